namespace Game.Tests.Startup;

/// <summary>Start-up drives the process-wide facade, registry and tables, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartupCollection
{
    public const string Name = "Startup statics";
}
