/*
 * Runs the built game in a child process against a temporary content folder and compares its exit
 * code. The folder holds a copy of the merged table file, complete in one case and lacking one
 * table in the other. The complete case must exit with 0, which shows that the failure comes from
 * the missing table and not from the temporary set-up.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Assets;
using Game.Config;

namespace Game.Tests.Startup;

/// <summary>The game run headless as a script would run it: a load that stops must fail the run.</summary>
public class HeadlessExitTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData("Config/mission_cf.json", 1)]
    public async Task The_headless_game_exits_non_zero_when_a_table_is_missing_from_the_content(string? dropped, int exitCode)
    {
        var root = Path.Combine(Path.GetTempPath(), "wuxia-exit-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        var merged = JsonNode.Parse(File.ReadAllText(ContentRoot.Resolve(HelperMgr.MergedAssetPath)))!.AsObject();
        // Remove returns false for an unknown key, so a renamed table fails here instead of
        // leaving the content complete.
        if (dropped != null) Assert.True(merged.Remove(dropped));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, HelperMgr.MergedAssetPath))!);
        File.WriteAllText(Path.Combine(content, HelperMgr.MergedAssetPath), merged.ToJsonString());
        try
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Wuxia.dll");
            using var process = Process.Start(new ProcessStartInfo(ChildProcess.DotnetHost(),
                [game, "--headless", "--frames", "120", "--content", content, "--data", Path.Combine(root, "data")])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // Both pipes are drained at the same time. Reading one to its end first could leave
            // the child blocked on the other once its buffer is full, and the wait would not end.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();

            Assert.True(exitCode == process.ExitCode, "exit " + process.ExitCode + ": " + errors + await output);
            // Awaiting the finished read again returns the same text. The message must name the
            // dropped table, on either stream.
            if (dropped != null) Assert.Contains(dropped, errors + await output);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
