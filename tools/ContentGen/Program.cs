/*
 * Command-line entry that either prints the pace report or writes the generated tables and the
 * pace CSV. Main fixes the culture, handles --pace without needing the repository, and otherwise
 * asks RepositoryRoot for the folder that output paths are built on. It returns 1 when no root is
 * found, before anything is written.
 */
using System.Globalization;
using System.Text;
using ContentGen.Model;

namespace ContentGen;

/// <summary>
/// Writes the generated tables into content/Config. Run from anywhere inside the repository:
/// dotnet run --project tools/ContentGen            (write the tables)
/// dotnet run --project tools/ContentGen -- --pace  (print the reference player's run instead)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Must come before any text is built, so that numbers get the same decimal point on every
        // machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Contains("--pace"))
        {
            Console.Write(PaceReport.Text());
            Console.Write(PaceReport.Summary());
            return 0;
        }
        string? root = RepositoryRoot.Find(Directory.GetCurrentDirectory());
        if (root == null)
        {
            Console.Error.WriteLine("Run this inside the repository: no Wuxia.slnx found above " + Directory.GetCurrentDirectory());
            return 1;
        }
        string folder = Path.Combine(root, "content", "Config");
        Directory.CreateDirectory(folder);
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var files = Generator.Files();
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text, utf8);
        File.WriteAllText(Path.Combine(root, PaceReport.FilePath), PaceReport.Text(), utf8);
        Console.WriteLine("Wrote " + files.Count.ToString(CultureInfo.InvariantCulture) + " tables to " + folder);
        return 0;
    }
}

/// <summary>
/// Climbs from the start folder through its parents until one holds Wuxia.slnx, and gives null once
/// the top of the drive is passed.
/// </summary>
public static class RepositoryRoot
{
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wuxia.slnx"))) return dir.FullName;
        return null;
    }
}
