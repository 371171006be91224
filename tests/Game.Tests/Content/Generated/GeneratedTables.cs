/*
 * Finds the repository by walking up from the test binaries and reads its committed config tables
 * as JSON rows, with short accessors for number fields. Every call to Rows reads the file again,
 * and a missing file, field or wrong number type throws, which fails the calling test.
 */
using System.Text.Json;

namespace Game.Tests.Content.Generated;

/// <summary>Reads the committed generated tables straight from content/Config.</summary>
internal static class GeneratedTables
{
    public const string RegenerateCommand = "dotnet run --project tools/ContentGen";

    public static string RepositoryRoot { get; } = FindRoot();

    public static string ConfigFolder => Path.Combine(RepositoryRoot, "content", "Config");

    public static JsonElement[] Rows(string table)
    {
        string path = Path.Combine(ConfigFolder, table + "_cf.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The rows are cloned because disposing the document on return would leave the originals
        // unusable.
        return doc.RootElement.GetProperty("root").EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    public static int Int(this JsonElement row, string field) => row.GetProperty(field).GetInt32();

    public static long Long(this JsonElement row, string field) => row.GetProperty(field).GetInt64();

    public static double Number(this JsonElement row, string field) => row.GetProperty(field).GetDouble();

    public static HashSet<int> Ids(string table, string field) => Rows(table).Select(r => r.Int(field)).ToHashSet();

    private static string FindRoot()
    {
        // Starts in the build output folder and climbs until a folder holds the solution file, so
        // the tests don't depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wuxia.slnx"))) return dir.FullName;
        throw new InvalidOperationException("No Wuxia.slnx above " + AppContext.BaseDirectory);
    }
}
