/*
 * Reads and validates the table files, compares their packed text with the merged file, and then
 * reports or rewrites it. The exit code is 0 for success, 1 for malformed tables or a stale file
 * under --check, and 2 when no content folder is found. The malformed test comes first, so broken
 * JSON stops the run before merged is touched.
 */
using ContentPacker;

// Packs content/Config/*_cf.json into content/Config/all2one/merged.
// Usage: ContentPacker [--content DIR] [--check]   (--check only reports whether merged is stale)
var contentRoot = OptionValue(args, "--content") ?? FindContentRoot(Directory.GetCurrentDirectory());
if (contentRoot == null)
{
    Console.Error.WriteLine("No content folder found; run from the repository or pass --content DIR.");
    return 2;
}

var tables = ContentPack.ReadTables(contentRoot);
var malformed = ContentPack.FindMalformed(tables);
foreach (var problem in malformed) Console.Error.WriteLine(problem);
if (malformed.Count > 0) return 1;

var merged = Path.Combine(contentRoot, ContentPack.MergedRelativePath);
var packed = ContentPack.Pack(tables);
// A missing file gives null, which never equals the packed text, so it counts as stale.
var current = File.Exists(merged) ? File.ReadAllText(merged) : null;
if (args.Contains("--check"))
{
    if (current == packed) return 0;
    Console.Error.WriteLine($"{merged} is stale: run `{ContentPack.RepackCommand}`.");
    return 1;
}

if (current != packed)
{
    Directory.CreateDirectory(Path.GetDirectoryName(merged)!);
    File.WriteAllText(merged, packed);
}
Console.WriteLine($"Packed {tables.Count} tables into {merged}.");
return 0;

static string? OptionValue(string[] args, string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
}

// Climbs from the start towards the root and takes the nearest content folder with a Config folder
// inside; one without it is passed over.
static string? FindContentRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "content");
        if (Directory.Exists(Path.Combine(candidate, "Config"))) return candidate;
    }
    return null;
}
