using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Game.Config;

namespace Benchmarks;

/// <summary>The start-up load: the shipped merged text into all the registry's readers.</summary>
[MemoryDiagnoser]
public class ConfigBenchmarks
{
    private string _merged = "";

    [GlobalSetup]
    public void Setup() => _merged = File.ReadAllText(ContentRoot.Resolve(HelperMgr.MergedAssetPath));

    [Benchmark]
    public HelperMgr LoadShippedTables()
    {
        var registry = new HelperMgr(_ => _merged);
        var finished = false;
        registry.ConfigHelper(() => finished = true);
        if (!finished) throw new InvalidOperationException("The shipped tables did not load: " + registry.LastLoadError);
        return registry;
    }
}
