/*
 * Puts the same calls to the plain base platform and to the desktop adapter and pins down where
 * their answers and callbacks differ, then covers debug mode, wiping, advertisements and the
 * device id. Two tables drive the comparison: questions looked up by name, and callback cases that
 * write what they heard into a list. Desktop adapters come from one fresh folder per test, while
 * the facade, links, event bus and text lookup are process-wide, so what a test installs there has
 * to be put back before the next one runs.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosts;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class PlatformAnswersTests : IDisposable
{
    private readonly PlatformFolder _folder = new();

    /// <summary>
    /// Leaves the links reset and a plain base platform installed, so that no later test is
    /// answered by a recording adapter or by one whose folder is deleted here.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
        PlatformLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows below name a question and this table
    /// turns the name into a call. A row whose name has no entry fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Func<SDKBass, object?>> Questions = new()
    {
        ["IsCebianlan"] = p => p.IsCebianlan(),
        ["IsCanCebianlan"] = p => p.IsCanCebianlan(),
        ["IsGM"] = p => p.IsGM(),
        ["IsReady"] = p => p.IsReady(),
        ["IsCanRank"] = p => p.IsCanRank(),
        ["IsCanTianjiaZhuomian"] = p => p.IsCanTianjiaZhuomian(),
        ["IsTianjiaZhuomian"] = p => p.IsTianjiaZhuomian(),
        ["IsShowGameClub"] = p => p.IsShowGameClub(),
        ["IsCanShare"] = p => p.IsCanShare(),
        ["IsShouquanNameAndIcon"] = p => p.IsShouquanNameAndIcon(),
        ["IsCanYaoqing"] = p => p.IsCanYaoqing(),
        ["IsCanDingyueUpdate"] = p => p.IsCanDingyueUpdate(),
        ["IsCanDingyueDenglu"] = p => p.IsCanDingyueDenglu(),
        ["IsCanShiliRank"] = p => p.IsCanShiliRank(),
        ["IsCanShowTGBox"] = p => p.IsCanShowTGBox(),
        ["IsHaveFriendRank"] = p => p.IsHaveFriendRank(),
        ["IsShowRuanZhu"] = p => p.IsShowRuanZhu(),
        ["GetWatingDataTime"] = p => p.GetWatingDataTime(),
        ["GetRankType"] = p => p.GetRankType(),
        ["LoadData"] = p => p.LoadData("Currency"),
        ["GetPlayerNickName"] = p => p.GetPlayerNickName(),
        ["GetAllRankList is none"] = p => p.GetAllRankList() is null,
    };

    /// <summary>
    /// Each row gives the name, the base answer, then the desktop answer. The last row asks only
    /// whether the rank list is null: the base has none and the desktop returns one, hence true and
    /// false.
    /// </summary>
    [Theory]
    [InlineData("IsCebianlan", true, false)]
    [InlineData("IsCanCebianlan", true, false)]
    [InlineData("IsGM", true, false)]
    [InlineData("IsReady", true, true)]
    [InlineData("IsCanRank", false, true)]
    [InlineData("IsCanTianjiaZhuomian", false, false)]
    [InlineData("IsTianjiaZhuomian", false, false)]
    [InlineData("IsShowGameClub", true, false)]
    [InlineData("IsCanShare", true, true)]
    [InlineData("IsShouquanNameAndIcon", true, true)]
    [InlineData("IsCanYaoqing", true, false)]
    [InlineData("IsCanDingyueUpdate", true, false)]
    [InlineData("IsCanDingyueDenglu", true, false)]
    [InlineData("IsCanShiliRank", true, true)]
    [InlineData("IsCanShowTGBox", true, false)]
    [InlineData("IsHaveFriendRank", false, false)]
    [InlineData("IsShowRuanZhu", false, false)]
    [InlineData("GetWatingDataTime", 5f, 180000f)]
    [InlineData("GetRankType", SDKBass.RankType.BI, SDKBass.RankType.BI)]
    [InlineData("LoadData", "", "")]
    [InlineData("GetPlayerNickName", "", "")]
    [InlineData("GetAllRankList is none", true, false)]
    public void Base_and_desktop_answers(string operation, object? baseAnswer, object? desktopAnswer)
    {
        Assert.Equal(baseAnswer, Questions[operation](new SDKBass()));
        Assert.Equal(desktopAnswer, Questions[operation](_folder.NewAdapter()));
    }

    /// <summary>
    /// Each row holds the call, then what the base and the desktop are to say. An empty string
    /// means the callback must not run; "list 0 me True" means an empty list and a null row for the
    /// player.
    /// </summary>
    public static TheoryData<string, Action<SDKBass, Action<string>>, string, string> Callbacks => new()
    {
        // Before its start after consent the desktop service has no video to show.
        { "PlayAds", (p, said) => p.PlayAds(() => said("reward"), "scene", "ex"), "reward", "" },
        { "GotoShare", (p, said) => p.GotoShare(() => said("shared")), "shared", "shared" },
        { "GetBiTime", (p, said) => p.GetBiTime(() => said("time")), "time", "time" },
        { "GetWorldRank", (p, said) => p.GetWorldRank(r => said("list " + Count(r.list) + " me " + (r.me == null))), "list 0 me True", "" },
        { "SetWorldRank", (p, said) => p.SetWorldRank(() => said("pushed")), "", "pushed" },
        { "GetWuLinDaHuiRank", (p, said) => p.GetWuLinDaHuiRank(r => said("list " + Count(r.list)), 1, 100), "", "" },
        { "SetWuLinDaHuiRank", (p, said) => p.SetWuLinDaHuiRank(() => said("pushed"), false), "", "pushed" },
        { "GetZJShiLianRank", (p, said) => p.GetZJShiLianRank(10010, r => said("list " + Count(r.list)), 1, 3), "list 0", "" },
        { "SetZJShiLianRank", (p, said) => p.SetZJShiLianRank(10010, () => said("pushed")), "pushed", "pushed" },
        { "GetShiLiRank", (p, said) => p.GetShiLiRank(l => said("regions " + Count(l))), "regions 0", "regions 0" },
        { "SetShiLiRank", (p, said) => p.SetShiLiRank(() => said("pushed")), "pushed", "" },
        { "GetInviteInfo", (p, said) => p.GetInviteInfo(l => said("invited")), "", "" },
        { "GetUserInfo", (p, said) => p.GetUserInfo((n, a) => said("info"), () => said("failed"), true), "", "" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Base_and_desktop_callbacks(string operation, Action<SDKBass, Action<string>> ask, string baseSays, string desktopSays)
    {
        foreach (var (platform, expected) in new[] { (new SDKBass(), baseSays), (_folder.NewAdapter(), desktopSays) })
        {
            // The words are compared as soon as the call returns, so only callbacks run during the
            // call count. Joining them with a bar exposes a double callback: "shared|shared"
            // differs from "shared".
            var said = new List<string>();
            ask(platform, said.Add);
            Assert.True(string.Join("|", said) == expected, operation + " on " + platform.GetType().Name + " said \"" + string.Join("|", said) + "\"");
        }
    }

    public static TheoryData<string, KW_EventType> PlatformRewards => new()
    {
        { "SkipToGame", KW_EventType.FlushGetAwardTGBox },
        { "TianjiaZhuomian", KW_EventType.FlushGetAwardTianjiaZhuomian },
    };

    [Theory]
    [MemberData(nameof(PlatformRewards))]
    public void A_platform_reward_step_marks_itself_done_and_tells_the_listeners(string step, KW_EventType told)
    {
        // SkipToGame is tried on the base platform and TianjiaZhuomian on the desktop adapter. The
        // delegate stays bound to that one instance, so the same object is asked before and after
        // the step.
        var platform = step == "SkipToGame" ? new SDKBass() : _folder.NewAdapter();
        Func<bool> done = step == "SkipToGame" ? platform.IsFinishTGBox : platform.IsTianjiaZhuomian;
        int heard = 0;
        void Listener(string a, string b, string c) => heard++;
        EventManager.Instance().AddEventListener(told, Listener);
        try
        {
            Assert.False(done());
            if (step == "SkipToGame") platform.SkipToGame();
            else platform.TianjiaZhuomian();
            Assert.True(done());
            Assert.Equal(1, heard);
        }
        finally
        {
            // The event bus outlives the test, so the listener is taken off even when an assertion
            // throws.
            EventManager.Instance().RemoveEventListener(told, Listener);
        }
    }

    /// <summary>
    /// Both objects accept the new type, but only the base reports it; the adapter goes on
    /// answering BI.
    /// </summary>
    [Fact]
    public void The_rank_type_set_by_the_debug_panel_changes_the_base_answer_but_not_the_adapter()
    {
        var platform = new SDKBass();
        var adapter = _folder.NewAdapter();

        platform.SetRankType(SDKBass.RankType.NoTrue);
        adapter.SetRankType(SDKBass.RankType.NoTrue);

        Assert.Equal(SDKBass.RankType.NoTrue, platform.GetRankType());
        Assert.Equal(SDKBass.RankType.BI, adapter.GetRankType());
    }

    /// <summary>
    /// Each row gives the command line, the variable and the expected mode. The argument has to
    /// match whole, so --gmx does not count, and the variable has to be 1 once surrounding spaces
    /// are dropped, so 0 and yes leave the mode off.
    /// </summary>
    public static TheoryData<string[], string?, bool> DebugSwitches => new()
    {
        { [], null, false },
        { ["--headless", "--gm"], null, true },
        { ["--gmx"], null, false },
        { [], "1", true },
        { [], " 1 ", true },
        { [], "0", false },
        { [], "yes", false },
    };

    [Theory]
    [MemberData(nameof(DebugSwitches))]
    public void Debug_mode_comes_from_the_command_line_or_the_environment_and_is_off_by_default(string[] args, string? variable, bool expected)
    {
        // The environment is passed in as a function, so the variables of the machine running the
        // test cannot sway the result.
        using var folder = new PlatformFolder(args, name => name == "WUXIA_GM" ? variable : null);

        Assert.Equal(expected, folder.NewAdapter().IsGM());
    }

    [Fact]
    public void Wiping_all_data_clears_the_records_then_pushes_and_starts_over_from_the_loading_scene()
    {
        // The adapter, the records and the scene all write to one list, which is what lets the
        // final check prove the order across the three of them.
        var adapter = new RecordingAdapter();
        PlatformMgr.Install(adapter);
        PlatformLinks.Records = new StepRecords(adapter.Calls);
        var host = new HeadlessHost();
        host.World.Scenes.Register("EnterScene", _ => adapter.Calls.Add("EnterScene"));

        // The wipe is called on a separate base object, yet the pushes reach the recorder: they go
        // through the installed platform and not through the object itself.
        new SDKBass().ClearAllData();

        Assert.Equal(["ClearData", "SaveCloudCacahe(False)", "SetWuLinDaHuiRank(True)", "EnterScene"], adapter.Calls);
    }

    [Fact]
    public void An_advertisement_that_is_not_ready_grants_nothing()
    {
        var adapter = new Dazevideradu(new PlatformBridges(_folder.Folder) { Ads = new AdSimulator(new AdSimulatorSettings(AdSimulatorMode.NeverLoads)) });
        // Starting and ticking come first, so that the refusal is owed to a video that never loads
        // and not to services that were not started.
        adapter.SdkInit();
        adapter.Tick(1f);
        int rewards = 0;
        // The lookup is static. It answers the not-ready key with the message and hands any other
        // key back unchanged; the finally block clears it again.
        LangLookup.Lang1 = key => key == Dazevideradu.NotReadyKey ? "广告尚未准备好，稍后" : key;
        using var log = Log.Capture();

        try
        {
            adapter.PlayAds(() => rewards++, "offline", "");
        }
        finally
        {
            LangLookup.Lang1 = null!;
        }

        Assert.Equal(0, rewards);
        Assert.True(log.Contains("广告尚未准备好，稍后"));
    }

    [Fact]
    public void Starting_the_services_keeps_the_device_id_once_and_it_becomes_the_platform_id()
    {
        var adapter = _folder.NewAdapter();
        Assert.Equal("", adapter.GetPlatformOpenId());

        Assert.True(adapter.SdkInit());
        var id = adapter.GetPlatformOpenId();
        Assert.True(Guid.TryParse(id, out _));

        // A second adapter on the same folder plays the next start. Equal ids show that the first
        // GUID was kept and not made anew, and the reopened preferences show that it reached the
        // disk.
        var nextStart = _folder.NewAdapter();
        nextStart.SdkInit();
        Assert.Equal(id, nextStart.GetPlatformOpenId());
        Assert.Equal(id, _folder.ReopenPreferences().GetString(Dazevideradu.AndroidIdKey));
    }

    /// <summary>
    /// The list must not be null: a callback that hands over null throws here and is not mistaken
    /// for an empty list.
    /// </summary>
    private static string Count<T>(List<T> list) => list.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only the wipe is noted in the shared list; asking for the data leaves no trace there and so
    /// cannot disturb the expected order.
    /// </summary>
    private sealed class StepRecords(List<string> steps) : IPlayerRecords
    {
        public void ClearData() => steps.Add("ClearData");
        public System.Text.Json.Nodes.JsonObject GetAllJsonData() => new();
    }
}
