/*
 * Drives the desktop adapter's rank calls over a fake transport that records requests and replies
 * only when a test answers one by its index. The world fetch is the special case: it goes out from
 * the adapter's Tick after a short wait and is sent again until it is answered or stopped, so its
 * tests must tick before they answer. The other calls send at once. Each test gets a new rig, a
 * new transport and an empty list of heard callbacks.
 */
using System.Text.Json.Nodes;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The adapter's rank calls: what goes out, when nothing does, and what comes back to whom.</summary>
[Collection(PlatformCollection.Name)]
public sealed class RankAdapterTests : IDisposable
{
    private readonly RankRig _rig;
    private FakeTransport _transport = null!;
    private readonly List<string> _said = new();

    /// <summary>
    /// The lambda runs when the rig asks for its transport, and only then does the field get its
    /// value, so nothing may use it earlier.
    /// </summary>
    public RankAdapterTests() => _rig = new RankRig(queue => _transport = new FakeTransport(queue));

    public void Dispose() => _rig.Dispose();

    private Dazevideradu Adapter => _rig.Adapter;

    /// <summary>
    /// The index counts requests from 0 in the order they were sent. The step after the reply gives
    /// the host its turn to run what the transport has queued.
    /// </summary>
    private void Answer(int index, string reply)
    {
        _transport.Answer(index, reply);
        _rig.Host.Step();
    }

    /// <summary>
    /// Builds a successful list reply. Ranks count up from 1 and scores down from 100, so two names
    /// give ranks 1 and 2, scores 100 and 99, and user ids u0 and u1.
    /// </summary>
    private static string List(params string[] names) =>
        new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["list"] = new JsonArray(names.Select((n, i) => (JsonNode)new JsonObject
                {
                    ["rank"] = i + 1,
                    ["score"] = 100 - i,
                    ["info"] = new JsonObject { ["name"] = n, ["avatar"] = "", ["userId"] = "u" + i },
                }).ToArray())
            }
        }.ToJsonString();

    public static TheoryData<string, Action<Dazevideradu>, string, string> Bodies => new()
    {
        { "world fetch", a => { a.GetWorldRank(null); a.Tick(0.1f); }, RankRequests.GetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"worldRank_pass_cnt","num_start":"1","num_end":"100"}""" },
        { "world push", a => a.SetWorldRank(null), RankRequests.SetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"worldRank_pass_cnt","score":7,"infos":{"name":"","avatar":"","userId":"android-1"}}""" },
        { "tournament fetch", a => a.GetWuLinDaHuiRank(null, 4, 9), RankRequests.GetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"wu_lin_rank","num_start":"4","num_end":"9"}""" },
        { "tournament push", a => a.SetWuLinDaHuiRank(null, false), RankRequests.SetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"wu_lin_rank","score":3,"infos":{"name":"","avatar":"","userId":"android-1"}}""" },
        { "trial fetch", a => a.GetZJShiLianRank(20010, null, 1, 3), RankRequests.GetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"shilian_boss_hurt_20010","num_start":"1","num_end":"3"}""" },
        { "trial push", a => a.SetZJShiLianRank(20010, null), RankRequests.SetListPath,
            """{"app_id":"wuxiatest","user_id":"android-1","rank_key":"shilian_boss_hurt_20010","score":123456789012,"infos":{"name":"","avatar":"","userId":"android-1"}}""" },
        { "region fetch", a => a.GetShiLiRank(null), RankRequests.GetProvincePath, """{"app_id":"wuxiatest"}""" },
        { "region push", a => a.SetShiLiRank(null), RankRequests.SetProvincePath,
            """{"app_id":"wuxiatest","user_id":"android-1","province":"\u6C5F\u82CF","score":300}""" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_call_posts_its_exact_body_to_its_path(string what, Action<Dazevideradu> call, string path, string body)
    {
        call(Adapter);
        var request = Assert.Single(_transport.Requests);
        Assert.True(request.Url == "http://rank.test" + path, what);
        Assert.Equal(body, request.Json);
    }

    /// <summary>
    /// A null score means that nothing may be sent, and the last value says whether the callback
    /// runs. The two are independent: a trial without damage sends nothing yet calls back, while a
    /// region not chosen does neither. With no passes, a tournament reset still pushes 1 where a
    /// plain push sends 0.
    /// </summary>
    public static TheoryData<string, Action<SetRankScores>, Action<Dazevideradu, Action>, string?, bool> Pushes => new()
    {
        { "world with no levels", s => s.AllPassLevel = 0, (a, done) => a.SetWorldRank(done), null, false },
        { "tournament reset with no passes", s => s.WuLinPassLv = 0, (a, done) => a.SetWuLinDaHuiRank(done, true), "1", true },
        { "tournament without reset, no passes", s => s.WuLinPassLv = 0, (a, done) => a.SetWuLinDaHuiRank(done, false), "0", true },
        { "tournament in its reward window", s => s.WuLinRewardTime = true, (a, done) => a.SetWuLinDaHuiRank(done, true), null, true },
        { "trial without damage", s => s.BossHurt = 0, (a, done) => a.SetZJShiLianRank(10010, done), null, true },
        { "region not chosen", s => s.DiQuId = 0, (a, done) => a.SetShiLiRank(done), null, false },
        { "region the table lacks", s => s.DiQuId = 9, (a, done) => a.SetShiLiRank(done), null, false },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Pushes_send_or_hold_back_as_their_scores_say(string what, Action<SetRankScores> set, Action<Dazevideradu, Action> push, string? score, bool calledBack)
    {
        set(_rig.Scores);
        bool done = false;
        push(Adapter, () => done = true);
        // A push that went out is answered with an empty object before the callback is checked, so
        // a reply without data must complete it too.
        if (score != null)
        {
            var request = Assert.Single(_transport.Requests);
            Assert.True(JsonNode.Parse(request.Json!)!["score"]!.ToJsonString() == score, what);
            Answer(0, "{}");
        }
        else Assert.True(_transport.Requests.Count == 0, what);
        Assert.True(done == calledBack, what);
    }

    [Fact]
    public void A_world_push_without_a_device_id_calls_back_and_sends_nothing()
    {
        // This rig has its own transport, apart from the one in the field, so its requests are
        // read through the rig.
        using var rig = new RankRig(queue => new FakeTransport(queue), withDeviceId: false);
        bool done = false;
        rig.Adapter.SetWorldRank(() => done = true);
        Assert.True(done);
        Assert.Empty(((FakeTransport)rig.Addin.Transport).Requests);
    }

    [Fact]
    public void Leader_names_are_kept_escaped_and_an_empty_name_reads_unnamed_except_on_the_world_list()
    {
        // The four requests are answered as 0 to 3 in sending order. That numbering holds because
        // the world fetch, once answered, does not send again.
        Adapter.GetWorldRank(_ => _said.Add("world"));
        Adapter.Tick(0.1f);
        Answer(0, List(""));
        Adapter.GetWuLinDaHuiRank(_ => _said.Add("tournament"), 1, 100);
        Answer(1, List(""));
        Adapter.GetZJShiLianRank(30010, _ => _said.Add("trial"), 1, 3);
        Answer(2, List("<color=#ff0000>王</color>"));
        Adapter.GetZJShiLianRank(40010, r => _said.Add("other boss " + r.list.Count), 1, 3);
        Answer(3, List("某人"));

        Assert.Equal(["world", "tournament", "trial", "other boss 1"], _said);
        Assert.Equal("", Adapter.GetPaomaDengRankName());
        Assert.Equal(RankRig.Unnamed, Adapter.GetPaomaDengWuLinName());
        Assert.Equal(Engine.UI.RichText.Escape("<color=#ff0000>王</color>"), Adapter.GetPaomaDengShilian30010Name());
        // Guards the check above: it could otherwise pass with an escape that leaves the markup as
        // it was.
        Assert.NotEqual("<color=#ff0000>王</color>", Adapter.GetPaomaDengShilian30010Name());
        // Boss 10010 was not fetched, so its name stays empty; the replies for 30010 and 40010
        // must not spill into it.
        Assert.Equal("", Adapter.GetPaomaDengShilian10010Name());
    }

    [Fact]
    public void The_region_list_leaves_out_provinces_the_table_does_not_know_and_names_the_leader()
    {
        List<ShiLiRankItemData>? regions = null;
        Adapter.GetShiLiRank(list => regions = list);
        // 火星 has the top score but is unknown to the region table, so it is dropped and cannot be
        // named leader; 江苏 with 500 takes the first place.
        Answer(0, """{"data":[{"score":900,"province":"火星"},{"score":500,"province":"江苏"},{"score":90,"province":"北京"}]}""");

        Assert.Equal(["江苏=500", "北京=90"], regions!.Select(r => r.province + "=" + r.score));
        Assert.Equal("苏·江苏", Adapter.GetPaomaDengShiliRankName());
    }

    /// <summary>
    /// What counts is that the reply has a data member, not what it holds: null data gives an empty
    /// list and a lone player row gives rank 7, while an empty object, a page of markup and an
    /// empty body leave the callback unrun.
    /// </summary>
    [Theory]
    [InlineData("{}", "none")]
    [InlineData("<html>busy</html>", "none")]
    [InlineData("", "none")]
    [InlineData("""{"code":200,"data":null}""", "list 0")]
    [InlineData("""{"data":{"me":{"rank":7}}}""", "list 0 me 7")]
    public void A_tournament_reply_calls_back_only_when_the_service_answered(string reply, string heard)
    {
        string said = "none";
        Adapter.GetWuLinDaHuiRank(r => said = "list " + r.list.Count + (r.me == null ? "" : " me " + r.me.rank), 1, 100);
        Answer(0, reply);
        Assert.Equal(heard, said);
    }

    [Fact]
    public void A_failing_world_fetch_backs_off_to_five_seconds_and_stops_when_its_screen_closes()
    {
        var sentAt = new List<double>();
        double now = 0;
        Adapter.GetWorldRank(_ => _said.Add("first"));
        Adapter.GetWorldRank(_ => _said.Add("second"));
        // Plays forty seconds at sixty frames a second. Each request is answered in the frame that
        // sent it with an empty object, which counts as a failure, so the time between two sends
        // is the back-off alone.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Adapter.Tick(1 / 60f);
            now += 1 / 60.0;
            while (sentAt.Count < _transport.Requests.Count)
            {
                sentAt.Add(now);
                Answer(sentAt.Count - 1, "{}");
            }
        }
        // The wait doubles from 0.1 to 3.2 seconds, and the next one, 6.4, is cut to 5. Rounding
        // to a tenth absorbs the frame step of about 0.017 seconds.
        var gaps = sentAt.Zip(sentAt.Skip(1), (a, b) => Math.Round(b - a, 1)).ToArray();
        Assert.Equal([0.1, 0.2, 0.4, 0.8, 1.6, 3.2, 5.0, 5.0], gaps.Take(8));
        Assert.All(gaps.Skip(7), g => Assert.Equal(5.0, g));

        Adapter.StopWorldRank();
        int sent = _transport.Requests.Count;
        // Each of these two ticks is longer than the longest wait, so a retry still armed would
        // send here.
        Adapter.Tick(10f);
        Adapter.Tick(10f);
        Assert.Equal(sent, _transport.Requests.Count);
        Assert.False(Adapter.IsWorldRankRetrying);
        Assert.Empty(_said);
    }

    [Fact]
    public void Two_world_fetches_send_one_request_and_answer_the_later_callback_once()
    {
        Adapter.GetWorldRank(_ => _said.Add("first"));
        // This is short of the first wait of 0.1 seconds, so the second call arrives before
        // anything is sent. It takes over the callback, and the single request serves it.
        Adapter.Tick(0.05f);
        Adapter.GetWorldRank(r => _said.Add("second " + r.list.Count));
        Adapter.Tick(0.1f);
        Answer(0, List("甲", "乙"));
        // A whole second is enough for a leftover fetch to send again, which would break the
        // single request expected below.
        Adapter.Tick(1f);

        Assert.Single(_transport.Requests);
        Assert.Equal(["second 2"], _said);
    }

    [Fact]
    public void A_world_fetch_closed_while_in_flight_answers_nobody_and_is_not_sent_again()
    {
        Adapter.GetWorldRank(_ => _said.Add("heard"));
        Adapter.Tick(0.1f);
        Adapter.StopWorldRank();
        // An empty object would normally arm a retry, but not after the stop. The good reply then
        // given to the same request shows that a late success reaches nobody either.
        Answer(0, "{}");
        Adapter.Tick(1f);
        Answer(0, List("甲"));

        Assert.Single(_transport.Requests);
        Assert.Empty(_said);
    }

    /// <summary>
    /// The last row lies a week before the middle one and still counts a positive 6 days, so a
    /// clock set back does not take points from the rivals.
    /// </summary>
    [Theory]
    [InlineData(2025, 12, 17, 68)]
    [InlineData(2025, 10, 10, 1)]
    [InlineData(2025, 10, 3, 6)]
    public void The_offline_list_grows_the_rivals_by_the_whole_days_from_its_start_sorted_and_built_once(int y, int m, int d, int days)
    {
        _rig.Folder.Clock.Now = new DateTime(y, m, d, 15, 0, 0);
        var list = Adapter.GetAllRankList()!;

        // 乙 stays at 100, 甲 gains 1 a day and 丙 gains 2. After 68 days 丙 has 40 + 136 = 176 and
        // passes 乙; after 6 days it has 52 and stays behind, so the rows test both orders.
        var expected = new Dictionary<string, int> { ["乙"] = 100, ["丙"] = 40 + 2 * days, ["甲"] = 10 + days };
        Assert.Equal(expected, list.ToDictionary(r => r.name, r => r.score));
        Assert.Equal(list.Select(r => r.score).OrderByDescending(s => s), list.Select(r => r.score));
        // The same object comes back a month later: the list is built on first use, and its scores
        // do not follow the clock afterwards.
        _rig.Folder.Clock.Now = _rig.Folder.Clock.Now.AddDays(30);
        Assert.Same(list, Adapter.GetAllRankList());
        Assert.Equal((999, "我自己", 7), (Adapter.GetMyRank().id, Adapter.GetMyRank().name, Adapter.GetMyRank().score));
    }
}
