using System.Diagnostics.CodeAnalysis;
using Engine.Randomness;
using Game.Config;

namespace Game.Data;

/// <summary>
/// Where the data layer reaches screens, scenes, the platform's timer and advertisements and the
/// configuration tables. Start-up points these at the real services; until then each does
/// nothing visible, so the modules run headless. Tests put fakes here.
/// </summary>
public static class DataLinks
{
    public static Func<Type, HelperBase> Tables { get; set; }

    public static IRewardDisplay Rewards { get; set; }

    public static IPanelOpener Panels { get; set; }

    public static ISceneReloader Scenes { get; set; }

    public static IStepGuide StepGuide { get; set; }

    public static IAdsPlayer Ads { get; set; }

    /// <summary>The midnight timer's slot; the frame host must tick it while it is this default.</summary>
    public static ITimeCall DayTimer { get; set; }

    /// <summary>Whether the platform allows the promotion box; no desktop platform does.</summary>
    public static Func<bool> CanShowTGBox { get; set; }

    /// <summary>The popup queue's road for a system that opens with its popup.</summary>
    public static ISystemOpenPopup SystemOpenPopups { get; set; }

    /// <summary>The main screen's mission tracker; none while the main screen is not shown.</summary>
    public static Func<IMissionTracker?> MissionTracker { get; set; }

    public static IProgressReport Reports { get; set; }

    public static ISoftGuide SoftGuide { get; set; }

    public static IAttributeTotals Attributes { get; set; }

    public static IFightHooks Fight { get; set; }

    public static IRankPush Ranks { get; set; }

    /// <summary>Every roll of the progression rules: critical hits, strengthening, talents.</summary>
    public static RandomSource Random { get; set; }

    /// <summary>How many toasts wait to be shown; a busy queue gets no attribute toasts.</summary>
    public static Func<int> PendingToasts { get; set; }

    /// <summary>The colour text of a quality, as the global colour helper gives it once attached.</summary>
    public static Func<EQuality, string> QualityColor { get; set; }

    /// <summary>A line for the scrolling marquee at the top of the screen.</summary>
    public static Action<string> Marquee { get; set; }

    static DataLinks()
    {
        Reset();
        ModuleConfigLinks.Wire();
    }

    public static T Table<T>() where T : HelperBase => (T)Tables(typeof(T));

    /// <summary>Puts every link back to its default.</summary>
    [MemberNotNull(nameof(Tables), nameof(Rewards), nameof(Panels), nameof(Scenes), nameof(StepGuide),
        nameof(Ads), nameof(DayTimer), nameof(CanShowTGBox), nameof(SystemOpenPopups), nameof(MissionTracker),
        nameof(Reports), nameof(SoftGuide), nameof(Attributes),
        nameof(Fight), nameof(Ranks), nameof(Random),
        nameof(PendingToasts), nameof(QualityColor), nameof(Marquee))]
    public static void Reset()
    {
        Tables = RegisteredTable;
        Rewards = new NoRewardDisplay();
        Panels = new LoggedPanelOpener();
        Scenes = new LoggedSceneReloader();
        StepGuide = new NoStepGuide();
        Ads = new InstantAdsPlayer();
        DayTimer = new OneShotTimer();
        CanShowTGBox = () => false;
        SystemOpenPopups = new LoggedSystemOpenPopup();
        MissionTracker = () => null;
        Reports = new NoProgressReport();
        SoftGuide = new NoSoftGuide();
        Attributes = new NoAttributeTotals();
        Fight = new NoFightHooks();
        Ranks = new NoRankPush();
        Random = RandomSource.Shared;
        PendingToasts = () => 0;
        QualityColor = _ => "#ffffff";
        Marquee = _ => { };
    }

    private static HelperBase RegisteredTable(Type type)
        => HelperMgr.Instance().config.TryGetValue(type.Name, out var reader)
            ? reader
            : throw new KeyNotFoundException($"No configuration reader is registered as {type.Name}.");
}
