/*
 * Regenerates the game's pictures and figure files in one run. It climbs from the current
 * directory to the repository root, builds both catalogues from that root, and has Write ask a
 * catalogue for the bytes of each path and save them there. The exit code is 0 on success, and 1
 * when no root is found or one of the caught exceptions stops the run.
 */
using ArtGen;
using ArtGen.Figures;

// Draws every picture and writes every figure file of the game into content/AddressResources of the repository it runs in.
var root = FindRepositoryRoot();
if (root is null)
{
    Console.Error.WriteLine("Run this inside the repository: no Wuxia.slnx found above " + Directory.GetCurrentDirectory());
    return 1;
}
try
{
    var pictures = new ArtCatalog(root);
    var figures = new FigureCatalog(root);
    long total = Write(root, pictures.Paths, pictures.Make) + Write(root, figures.Paths, p => System.Text.Encoding.UTF8.GetBytes(figures.Make(p)));
    Console.WriteLine($"{pictures.Paths.Count} pictures and {figures.Paths.Count} figures, {total / 1024} KB under {Path.Combine(root, FigureCatalog.Folder)}");
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException)
{
    // A missing or damaged table or font: say which, write nothing more.
    Console.Error.WriteLine("Drawing failed: " + e.Message);
    return 1;
}

static long Write(string root, IEnumerable<string> paths, Func<string, byte[]> make)
{
    long total = 0;
    foreach (var path in paths)
    {
        // The bytes are made before the file is touched, so a failed draw leaves that file as it
        // was; files written earlier in the run stay.
        var bytes = make(path);
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        total += bytes.Length;
    }
    return total;
}

static string? FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Wuxia.slnx"))) return dir.FullName;
    return null;
}
