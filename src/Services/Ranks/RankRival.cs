namespace Services.Ranks;

/// <summary>One rival of the rank-rival table: where its score starts and how much it gains a day.</summary>
public sealed record RankRival(int Id, string Name, long Score, long AddPerDay);

/// <summary>What the rank service seeds its lists with so that a single player sees living lists.</summary>
public sealed record RankSeed(IReadOnlyList<RankRival> Rivals, IReadOnlyList<string> Provinces)
{
    public static RankSeed None { get; } = new([], []);
}
