using ContentGen.Json;

namespace ContentGen.Tables;

/// <summary>A generated table: the file name under content/Config and its rows.</summary>
public sealed record Table(string Name, IReadOnlyList<Row> Rows)
{
    public string FileName => Name + "_cf.json";
}
