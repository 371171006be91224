using Game.Config;

namespace Game.Tests.Data;

internal static class TableLookup
{
    /// <summary>The given readers; any other table reads as empty, as a table the merged text lacks would.</summary>
    public static Func<Type, HelperBase> WithEmptyRest(Dictionary<Type, HelperBase> readers) => type =>
    {
        if (!readers.TryGetValue(type, out var reader))
        {
            reader = (HelperBase)Activator.CreateInstance(type)!;
            reader.Init("{ \"root\": [] }");
            readers[type] = reader;
        }
        return reader;
    };
}
