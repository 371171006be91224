/*
 * Proves that the style script and the build really reject faults, by running them as child
 * processes on a throwaway project. The first case to touch Runs starts one task per row of Cases;
 * each task calls Run, which writes the project with the source from Plant and hands the command
 * to RunProcess. Each case then awaits its own exit code and output. A separate test reads the CI
 * script to see that the style check comes before the tests.
 */
using System.Diagnostics;
using Game.Tests.Content.Generated;

namespace Game.Tests.Architecture;

/// <summary>
/// The style check CI runs (.ci/style) and the build, run on a tiny project that carries the
/// repository's .editorconfig and Directory.Build.props: each fault planted in it must fail them,
/// and the project without a fault must pass.
/// </summary>
[Collection(StyleCheckCollection.Name)]
public class StyleCheckTests
{
    /// <summary>
    /// Plant edits this text by exact match, and a replacement that finds nothing leaves it
    /// unchanged without an error. Reword a line here and the matching plant must change too, or
    /// its case will fail because the check passes.
    /// </summary>
    private const string CleanSource = """
        namespace Tiny;

        public sealed class Counter
        {
            private int _count;

            public int Count => _count;

            public void Add(int amount) => _count += amount;
        }

        """;

    /// <summary>
    /// Plant and check together are the key into Runs, so each pair may appear only once, and every
    /// plant name needs an arm in Plant.
    /// </summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        // plant, check, the diagnostic it must report (null: the check passes)
        { "none", "style", null },
        { "none", "build", null },
        { "layout", "style", "WHITESPACE" },
        { "method name", "style", "IDE1006" },
        { "method name", "build", "IDE1006" },
        { "field name", "style", "IDE1006" },
        { "this qualifier", "style", "IDE0003" },
    };

    // The checks take seconds each: the first case starts them all at once, every case then
    // waits for its own.
    private static readonly Lazy<Dictionary<(string Plant, string Check), Task<(int Exit, string Output)>>> Runs = new(() =>
        Cases.ToDictionary(row => ((string)row[0], (string)row[1]), row => Task.Run(() => Run((string)row[0], (string)row[1]))));

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_style_check_and_the_build_fail_on_each_planted_fault_and_pass_without(string plant, string check, string? diagnostic)
    {
        // An exception thrown while preparing or running the check surfaces here, in the case it
        // belongs to.
        var (exit, output) = await Runs.Value[(plant, check)];

        if (diagnostic is null)
        {
            Assert.True(exit == 0, check + " failed on the clean project:\n" + output);
        }
        else
        {
            Assert.True(exit != 0, check + " passed with the " + plant + " fault planted:\n" + output);
            Assert.Contains(diagnostic, output);
        }
    }

    [Fact]
    public void Ci_runs_the_style_check_before_the_tests()
    {
        var lines = File.ReadAllLines(Path.Combine(GeneratedTables.RepositoryRoot, ".ci", "run")).Select(l => l.Trim()).ToList();

        int style = lines.IndexOf("bash .ci/style");
        int tests = lines.FindIndex(l => l.Contains("dotnet test"));
        // A missing entry has index -1, so the assertion also fails when either command is absent.
        Assert.True(style >= 0 && style < tests, ".ci/run must run `bash .ci/style` before its first `dotnet test`");
    }

    /// <summary>
    /// Each fault leaves the code compilable, so a failure comes from the style rules. The field
    /// plant, for example, renames the declaration and both uses together.
    /// </summary>
    private static string Plant(string plant) => plant switch
    {
        "none" => CleanSource,
        "layout" => CleanSource.Replace("private int _count;", "private int   _count;"),
        "method name" => CleanSource.Replace("public void Add(", "public void add("),
        "field name" => CleanSource.Replace("_count", "count"),
        "this qualifier" => CleanSource.Replace("=> _count +=", "=> this._count +="),
        _ => throw new ArgumentException("no plant " + plant),
    };

    private static async Task<(int Exit, string Output)> Run(string plant, string check)
    {
        string root = GeneratedTables.RepositoryRoot;
        // The runs overlap, so each needs a folder of its own.
        string folder = Path.Combine(Path.GetTempPath(), "wuxia-style-" + Guid.NewGuid().ToString("N"));
        string project = Path.Combine(folder, "Tiny", "Tiny.csproj");
        Directory.CreateDirectory(Path.GetDirectoryName(project)!);
        try
        {
            // Both settings files go one level above the project, where the tools find them by
            // searching upwards from it.
            File.Copy(Path.Combine(root, ".editorconfig"), Path.Combine(folder, ".editorconfig"));
            File.Copy(Path.Combine(root, "Directory.Build.props"), Path.Combine(folder, "Directory.Build.props"));
            File.WriteAllText(project, "<Project Sdk=\"Microsoft.NET.Sdk\">\n</Project>\n");
            File.WriteAllText(Path.Combine(folder, "Tiny", "Counter.cs"), Plant(plant));

            var start = check == "style"
                ? new ProcessStartInfo("bash", [Path.Combine(root, ".ci", "style"), project])
                : new ProcessStartInfo(ChildProcess.DotnetHost(), ["build", project, "-nologo"]);
            // The await matters: returning the task directly would run the finally block and
            // delete the folder while the child still works in it.
            return await RunProcess(start, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(int Exit, string Output)> RunProcess(ProcessStartInfo start, string folder)
    {
        start.WorkingDirectory = folder;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // Redirected output and a changed environment both require starting the process without
        // the shell.
        start.UseShellExecute = false;
        // The test host's MSBuild settings would point the child's build at this test's build.
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
        // Puts the folder of the dotnet host first, so that a script calling plain dotnet gets the
        // same one. A host given without a folder leaves the path alone.
        if (Path.GetDirectoryName(ChildProcess.DotnetHost()) is { Length: > 0 } dotnetFolder)
            start.Environment["PATH"] = dotnetFolder + Path.PathSeparator + start.Environment["PATH"];

        using var process = Process.Start(start)!;
        // Reading of standard output starts before standard error is awaited. Draining them one
        // after the other could hang, with the child blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await output + errors);
    }
}

