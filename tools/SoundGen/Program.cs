using SoundGen;

// Writes every sound of the game into content/AddressResources/SoundMuisc of the repository it runs in.
var root = FindRepositoryRoot();
if (root is null)
{
    Console.Error.WriteLine("Run this inside the repository: no Wuxia.slnx found above " + Directory.GetCurrentDirectory());
    return 1;
}
var folder = Path.Combine(root, SoundCatalog.Folder);
Directory.CreateDirectory(folder);
long total = 0;
foreach (var (name, bytes) in SoundCatalog.Files())
{
    File.WriteAllBytes(Path.Combine(folder, name), bytes);
    total += bytes.Length;
    Console.WriteLine($"{name,-28} {bytes.Length / 1024,6} KB");
}
Console.WriteLine($"total {total / 1024} KB in {folder}");
return 0;

static string? FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Wuxia.slnx"))) return dir.FullName;
    return null;
}
