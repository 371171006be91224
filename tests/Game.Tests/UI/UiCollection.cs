namespace Game.Tests.UI;

/// <summary>The screens reach the event bus, the platform facade and the data links, which are process-wide: these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "UI framework";
}
