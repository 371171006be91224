namespace Game.Tests.Core;

/// <summary>Tests that change the core's process-wide hooks run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreStaticsCollection
{
    public const string Name = "Core statics";
}
