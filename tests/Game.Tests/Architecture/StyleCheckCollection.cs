namespace Game.Tests.Architecture;

/// <summary>The style checks load every core for a while: they run alone, after the parallel tests, so
/// that they slow none of them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StyleCheckCollection
{
    public const string Name = "Style checks";
}
