/*
 * Checks how the rank service orders players, cuts ranges, sums regions and mixes in seeded
 * rivals. Two hosts run side by side: one without rivals, whose lists hold just what a test
 * pushed, and one with them. Requests are built by the game's RankRequests and replies read by its
 * RankReplies, so client and service are tested against each other. Each call waits for its reply
 * before the next goes out, which keeps the order of pushes certain, and ties depend on that
 * order.
 */
using System.Text.Json.Nodes;
using Engine.Network;
using Engine.Tasks;
using Game.Platform;
using Services.Hosting;
using Services.Ranks;

namespace Game.Tests.Services;

/// <summary>The rank service's scoring over real HTTP on loopback, with the game's own request bodies.</summary>
public sealed class RankServiceTests : IAsyncLifetime
{
    private const string App = "wuxiatest";
    private const string Key = RankRequests.WorldKey;

    /// <summary>
    /// The last number of each rival is its growth per day, as the test that moves the clock by a
    /// day shows.
    /// </summary>
    private static readonly RankSeed Rivals = new(
        [new RankRival(1, "天下第一剑", 1500, 6), new RankRival(2, "独孤长歌", 1320, 5)], ["北京", "江苏"]);

    private readonly ServicesFolder _plain = new();
    private readonly ServicesFolder _seeded = new(rankSeed: Rivals);
    private readonly MainThreadQueue _queue = new();
    private LoopbackHost _host = null!;
    private LoopbackHost _seededHost = null!;
    private HttpTransport _http = null!;

    public async Task InitializeAsync()
    {
        _host = await LoopbackHost.StartAsync(_plain.Host);
        _seededHost = await LoopbackHost.StartAsync(_seeded.Host);
        // Generous: a fresh host answers its first calls slowly on a loaded machine.
        _http = new HttpTransport(_queue) { Timeout = TimeSpan.FromSeconds(15), KeepUndecodableText = true };
    }

    public async Task DisposeAsync()
    {
        await _host.DisposeAsync();
        await _seededHost.DisposeAsync();
        _plain.Dispose();
        _seeded.Dispose();
    }

    /// <summary>
    /// Goes to the host without rivals unless another is given, and returns only after the reply
    /// has been handled.
    /// </summary>
    private string Post(string path, string json, LoopbackHost? host = null)
    {
        string? reply = null;
        _http.PostJson((host ?? _host).BaseAddress + path, json, text => reply = text);
        Pump.Until(_queue, () => reply != null);
        return reply!;
    }

    private void Push(string user, long score, string key = Key) => Post(RankRequests.SetListPath, RankRequests.SetList(App, user, key, score));

    private RankData List(string user, int start, int end, LoopbackHost? host = null, string key = Key)
    {
        var reply = Post(RankRequests.GetListPath, RankRequests.GetList(App, user, key, start, end), host);
        // A failed request does not read as a list, so it stops the test here instead of passing
        // for an empty ranking.
        Assert.Equal(RankReplies.Shape.List, RankReplies.ReadList(reply, out var data));
        return data;
    }

    /// <summary>
    /// Writes a row as place:player=score, for example "1:b=70".
    /// </summary>
    private static string[] Rows(RankData data) => data.list.Select(r => r.rank + ":" + r.info.userId + "=" + r.score).ToArray();

    [Fact]
    public void Places_go_by_the_latest_score_with_ties_to_the_earlier_setting_and_me_holds_the_true_place()
    {
        Push("a", 50);
        Push("b", 70);
        Push("c", 50);
        Push("d", 10);
        // Pushing the same 50 again must not count as a newer setting, or a would fall behind c in
        // their tie.
        Push("a", 50);

        Assert.Equal(["1:b=70", "2:a=50", "3:c=50"], Rows(List("d", 1, 3)));
        Assert.Equal(["2:a=50", "3:c=50"], Rows(List("d", 2, 3)));
        // Place 4 lies outside the range asked for, yet me still reports it.
        Assert.Equal(4, List("d", 1, 3).me!.rank);
        Assert.Null(List("nobody", 1, 3).me);

        Push("c", 80);
        // b falls from first to last, because the latest score counts and not the best.
        Push("b", 5);
        Assert.Equal(["1:c=80", "2:a=50", "3:d=10", "4:b=5"], Rows(List("b", 1, 100)));
        Assert.Equal(4, List("b", 1, 1).me!.rank);
        // Seven pushes by four players leave four rows.
        Assert.Equal(4, _plain.Set.Ranks.Store.Count(App, Key));
    }

    /// <summary>
    /// With three places held, a start of 0 is raised to 1 and an end of 9 is cut to 3. A start
    /// after the end, or past the last place, gives an empty list and not an error.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "1:x=30|2:y=20")]
    [InlineData(3, 2, "")]
    [InlineData(3, 9, "3:z=10")]
    [InlineData(4, 4, "")]
    public void A_range_is_clamped_to_the_places_held(int start, int end, string expected)
    {
        Push("x", 30);
        Push("y", 20);
        Push("z", 10);
        Assert.Equal(expected, string.Join("|", Rows(List("x", start, end))));
    }

    [Fact]
    public void Keys_and_applications_keep_their_own_lists()
    {
        Push("a", 5);
        Push("a", 900, RankRequests.TrialKey(10010));
        // Same player and key under another application: its 7 must not show in the list below.
        Post(RankRequests.SetListPath, RankRequests.SetList("other", "a", Key, 7));

        Assert.Equal(["1:a=5"], Rows(List("a", 1, 10)));
        Assert.Equal(["1:a=900"], Rows(List("a", 1, 10, key: RankRequests.TrialKey(10010))));
    }

    [Fact]
    public void Regions_sum_each_players_latest_strength()
    {
        void Region(string user, string province, long score) =>
            Post(RankRequests.SetProvincePath, RankRequests.SetProvince(App, user, province, score));
        string Regions() => string.Join("|", RankReplies.ReadProvinces(Post(RankRequests.GetProvincePath, RankRequests.GetProvinces(App)))
            .Select(r => r.province + "=" + r.score));

        Region("u1", "北京", 100);
        Region("u2", "北京", 50);
        Region("u3", "江苏", 120);
        // The new 30 replaces u1's 100, so the region falls from 150 to 30 + 50 = 80 and drops
        // below the 120.
        Region("u1", "北京", 30);
        Assert.Equal("江苏=120|北京=80", Regions());

        // Moving u2 takes its 50 out of the old region, 80 - 50 = 30, and adds it to the new one,
        // 120 + 50 = 170.
        Region("u2", "江苏", 50);
        Assert.Equal("江苏=170|北京=30", Regions());
    }

    [Fact]
    public void A_wipe_lowers_the_score_and_the_player_keeps_one_row()
    {
        Push("a", 90);
        Push("b", 40);
        Push("a", 1);

        Assert.Equal(["1:b=40", "2:a=1"], Rows(List("a", 1, 10)));
        Assert.Equal(2, _plain.Set.Ranks.Store.Count(App, Key));
    }

    /// <summary>
    /// The three bodies are text that is not JSON, a start that is not a number, and a request
    /// without its rank key.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"app_id":"wuxiatest","user_id":"a","rank_key":"worldRank_pass_cnt","num_start":"one","num_end":"9"}""")]
    [InlineData("""{"app_id":"wuxiatest","user_id":"a","num_start":"1","num_end":"9"}""")]
    public void A_malformed_list_request_fails_as_the_client_sees_a_failure(string body)
        => Assert.Equal(IHttpTransport.FailureText, Post(RankRequests.GetListPath, body));

    [Fact]
    public void A_push_without_a_player_id_is_not_stored()
    {
        // Push drops the reply, so the test looks in the store to see that nothing was kept.
        Push("", 99);
        Post(RankRequests.SetProvincePath, RankRequests.SetProvince(App, "", "北京", 99));
        Assert.Equal(0, _plain.Set.Ranks.Store.Count(App, Key));
        Assert.Empty(_plain.Set.Ranks.Store.Provinces(App));
    }

    [Fact]
    public void Rivals_fill_a_single_players_lists_and_grow_by_the_day_and_nameless_rows_get_a_stable_name()
    {
        // The request carries no name, so the service has to fill one in. A score of 10 puts the
        // player third, behind both rivals.
        Post(RankRequests.SetListPath, RankRequests.SetList(App, "me", Key, 10), _seededHost);
        var first = List("me", 1, 10, _seededHost);
        Assert.Equal(["天下第一剑", "独孤长歌"], first.list.Take(2).Select(r => r.info.name));
        Assert.Equal(3, first.me!.rank);
        // The filled name follows from the player id alone, so it can be worked out again here and
        // stays the same between calls.
        Assert.Equal(RankService.FilledName("me"), first.me.info.name);
        Assert.Matches("^江湖侠客[0-9]{4}$", first.me.info.name);

        _seeded.Clock.Now += TimeSpan.FromDays(1);
        var next = List("me", 1, 10, _seededHost);
        // Pairs each rival with its row of the day before and compares only the differences, 6 and
        // 5, so the test does not depend on the absolute scores.
        Assert.Equal([6L, 5L], next.list.Take(2).Zip(first.list, (n, f) => n.score - f.score));

        var regions = RankReplies.ReadProvinces(Post(RankRequests.GetProvincePath, RankRequests.GetProvinces(App), _seededHost));
        // No player has pushed a region on this host, so these rows come from the rivals and may
        // name only the seed's provinces.
        Assert.NotEmpty(regions);
        Assert.All(regions, r => Assert.Contains(r.province, Rivals.Provinces));
    }
}
