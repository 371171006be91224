using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Assets;
using Game.Config;

namespace Benchmarks;

/// <summary>The start-up load: the shipped merged text into all the registry's readers.</summary>
[MemoryDiagnoser]
public class ConfigBenchmarks
{
    private string _merged = "";

    [GlobalSetup]
    public void Setup() => _merged = ReadShipped();

    [Benchmark]
    public HelperMgr LoadShippedTables() => Load(_merged);

    internal static string ReadShipped() => File.ReadAllText(ContentRoot.Resolve(HelperMgr.MergedAssetPath));

    internal static HelperMgr Load(string merged)
    {
        var registry = new HelperMgr(_ => merged);
        var finished = false;
        registry.ConfigHelper(() => finished = true);
        if (!finished) throw new InvalidOperationException("The shipped tables did not load: " + registry.LastLoadError);
        return registry;
    }
}

/// <summary>
/// The first load of every table in a fresh process: each launch is measured once, so the
/// mapping of every row type and the first-time compilation of the readers count.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class ConfigFirstLoadBenchmarks
{
    private string _merged = "";

    [GlobalSetup]
    public void Setup() => _merged = ConfigBenchmarks.ReadShipped();

    [Benchmark]
    public HelperMgr FirstLoadOfTheShippedTables() => ConfigBenchmarks.Load(_merged);
}
