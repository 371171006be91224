using System.Globalization;
using WindowBench;

// Frame times of drawing loads in a real window, for what only the GPU path shows (run under a
// virtual display with Mesa's software renderer to compare with the numbers in the notes).
//   --bench-scene raylib-quads|engine-quads|numbers|fight-numbers  --count N  --frames F  [--size PIXELS] [--still] [--screenshot PATH]
string scene = Option(args, "--bench-scene") ?? "";
int count = Number(args, "--count", 1000);
int frames = Number(args, "--frames", 300);
NumberScenes.Still = args.Contains("--still");
QuadScenes.QuadSize = Math.Min(Number(args, "--size", 48), 256);
var timer = new FrameTimer(frames, warmup: Math.Max(30, frames / 10)) { Screenshot = Option(args, "--screenshot") };
int code = scene switch
{
    "raylib-quads" => QuadScenes.RunBare(count, timer),
    "engine-quads" => QuadScenes.RunEngine(count, timer),
    "numbers" => NumberScenes.RunAlone(count, timer),
    "fight-numbers" => NumberScenes.RunInFight(count, timer),
    _ => Usage(),
};
if (code == 0) Console.WriteLine(timer.Report(scene, count));
return code;

static int Usage()
{
    Console.Error.WriteLine("--bench-scene raylib-quads|engine-quads|numbers|fight-numbers [--count N] [--frames F] [--size PIXELS] [--screenshot PATH]");
    return 2;
}

static string? Option(string[] args, string name)
{
    int index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
}

static int Number(string[] args, string name, int fallback) =>
    int.TryParse(Option(args, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : fallback;
