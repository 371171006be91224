/*
 * Sets up the shared ground for rank tests: a headless host, a temporary folder and a desktop
 * adapter that reads the scores, regions and rivals held here. The constructor stores the device
 * id, builds and installs the adapter, points the static hooks at this rig, and last adds the
 * PlatformAddin with the chosen transport. A test then changes Scores and calls Run to let frames
 * pass. PlatformMgr, PlatformLinks and LangLookup are static state, so Dispose has to put them
 * back before another test uses them.
 */
using Engine.Hosts;
using Engine.Network;
using Game.Config;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>What the rank pushes read, set by the test.</summary>
public sealed class SetRankScores : IRankScores
{
    public int AllPassLevel = 7;
    public bool WuLinRewardTime;
    public int WuLinPassLv = 3;
    /// <summary>
    /// Larger than an int can hold, so a cast to int on the way to a push would change the number.
    /// </summary>
    public long BossHurt = 123456789012;
    /// <summary>
    /// Points at the second row of Regions, whose id is also 2.
    /// </summary>
    public int DiQuId = 2;
    public int ShiLiValue = 300;

    public int GetAllPassLevel() => AllPassLevel;
    public bool IsWuLinDaHuiRewardTime() => WuLinRewardTime;
    public int GetWuLinDaHuiPassLv() => WuLinPassLv;
    public long GetBossHurt(int bossId) => BossHurt;
    public int GetMyDiQuId() => DiQuId;
    public int GetMyShiLiValue() => ShiLiValue;
}

/// <summary>
/// The desktop adapter on the headless host with a frame host whose transport the test picks,
/// a stored device id, two regions, three rivals and a set of scores.
/// </summary>
internal sealed class RankRig : IDisposable
{
    public const string AppKey = "wuxiatest";
    public const string DeviceId = "android-1";
    public const string Unnamed = "未授权玩家";

    public readonly HeadlessHost Host = new();
    public readonly PlatformFolder Folder = new();
    public readonly SetRankScores Scores = new();
    public readonly Dazevideradu Adapter;
    public readonly PlatformAddin Addin;

    public RankRig(Func<Engine.Tasks.MainThreadQueue, IHttpTransport> transport, bool withDeviceId = true)
    {
        var bridges = new PlatformBridges(Folder.Folder)
        {
            Clock = Folder.Clock,
            Settings = new PlatformBuildSettings { RankAppKey = AppKey, RankBaseUrl = "http://rank.test" },
        };
        // Without this the key stays absent, which lets a test run the adapter with no stored
        // device id.
        if (withDeviceId) bridges.Preferences.SetString(Dazevideradu.AndroidIdKey, DeviceId);
        Adapter = new Dazevideradu(bridges) { RegionTable = () => Regions, RivalTable = () => Rivals };
        PlatformMgr.Install(Adapter);
        PlatformLinks.RankScores = Scores;
        // A key outside the two listed comes back as itself, so it shows up by name in what a test
        // reads.
        LangLookup.Lang1 = key => key switch
        {
            "no_shou_quan_player" => Unnamed,
            "shili_name" => "{0}·{1}",
            _ => key,
        };
        Addin = Host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
        // The transport is built here because it needs the main-thread queue of this rig's own
        // host.
        Addin.Transport = transport(Host.World.MainThread);
    }

    public DiQuHelper Regions { get; } = Table(new DiQuHelper(), """{"root":[{"id":1,"name":"北京","nick":"京"},{"id":2,"name":"江苏","nick":"苏"}]}""");

    public RankListHelper Rivals { get; } = Table(new RankListHelper(), """
        {"root":[{"id":1,"name":"甲","score":10,"add_ex":1,"path":""},{"id":2,"name":"乙","score":100,"add_ex":0,"path":""},{"id":3,"name":"丙","score":40,"add_ex":2,"path":""}]}
        """);

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void Run(double seconds) => Host.StepFrames((int)Math.Ceiling(seconds * 60));

    public void Dispose()
    {
        LangLookup.Lang1 = null!;
        PlatformLinks.Reset();
        PlatformMgr.Install(new SDKBass());
        Folder.Dispose();
    }

    private static T Table<T>(T reader, string json) where T : HelperBase
    {
        reader.Init(json);
        return reader;
    }
}
