namespace Services.Ranks;

/// <summary>One holder of a rank key with its place, 1 = first.</summary>
public sealed record RankRow(int Rank, long Score, string Name, string Avatar, string UserId);

/// <summary>A region's summed strength.</summary>
public sealed record ProvinceScore(string Province, long Score);
