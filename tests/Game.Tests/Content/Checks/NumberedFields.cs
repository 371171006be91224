using System.Globalization;
using System.Reflection;

namespace Game.Tests.Content.Checks;

/// <summary>Columns that repeat with a number (<c>unlock1</c> … <c>unlock12</c>), read by name.</summary>
internal static class NumberedFields
{
    /// <summary>Each column's name and reader, for a name pattern such as "reward_item{0}".</summary>
    public static IEnumerable<(string Field, Func<TRow, int> Read)> Of<TRow>(string pattern, int first, int last)
    {
        for (int n = first; n <= last; n++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, pattern, n);
            var field = typeof(TRow).GetField(name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new ArgumentException($"{typeof(TRow).Name} has no field {name}");
            yield return (name, row => Convert.ToInt32(field.GetValue(row), CultureInfo.InvariantCulture));
        }
    }
}
