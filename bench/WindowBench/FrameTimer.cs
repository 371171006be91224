using System.Diagnostics;
using System.Globalization;

namespace WindowBench;

/// <summary>Times whole frames after a warm-up and sums them up as milliseconds and frames per second.</summary>
public sealed class FrameTimer(int frames, int warmup)
{
    private readonly List<double> _times = new(frames);
    private readonly Stopwatch _watch = new();
    private TimeSpan _cpuAtStart;
    private int _seen;

    public bool Done => _times.Count >= frames;

    /// <summary>True once, after the next-to-last timed frame: the frame after it is the one to capture.</summary>
    public bool LastFrame => _times.Count == frames - 1;

    /// <summary>Where the engine scenes save their last frame; none by default.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Marks the end of one frame and the start of the next.</summary>
    public void Tick()
    {
        if (_seen++ >= warmup && _watch.IsRunning) _times.Add(_watch.Elapsed.TotalMilliseconds);
        else _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _watch.Restart();
    }

    public string Report(string scene, int count)
    {
        if (_times.Count == 0) return scene + ": no frames timed";
        var sorted = _times.Order().ToArray();
        double mean = sorted.Average();
        // Processor time of all the process's threads (the software rasteriser's included): less
        // swayed than the wall clock by other work on a shared machine.
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds / sorted.Length;
        double Quantile(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{scene} count={count} frames={sorted.Length} mean={mean:F3}ms median={Quantile(0.5):F3}ms p95={Quantile(0.95):F3}ms fps={1000 / mean:F1} cpu={cpu:F3}ms");
    }
}
