namespace Services.Ranks;

/// <summary>
/// Where the rank service keeps the latest score of each player per application and key, and
/// each player's latest region strength; a larger deployment would put a server database here.
/// </summary>
public interface IRankStore
{
    /// <summary>Keeps the latest score; an unchanged score keeps its place among equal scores.</summary>
    void SetScore(string appId, string rankKey, string userId, long score, string name, string avatar);

    /// <summary>The holders of places <paramref name="start"/> to <paramref name="end"/> (both counted from 1), best first.</summary>
    IReadOnlyList<RankRow> Range(string appId, string rankKey, int start, int end);

    /// <summary>The player's row with its true place; null when the player has no score.</summary>
    RankRow? Find(string appId, string rankKey, string userId);

    /// <summary>Keeps the player's latest region and strength.</summary>
    void SetProvince(string appId, string userId, string province, long score);

    /// <summary>Every region with the sum of its players' latest strengths, strongest first.</summary>
    IReadOnlyList<ProvinceScore> Provinces(string appId);

    /// <summary>Whether the rivals of a list were set for that day; marks it when not.</summary>
    bool MarkSeeded(string appId, string listKey, long day);

    /// <summary>How many rows a key holds.</summary>
    int Count(string appId, string rankKey);
}
