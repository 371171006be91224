/*
 * Exchanges scores and ranking lists with the rank service as JSON posts, and builds a local list
 * of rivals from a config table. Every request passes through PostRank: PushScore reports
 * completion whatever the reply says, FetchList passes on only readable lists, and the region
 * methods build their own bodies. The world list works differently, with a delay, a wanted flag
 * and a replaceable callback that together drive repeated attempts until a list arrives or
 * StopWorldRank is called. Callbacks normally run later, from the reply, but run inside the call
 * when there is no frame host or nothing may be pushed.
 */
using System.Globalization;
using Engine.Network;
using Engine.UI;
using Game.Config;
using Game.Core;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// The rank service: the player's scores go up, the lists come back into the rank records, and
// each list's leader is kept for the marquee. Names from the service are outside text, so they
// are escaped before they can reach rich text.
public partial class Dazevideradu
{
    public const float WorldRankFirstDelay = 0.1f;
    public const float WorldRankLongestDelay = 5f;
    public const int WorldListEnd = 100;
    public const int MyOfflineRankId = 999;
    public const string MyOfflineRankName = "我自己";

    private static readonly DateTime OfflineListEpoch = new(2025, 10, 10);

    private Action<RankData>? worldRankCallback;
    /// <summary>
    /// Delay before the next world fetch; zero means none is scheduled.
    /// </summary>
    private float delayHttpLoadWorldRank;
    /// <summary>
    /// The wait that the next failure will use, doubled after each one and put back by
    /// GetWorldRank.
    /// </summary>
    private float _worldRankRetryDelay = WorldRankFirstDelay;
    private bool _worldRankWanted;
    private List<RankListConfigItem>? _ranklist;

    /// <summary>Ranks 1 to 100 of the world list, a moment later; a later call replaces the callback.</summary>
    public override void GetWorldRank(Action<RankData>? callback)
    {
        worldRankCallback = callback;
        _worldRankWanted = true;
        _worldRankRetryDelay = WorldRankFirstDelay;
        delayHttpLoadWorldRank = WorldRankFirstDelay;
    }

    public override void StopWorldRank()
    {
        worldRankCallback = null;
        // Clearing the flag also keeps a request already on its way from scheduling another
        // attempt when it fails.
        _worldRankWanted = false;
        delayHttpLoadWorldRank = 0;
    }

    /// <summary>Whether a world fetch is still waiting to be sent again.</summary>
    public bool IsWorldRankRetrying => _worldRankWanted && delayHttpLoadWorldRank > 0;

    public override void SetWorldRank(Action? callback)
    {
        // Scores are filed under the Android id, so without one nothing is sent, but the caller is
        // still told it is done.
        if (GetAndroidID().Length == 0)
        {
            callback?.Invoke();
            return;
        }
        int score = PlatformLinks.RankScores.GetAllPassLevel();
        if (score == 0) return;
        PushScore(RankRequests.WorldKey, score, callback);
    }

    public override void GetWuLinDaHuiRank(Action<RankData>? callback, int start, int end) =>
        FetchList(RankRequests.TournamentKey, start, end, data =>
        {
            // An empty list keeps the previous leader, and LeaderName needs at least one row. The
            // name is stored before the callback runs, so the callback already sees the new one.
            if (data.list.Count > 0) PiaoZiWuLinName = LeaderName(data, orUnnamed: true);
            callback?.Invoke(data);
        });

    public override void SetWuLinDaHuiRank(Action? callback, bool isReset)
    {
        var scores = PlatformLinks.RankScores;
        // Scores are not pushed during reward time; the callback still runs so the caller can go
        // on.
        if (scores.IsWuLinDaHuiRewardTime())
        {
            callback?.Invoke();
            return;
        }
        int score = scores.GetWuLinDaHuiPassLv();
        // A reset raises a score of zero or less to 1, while an ordinary push sends the score as
        // it is.
        if (isReset && score <= 0) score = 1;
        PushScore(RankRequests.TournamentKey, score, callback);
    }

    public override void GetZJShiLianRank(int bossId, Action<RankData>? callback, int start, int end) =>
        FetchList(RankRequests.TrialKey(bossId), start, end, data =>
        {
            // Each boss has its own list, selected by the key built from its id.
            if (data.list.Count > 0) SetTrialLeader(bossId, LeaderName(data, orUnnamed: true));
            callback?.Invoke(data);
        });

    public override void SetZJShiLianRank(int bossId, Action? callback)
    {
        long damage = PlatformLinks.RankScores.GetBossHurt(bossId);
        if (damage <= 0)
        {
            callback?.Invoke();
            return;
        }
        PushScore(RankRequests.TrialKey(bossId), damage, callback);
    }

    /// <summary>The regions by strength. Provinces the region table does not know are left out.</summary>
    public override void GetShiLiRank(Action<List<ShiLiRankItemData>>? callback) =>
        PostRank(RankRequests.GetProvincePath, RankRequests.GetProvinces(RankAppKey), reply =>
        {
            // Rows keep the order of the reply, so the first province the table knows counts as
            // the leader, even if an unknown one stood above it.
            var regions = RankReplies.ReadProvinces(reply).Where(r => Regions.GetIdByProvince(r.province) > 0).ToList();
            if (regions.Count > 0)
            {
                int id = Regions.GetIdByProvince(regions[0].province);
                // The text shows the nickname and name from the region table, not the province
                // text of the reply.
                PiaoZiShiliName = string.Format(CultureInfo.InvariantCulture, LangLookup.Lang1("shili_name"), Regions.GetNickById(id), Regions.GetNameById(id));
            }
            callback?.Invoke(regions);
        });

    public override void SetShiLiRank(Action? callback)
    {
        if (!IsCanShiliRank())
        {
            callback?.Invoke();
            return;
        }
        var scores = PlatformLinks.RankScores;
        int id = scores.GetMyDiQuId();
        if (id <= 0) return;
        // Region ids run from 1 to the table's length; a larger one has no province name to send.
        if (id > Regions.GetLen())
        {
            DebugLog.Error("region " + id + " is not in the region table; its strength is not pushed");
            return;
        }
        var body = RankRequests.SetProvince(RankAppKey, GetAndroidID(), Regions.GetProvinceById(id), scores.GetMyShiLiValue());
        PostRank(RankRequests.SetProvincePath, body, _ => callback?.Invoke());
    }

    /// <summary>The configured rivals, their scores grown by the days since the list began; built once per run.</summary>
    public override List<RankListConfigItem>? GetAllRankList()
    {
        // An empty result does not count as built, so the table is read again on the next call.
        if (_ranklist is { Count: > 0 }) return _ranklist;
        var rivals = RivalTable();
        // The cast drops part days and the minimum is 1. Three and a half days after the epoch
        // gives -3.5, then -3, then 3, so a rival with score 100 and add_ex 5 ends at 115.
        int m = Math.Max(Math.Abs((int)(OfflineListEpoch - _bridges.LocalNow).TotalDays), 1);
        var list = new List<RankListConfigItem>();
        for (int i = 0; i < rivals.GeLen(); i++)
        {
            var row = rivals.GeItem(i);
            row.name = LangLookup.AutoLang(row.name);
            row.score += m * row.add_ex;
            list.Add(row);
        }
        // The sort is stable, so rivals with equal scores keep their table order.
        _ranklist = list.OrderByDescending(r => r.score).ToList();
        return _ranklist;
    }

    public override RankListConfigItem GetMyRank() => new()
    {
        id = MyOfflineRankId,
        name = MyOfflineRankName,
        score = PlatformLinks.RankScores.GetAllPassLevel(),
        add_ex = 0,
        path = "",
    };

    /// <summary>The region table; tests give their own.</summary>
    internal Func<DiQuHelper> RegionTable { get; set; } = HelperMgr.Get<DiQuHelper>;

    /// <summary>The rank-rival table; tests give their own.</summary>
    internal Func<RankListHelper> RivalTable { get; set; } = HelperMgr.Get<RankListHelper>;

    /// <summary>
    /// Looked up on each use, so a replaced RegionTable takes effect at once.
    /// </summary>
    private DiQuHelper Regions => RegionTable();

    private void HttpLoadWorldRank()
    {
        // A fetch that was scheduled but is no longer wanted ends here without a request.
        if (!_worldRankWanted) return;
        var body = RankRequests.GetList(RankAppKey, GetAndroidID(), RankRequests.WorldKey, 1, WorldListEnd);
        PostRank(RankRequests.GetListPath, body, reply =>
        {
            var shape = RankReplies.ReadList(reply, out var data);
            if (shape == RankReplies.Shape.Failed)
            {
                if (!_worldRankWanted) return;
                delayHttpLoadWorldRank = _worldRankRetryDelay;
                // Repeated failures wait 0.1, 0.2, 0.4, 0.8, 1.6 and 3.2 seconds, then 5 each
                // time, because 6.4 is over the limit.
                _worldRankRetryDelay = Math.Min(_worldRankRetryDelay * 2, WorldRankLongestDelay);
                return;
            }
            var callback = worldRankCallback;
            // The callback is read at reply time, so the latest one registered gets the list. The
            // flag is cleared before it runs, so a callback that calls GetWorldRank starts a new
            // fetch that stays wanted.
            _worldRankWanted = false;
            if (data.list.Count > 0) PiaoZiRankName = LeaderName(data, orUnnamed: false);
            callback?.Invoke(data);
        });
    }

    /// <summary>A list of a rank key; a failed request ends without an answer.</summary>
    private void FetchList(string rankKey, int start, int end, Action<RankData> answer)
    {
        var body = RankRequests.GetList(RankAppKey, GetAndroidID(), rankKey, start, end);
        PostRank(RankRequests.GetListPath, body, reply =>
        {
            // Unlike the world list, a failed fetch is not tried again, and the caller's callback
            // does not run.
            if (RankReplies.ReadList(reply, out var data) != RankReplies.Shape.Failed) answer(data);
        });
    }

    private void PushScore(string rankKey, long score, Action? callback)
    {
        var body = RankRequests.SetList(RankAppKey, GetAndroidID(), rankKey, score);
        PostRank(RankRequests.SetListPath, body, _ => callback?.Invoke());
    }

    private void PostRank(string path, string body, Action<string> answer)
    {
        var addin = PlatformMgr.Instance().GetAddin();
        if (addin == null)
        {
            DebugLog.Error("rank request " + path + " not sent: no frame host for HTTP");
            // The failure text goes down the same path as a reply, so a push still completes and a
            // world fetch can handle it like any other answer.
            answer(IHttpTransport.FailureText);
            return;
        }
        addin.RunPostJsonToHttp(_bridges.Settings.RankBaseUrl + path, body, answer);
    }

    private static string LeaderName(RankData data, bool orUnnamed)
    {
        var name = data.list[0].info.name;
        // The substitute is the game's own text and is returned unescaped; a name from the service
        // is escaped below.
        if (orUnnamed && string.IsNullOrEmpty(name)) return LangLookup.Lang1("no_shou_quan_player");
        return RichText.Escape(name);
    }

    private void SetTrialLeader(int bossId, string name)
    {
        // Only these three bosses have a leader field; the leader of any other id is dropped,
        // though its list still reaches the callback.
        switch (bossId)
        {
            case 30010: PiaoZiShiLian30010Name = name; break;
            case 20010: PiaoZiShiLian20010Name = name; break;
            case 10010: PiaoZiShiLian10010Name = name; break;
        }
    }
}
