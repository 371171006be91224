using ArtGen;

// Draws every picture of the game into content/AddressResources/Texture of the repository it runs in.
var root = FindRepositoryRoot();
if (root is null)
{
    Console.Error.WriteLine("Run this inside the repository: no Wuxia.slnx found above " + Directory.GetCurrentDirectory());
    return 1;
}
try
{
    var catalog = new ArtCatalog(root);
    long total = 0;
    foreach (var path in catalog.Paths)
    {
        var bytes = catalog.Make(path);
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        total += bytes.Length;
    }
    Console.WriteLine($"{catalog.Paths.Count} files, {total / 1024} KB in {Path.Combine(root, ArtCatalog.TextureFolder)}");
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException)
{
    // A missing or damaged table or font: say which, write nothing more.
    Console.Error.WriteLine("Drawing failed: " + e.Message);
    return 1;
}

static string? FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Wuxia.slnx"))) return dir.FullName;
    return null;
}
