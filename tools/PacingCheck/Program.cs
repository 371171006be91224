using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Pacing;
using PacingCheck;

// Plays the real game headless with a simple player and prints when the milestones fall.
// Arguments: [minutes of game time, default 240] [seed, default 1] [--content <folder>]
// [--end: the arts, bag and shop at the end] [--things: every new thing with its minute]
// [--idle: no taps once the auto attack is unlocked] [--one-run: stop when the first rebirth is offered,
// else three runs]. Unless --idle, a second player who stops tapping at the auto attack plays the first run too.
ContentRoot.ApplyCommandLine(args);
var plain = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
double minutes = plain.Length > 0 && double.TryParse(plain[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 240;
int seed = plain.Length > 1 && int.TryParse(plain[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;

// The game's toasts and notes would drown the table; errors (but the missing window's) are counted and the first shown.
ConsoleLogSink.Enabled = false;
var errors = new ErrorSink();
Log.AddSink(errors);
bool idleOnly = args.Contains("--idle");
int runs = args.Contains("--one-run") ? 1 : 3;
PacingReport report;
using (var world = PacingWorld.Create(seed))
{
    if (world is null)
    {
        Console.Error.WriteLine(string.Join(Environment.NewLine, errors.First));
        return 1;
    }
    report = new PacingRun(world) { TapsAfterAutoAttack = !idleOnly, Runs = runs }.Play(minutes);
    Console.Write(report.Format());
    Console.WriteLine();
    Console.Write(ModelCompare.Describe(report));
    foreach (var (level, share, perPower) in world.Boss.LostFights)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boss of level {level} lost at {share:P0} of its hit points, {perPower:0.00} damage a second per Power"));
    if (args.Contains("--end")) Console.Write(EndState.Describe());
}
if (!idleOnly) Console.WriteLine(TapOrIdle.Compare(report, seed, minutes));
Console.WriteLine("errors logged: " + errors.Count.ToString(CultureInfo.InvariantCulture));
foreach (var line in errors.First) Console.WriteLine("  " + line);
if (args.Contains("--things"))
    foreach (var (at, what) in report.NewThings)
        Console.WriteLine(at.ToString("0.0", CultureInfo.InvariantCulture) + " " + what);
return 0;

internal sealed class ErrorSink : ILogSink
{
    public readonly List<string> First = new();
    public int Count;

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error || PacingWorld.IsHeadlessGap(message)) return;
        if (Count++ < 10) First.Add(message);
    }
}
