/*
 * Answers four POST routes on top of an IRankStore: reading and pushing list scores, and reading
 * and pushing region strengths. Each handler parses the JSON body, refuses unusable input with
 * BadRequest and wraps its result in an object with code 200. Both list handlers run SeedList
 * before they touch the store, and GetProvinces runs SeedProvinces, so the first such call of a
 * day writes the rivals' rows for that day. Scores and seed marks live in the store; this class
 * adds just a per-process memory of the marks in _seededDay.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Services.Contract;

namespace Services.Ranks;

/// <summary>
/// The rank service: players push their latest score per list and their region's strength, and
/// read a range of places with their own true place, or the regions by summed strength. Rivals
/// from the seed keep the lists alive; a row pushed without a name gets one.
/// </summary>
public sealed class RankService : IService
{
    public const string GetListPath = "/wechat/get-ranking-list";
    public const string SetListPath = "/wechat/set-ranking-list";
    public const string GetProvincePath = "/wechat/get-province-score";
    public const string SetProvincePath = "/wechat/set-province-score";

    /// <summary>The most places one list answer holds.</summary>
    public const int MaxListLength = 100;

    /// <summary>
    /// Region seeding is marked through the same MarkSeeded call as the lists, with this key
    /// standing where a rank key would.
    /// </summary>
    private const string ProvinceSeedKey = "@province";

    private readonly IRankStore _store;
    private readonly TimeProvider _clock;
    private readonly Func<RankSeed> _seed;

    // The lists already seeded today by this process, so a read needs no write to check.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string App, string List), int> _seededDay = new();

    /// <summary><paramref name="seed"/> is asked each time rivals are due, so a seed whose tables load later still arrives.</summary>
    public RankService(IRankStore store, TimeProvider clock, Func<RankSeed>? seed = null)
    {
        _store = store;
        _clock = clock;
        _seed = seed ?? (() => RankSeed.None);
    }

    public IRankStore Store => _store;

    public IEnumerable<ServiceRoute> Routes =>
    [
        new("POST", GetListPath, GetList),
        new("POST", SetListPath, SetList),
        new("POST", GetProvincePath, GetProvinces),
        new("POST", SetProvincePath, SetProvince),
    ];

    /// <summary>
    /// A requested range is cut to places from 1 on and to at most MaxListLength rows. The player's
    /// own row goes under "me" whether or not its place lies in that range, and is left out when
    /// the player has no score or sent no id.
    /// </summary>
    private ServiceReply GetList(ServiceRequest request)
    {
        if (request.JsonBody() is not { } body) return ServiceReply.BadRequest("not a JSON object");
        var (app, user, key) = (Text(body, "app_id"), Text(body, "user_id"), Text(body, "rank_key"));
        if (key.Length == 0) return ServiceReply.BadRequest("no rank_key");
        if (!TryWhole(body["num_start"], out long start) || !TryWhole(body["num_end"], out long end))
            return ServiceReply.BadRequest("num_start and num_end must be whole numbers");
        // The start is raised first because the end is limited relative to it: 0 to 500 becomes 1
        // to 100, and 50 to 60 stays as it is.
        start = Math.Max(start, 1);
        end = Math.Min(end, start + MaxListLength - 1);
        SeedList(app, key);
        var list = new JsonArray();
        // A range that ends before it starts gives an empty list without asking the store. The
        // check on start also keeps the cast to int below from overflowing.
        if (end >= start && start <= int.MaxValue)
            foreach (var row in _store.Range(app, key, (int)start, (int)Math.Min(end, int.MaxValue))) list.Add(Entry(row));
        var data = new JsonObject { ["list"] = list };
        if (user.Length > 0 && _store.Find(app, key, user) is { } me) data["me"] = Entry(me);
        return Ok(data);
    }

    /// <summary>
    /// Input is refused when the key is empty or the score is not whole; a missing user id is
    /// instead answered with stored = false and code 200.
    /// </summary>
    private ServiceReply SetList(ServiceRequest request)
    {
        if (request.JsonBody() is not { } body) return ServiceReply.BadRequest("not a JSON object");
        var (app, user, key) = (Text(body, "app_id"), Text(body, "user_id"), Text(body, "rank_key"));
        if (key.Length == 0 || !TryWhole(body["score"], out long score)) return ServiceReply.BadRequest("rank_key and a whole score are needed");
        // Players without an id would all share one row.
        if (user.Length == 0) return Ok(new JsonObject { ["stored"] = false });
        var infos = body["infos"] as JsonObject;
        var name = infos == null ? "" : Text(infos, "name");
        // Seeding comes before the push, so rivals written by this call are older than the
        // player's new score and stand ahead of it on a tie.
        SeedList(app, key);
        // An empty avatar is passed on as it is, which SqliteRankStore takes as "keep the stored
        // one".
        _store.SetScore(app, key, user, score, name.Length > 0 ? name : FilledName(user), infos == null ? "" : Text(infos, "avatar"));
        return Ok(new JsonObject { ["stored"] = true });
    }

    private ServiceReply GetProvinces(ServiceRequest request)
    {
        if (request.JsonBody() is not { } body) return ServiceReply.BadRequest("not a JSON object");
        var app = Text(body, "app_id");
        SeedProvinces(app);
        var rows = new JsonArray();
        foreach (var row in _store.Provinces(app)) rows.Add(new JsonObject { ["score"] = row.Score, ["province"] = row.Province });
        // The data here is an array, while Ok takes an object, so the answer is put together by
        // hand.
        return ServiceReply.Json(new JsonObject { ["code"] = 200, ["data"] = rows }.ToJsonString());
    }

    /// <summary>
    /// The store keeps one region row per player, so pushing another province moves the player's
    /// strength there instead of adding a second share.
    /// </summary>
    private ServiceReply SetProvince(ServiceRequest request)
    {
        if (request.JsonBody() is not { } body) return ServiceReply.BadRequest("not a JSON object");
        var (app, user, province) = (Text(body, "app_id"), Text(body, "user_id"), Text(body, "province"));
        if (province.Length == 0 || !TryWhole(body["score"], out long score)) return ServiceReply.BadRequest("province and a whole score are needed");
        if (user.Length == 0) return Ok(new JsonObject { ["stored"] = false });
        _store.SetProvince(app, user, province, score);
        return Ok(new JsonObject { ["stored"] = true });
    }

    /// <summary>The rivals' rows of a list, set once a day.</summary>
    private void SeedList(string app, string key)
    {
        var seed = _seed();
        // An empty seed returns before the day is marked, so rivals whose tables load later can
        // still be written on the same day.
        if (seed.Rivals.Count == 0) return;
        var today = Today();
        if (AlreadySeeded(app, key, today)) return;
        // Rival ids are the same from day to day, so a new day updates the rivals' rows instead of
        // adding more.
        foreach (var rival in seed.Rivals)
            _store.SetScore(app, key, RivalScores.UserId(rival), RivalScores.Score(key, rival, today), rival.Name, "");
    }

    private void SeedProvinces(string app)
    {
        var seed = _seed();
        if (seed.Rivals.Count == 0 || seed.Provinces.Count == 0) return;
        var today = Today();
        if (AlreadySeeded(app, ProvinceSeedKey, today)) return;
        for (int i = 0; i < seed.Rivals.Count; i++)
        {
            var rival = seed.Rivals[i];
            // Stepping by 7 and wrapping at the number of regions spreads neighbouring rivals:
            // with 10 regions, rivals 0, 1, 2 and 3 go to indexes 0, 7, 4 and 1.
            _store.SetProvince(app, RivalScores.UserId(rival), seed.Provinces[i * 7 % seed.Provinces.Count], RivalScores.Strength(rival, today));
        }
    }

    /// <summary>
    /// Returns whether the list already had today's rivals, and marks it as seeded if not, so a
    /// caller that gets false has to write them. The process memory is asked first; on a new day
    /// its day number no longer matches and the store decides, which also covers marks left by an
    /// earlier run.
    /// </summary>
    private bool AlreadySeeded(string app, string list, DateOnly today)
    {
        if (_seededDay.TryGetValue((app, list), out int day) && day == today.DayNumber) return true;
        bool stored = _store.MarkSeeded(app, list, today.DayNumber);
        _seededDay[(app, list)] = today.DayNumber;
        return stored;
    }

    /// <summary>
    /// The day turns at midnight in the clock's local time zone, which is when rivals next become
    /// due.
    /// </summary>
    private DateOnly Today() => DateOnly.FromDateTime(_clock.GetLocalNow().DateTime);

    /// <summary>A stable name for a player who gave none: the same id always reads the same.</summary>
    public static string FilledName(string userId)
    {
        // This is the 32-bit FNV-1a scheme applied to UTF-16 chars, relying on uint multiplication
        // wrapping. string.GetHashCode would not do, as it differs between processes. The id "a"
        // hashes to 3826002220 and so gets the ending 2220; with 10000 endings, different ids can
        // share a name.
        uint hash = 2166136261;
        foreach (char c in userId) hash = (hash ^ c) * 16777619;
        return "江湖侠客" + (hash % 10000).ToString("D4", CultureInfo.InvariantCulture);
    }

    private static JsonObject Entry(RankRow row) => new()
    {
        ["rank"] = row.Rank,
        ["score"] = row.Score,
        ["info"] = new JsonObject { ["name"] = row.Name, ["avatar"] = row.Avatar, ["userId"] = row.UserId },
    };

    private static ServiceReply Ok(JsonObject data) => ServiceReply.Json(new JsonObject { ["code"] = 200, ["data"] = data }.ToJsonString());

    /// <summary>
    /// A missing, null or non-text value comes back as empty text, so the handlers need to test
    /// just the length. A JSON number does not count as text here: an id sent as 5 reads as empty.
    /// </summary>
    private static string Text(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue(out string? text) ? text ?? "" : "";

    /// <summary>A whole number given as a JSON number or as decimal text.</summary>
    private static bool TryWhole(JsonNode? node, out long value)
    {
        value = 0;
        if (node is not JsonValue json) return false;
        if (json.TryGetValue(out long number)) { value = number; return true; }
        // Only a leading sign is allowed besides digits, so "-3" passes while "1.5", "1,000" and "
        // 12" are refused.
        return json.TryGetValue(out string? text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
