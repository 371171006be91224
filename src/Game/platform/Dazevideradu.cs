using Engine.Runtime;
using Game.Core;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

/// <summary>
/// The one platform adapter. Its logic is the phone adapter's; what only a phone has (device ids,
/// the advertising service, the native event SDK) comes through the bridges, whose desktop
/// versions are the default. Entries that need a phone platform are hidden by its answers.
/// </summary>
public partial class Dazevideradu : SDKBass
{
    public enum ChannelEnum
    {
        vidudo_orvane = 0,
        vidudo_tessum = 1,
        tavrin_velmq = 2,
        tavrin_brisq = 3,
    }

    public enum Channel_BI
    {
        vidudo = 0,
        tavrin = 1,
    }

    private const float StartCheckDelay = 0.05f;
    private const int EnteredFrameRate = 60;

    private readonly PlatformBridges _bridges;
    private readonly PersistentUUID _uuid;

    public readonly ChannelEnum channel = ChannelEnum.tavrin_velmq;
    public readonly Channel_BI channel_bi = Channel_BI.tavrin;

    public readonly string AppKey;
    public readonly string AppId;
    public readonly string AppName;
    public readonly string AdsCodeId;
    public readonly string privacyURL;
    public readonly string userURL;
    public readonly string RankAppKey;

    /// <summary>The game has been entered; false after <see cref="Init"/>, true after <see cref="GameEnterOk"/>.</summary>
    public bool isEnterGameScene;

    /// <summary>Unix seconds of the app start or of the last pause.</summary>
    public long playTime;

    // Countdowns in seconds; 0 is not armed.
    private float _fDelayLoginEvent;
    private float _startCheck;

    private bool _isTianjiaZhuomian;

    public Dazevideradu() : this(PlatformBridges.Desktop()) { }

    public Dazevideradu(PlatformBridges bridges)
    {
        _bridges = bridges;
        _uuid = new PersistentUUID(bridges);
        Saves = new SaveFiles(bridges.Folder, () => bridges.LocalNow);
        var settings = bridges.Settings;
        bool channelHasSettings = channel is ChannelEnum.tavrin_velmq or ChannelEnum.tavrin_brisq;
        AppKey = settings.AppKey;
        AppId = settings.AppId;
        AppName = channel == ChannelEnum.tavrin_brisq ? "Brisenna" : "Velmora";
        AdsCodeId = settings.AdsCodeId;
        privacyURL = settings.PrivacyUrl;
        userURL = settings.UserUrl;
        RankAppKey = channelHasSettings ? settings.RankAppKey : "";
    }

    public override void GameEnterOk()
    {
        _startCheck = StartCheckDelay;
        if (World.CurrentOrNull is { } world) world.Time.TargetFrameRate = EnteredFrameRate;
        isEnterGameScene = true;
    }

    public override void Update()
    {
        if (World.CurrentOrNull is not { } world) return;
        Tick(world.Time.DeltaTime);
        TickUnscaled(world.Time.UnscaledDeltaTime);
    }

    /// <summary>The per-frame countdowns, on scaled time.</summary>
    internal void Tick(float deltaTime)
    {
        if (CountDown(ref _fDelayLoginEvent, deltaTime)) TavrinPostEvent(LoginEvent, "", "", null);
        if (CountDown(ref _startCheck, deltaTime)) StartCheckAPKConfig();
        if (CountDown(ref delayHttpLoadWorldRank, deltaTime)) HttpLoadWorldRank();
        (_bridges.Ads as IFrameDriven)?.Tick(deltaTime);
    }

    public override DateTime GetCurNowTime() => _bridges.LocalNow;

    // Long enough for a slow cloud download; with the cloud copy off the records are ready at
    // once, so start-up never waits for it.
    public override float GetWatingDataTime() => 180000f;

    public override bool IsGM() => _bridges.IsDebugMode;

    public override bool IsCebianlan() => false;

    public override bool IsCanCebianlan() => false;

    public override bool IsCanRank() => true;

    public override bool IsCanTianjiaZhuomian() => false;

    public override bool IsTianjiaZhuomian() => _isTianjiaZhuomian;

    public override void TianjiaZhuomian()
    {
        _isTianjiaZhuomian = true;
        RaiseEmpty(KW_EventType.FlushGetAwardTianjiaZhuomian);
    }

    // A desktop has no game club to show.
    public override bool IsShowGameClub() => false;

    public override bool IsShouquanNameAndIcon() => true;

    public override RankType GetRankType() => RankType.BI;

    public override bool IsCanYaoqing() => false;

    public override bool IsCanDingyueUpdate() => false;

    public override bool IsCanDingyueDenglu() => false;

    public override bool IsCanShowTGBox() => false;

    /// <summary>Lowers an armed countdown; true once, in the frame it runs out (it is then disarmed).</summary>
    private static bool CountDown(ref float countdown, float deltaTime)
    {
        if (countdown <= 0) return false;
        countdown -= deltaTime;
        if (countdown > 0) return false;
        countdown = 0;
        return true;
    }
}
