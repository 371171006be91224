/*
 * Keeps cells in a list, not a dictionary, so insertion order becomes output order.
 */
using static System.FormattableString;

namespace ContentGen.Json;

/// <summary>One table record: its cells in the order they are written.</summary>
public sealed class Row
{
    private readonly List<KeyValuePair<string, object>> _cells = new();

    public IReadOnlyList<KeyValuePair<string, object>> Cells => _cells;

    public Row Set(string field, object value)
    {
        // These five types are the ones TableWriter has a case for; a float or decimal is rejected
        // here.
        if (value is not (int or long or double or bool or string))
            throw new ArgumentException(Invariant($"cell {field} has an unsupported type {value.GetType().Name}"));
        _cells.Add(new(field, value));
        return this;
    }

    /// <summary>
    /// Returns the first match and throws if the field is absent.
    /// </summary>
    public object this[string field] => _cells.First(c => c.Key == field).Value;
}
