namespace Game.Tests.Data;

/// <summary>
/// The registry, the platform facade, the event bus and the data links are process-wide, so
/// these tests run alone, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerDataCollection
{
    public const string Name = "Player data";
}
