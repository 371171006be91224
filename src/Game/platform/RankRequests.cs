/*
 * Builds the JSON bodies as text and holds the paths and rank keys that go with them; sending is
 * left to the caller. The builders keep no state and check nothing, so empty ids or a reversed
 * range go out as given.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Platform;

/// <summary>The rank service's request bodies, members in the service's order.</summary>
public static class RankRequests
{
    public const string GetListPath = "/wechat/get-ranking-list";
    public const string SetListPath = "/wechat/set-ranking-list";
    public const string GetProvincePath = "/wechat/get-province-score";
    public const string SetProvincePath = "/wechat/set-province-score";

    public const string WorldKey = "worldRank_pass_cnt";
    public const string TournamentKey = "wu_lin_rank";
    public const string TrialKeyPrefix = "shilian_boss_hurt_";

    /// <summary>
    /// Each boss gets its own list: bossId 3 gives "shilian_boss_hurt_3".
    /// </summary>
    public static string TrialKey(int bossId) => TrialKeyPrefix + bossId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The range travels as text, not numbers: start 1 and end 50 become "num_start":"1" and
    /// "num_end":"50".
    /// </summary>
    public static string GetList(string appId, string userId, string rankKey, int start, int end) => new JsonObject
    {
        ["app_id"] = appId,
        ["user_id"] = userId,
        ["rank_key"] = rankKey,
        ["num_start"] = start.ToString(CultureInfo.InvariantCulture),
        ["num_end"] = end.ToString(CultureInfo.InvariantCulture),
    }.ToJsonString();

    /// <summary>
    /// Unlike the range in GetList, score stays a JSON number. Name and avatar are sent empty, so
    /// only userId identifies the player inside infos.
    /// </summary>
    public static string SetList(string appId, string userId, string rankKey, long score) => new JsonObject
    {
        ["app_id"] = appId,
        ["user_id"] = userId,
        ["rank_key"] = rankKey,
        ["score"] = score,
        ["infos"] = new JsonObject { ["name"] = "", ["avatar"] = "", ["userId"] = userId },
    }.ToJsonString();

    public static string GetProvinces(string appId) => new JsonObject { ["app_id"] = appId }.ToJsonString();

    public static string SetProvince(string appId, string userId, string province, long score) => new JsonObject
    {
        ["app_id"] = appId,
        ["user_id"] = userId,
        ["province"] = province,
        ["score"] = score,
    }.ToJsonString();
}
