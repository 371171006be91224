using SoundGen;

// Writes every sound of the game into content/AddressResources/SoundMuisc of the repository it runs in.
// The .mp3 files need the LAME encoder on the path (apt-get install lame).
var root = FindRepositoryRoot();
if (root is null)
{
    Console.Error.WriteLine("Run this inside the repository: no Wuxia.slnx found above " + Directory.GetCurrentDirectory());
    return 1;
}
var folder = Path.Combine(root, SoundCatalog.Folder);
Directory.CreateDirectory(folder);
IReadOnlyDictionary<string, byte[]> files;
try
{
    files = SoundCatalog.Files();
}
catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or AggregateException)
{
    Console.Error.WriteLine("Encoding failed (is lame installed? apt-get install lame): " + e.Message);
    return 1;
}
long total = 0;
foreach (var (name, bytes) in files)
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
