namespace Game.Tests.Platform;

/// <summary>The facade, the platform links and the event bus are process-wide, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformCollection
{
    public const string Name = "Platform statics";
}
