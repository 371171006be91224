/*
 * Holds the behaviour of the platform-feature screens: what they show on opening and what their
 * buttons do. The two daily rewards share DailyFeaturePanel, which picks one of three buttons from
 * a saved record, while the subclasses supply the record and its tests. The club, announcement and
 * promotion screens ask the platform SDK directly. The public object fields are filled by
 * PlatformFeatureTemplates and have to be set before Start, which skips null ones without a word.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The daily reward of a platform feature (sidebar launch, desktop shortcut): first "go", then
/// "claim", then "claimed today". The claim pays the silver once and closes the screen.
/// </summary>
public abstract class DailyFeaturePanel<TRecord> : Behaviour where TRecord : BassData
{
    public const int SilverReward = 100000;

    /// <summary>
    /// ResetInit leaves at most one of these three active.
    /// </summary>
    public GameObject? useOk;
    public GameObject? SkipBtn;
    public GameObject? AwardBtn;
    public bool isGuideShow;

    protected abstract DataEnum RecordId { get; }

    /// <summary>
    /// Asked before CanClaim, so a record that answers true to both shows the "go" button.
    /// </summary>
    protected abstract bool ShowGo(TRecord record);

    protected abstract bool CanClaim(TRecord record);

    /// <summary>
    /// Returns whether the record accepted the claim; GetAward pays on that answer alone.
    /// </summary>
    protected abstract bool Claim(TRecord record);

    /// <summary>
    /// Looked up again on each access, so the panel never works on a record it kept from earlier.
    /// </summary>
    protected TRecord Record => PlayerData.GetDataForId<TRecord>(RecordId);

    protected override void Start() => ResetInit();

    public void ResetInit()
    {
        // All three are hidden first, so a repeated call cannot leave the previous state's button
        // beside the new one.
        useOk?.SetActive(false);
        SkipBtn?.SetActive(false);
        AwardBtn?.SetActive(false);
        var record = Record;
        // The order decides: "go" if the record still asks for it, else "claim" if a reward waits,
        // else "claimed today".
        if (ShowGo(record)) SkipBtn?.SetActive(true);
        else if (CanClaim(record)) AwardBtn?.SetActive(true);
        else useOk?.SetActive(true);
    }

    public void GetAward()
    {
        // Claim both tests and changes the record, so it has to come before the payment. If it
        // returns false, no silver is added and no message appears.
        if (Claim(Record))
        {
            PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, SilverReward, true);
            GlobalFunc.MorePiaoZi(UiText.Format(LangLookup.Lang1("yin_liang_add_pz"), SilverReward) + GlobalFunc.KestrowShowImgTag + "1");
        }
        // The screen closes whether or not the claim was accepted.
        DeleteMy();
    }

    public void DeleteMy() => GameObject.Destroy();

    /// <summary>
    /// Sets the flag and blackens the panel's own Image; if the object carries no Image, the flag
    /// is the only change.
    /// </summary>
    public void SetMaskNoBlur()
    {
        isGuideShow = true;
        if (GetComponent<Image>() is { } back) back.Color = new Engine.Rendering.Color(0, 0, 0, 242);
    }
}

public sealed class UICebianlanPanel : DailyFeaturePanel<Cebianlan>
{
    /// <summary>
    /// The value is spelled differently from the class, so refer to the constant and not to the
    /// type's name.
    /// </summary>
    public const string PanelName = "UICebianlanPannel";

    protected override DataEnum RecordId => DataEnum.Cebianlan;

    protected override bool ShowGo(Cebianlan record) => record.IsShowSkipCebianlan();

    protected override bool CanClaim(Cebianlan record) => record.IsAward();

    protected override bool Claim(Cebianlan record) => record.GetAward();

    public void GotoCebianlan() => PlatformMgr.Instance().SkipToCebianlan();
}

public sealed class UITianjiazhuomianPanel : DailyFeaturePanel<Tianjiazhuomian>
{
    public const string PanelName = "UITianjiazhuomianPannel";

    public UIItem? AwardBox;

    protected override DataEnum RecordId => DataEnum.Tianjiazhuomian;

    protected override bool ShowGo(Tianjiazhuomian record) => record.IsShowGoto();

    protected override bool CanClaim(Tianjiazhuomian record) => record.IsAward();

    protected override bool Claim(Tianjiazhuomian record) => record.GetAward();

    protected override void Start()
    {
        // The slot shows the same constant that GetAward pays, so the amount promised and the
        // amount paid stay equal.
        AwardBox?.Init((int)CurrencyEnum.YinLiang, SilverReward);
        base.Start();
    }

    public void Goto() => PlatformMgr.Instance().TianjiaZhuomian();
}

/// <summary>The game club screen: the platform places its own club button over ours.</summary>
public sealed class UIGamgClubPannel : Behaviour
{
    public const string PanelName = "UIGamgClubPannel";

    public GameObject? EnterBtn;
    /// <summary>
    /// Remembers Start's decision, so that OnDestroy hides the platform's button only if Start
    /// asked for it, even if the club's condition has changed since.
    /// </summary>
    public bool isShowClubBtn;

    protected override void Start()
    {
        isShowClubBtn = UIGameClubBtn.IsClubShown();
        EnterBtn?.SetActive(isShowClubBtn);
        // The SDK is handed our button object along with the request.
        if (isShowClubBtn) PlatformMgr.Instance()._CurSDKBass.ShowGameClub(EnterBtn);
    }

    protected override void OnDestroy()
    {
        if (isShowClubBtn) PlatformMgr.Instance()._CurSDKBass.HideGameClub();
    }
}

/// <summary>The announcement board: the newest announcement and, where the platform has it, a subscribe button.</summary>
public sealed class UIGonggaoPannel : Behaviour
{
    public const string PanelName = "UIGonggaoPannel";
    public const string SubscribedPanel = "UIDingyueUpdatePanel";

    public Label? content;
    public GameObject? dingyueBtn;

    protected override void Start()
    {
        var board = DataLinks.Table<GonggaoHelper>();
        // An empty table gives an empty text instead of a request for a last row that does not
        // exist.
        if (content is not null) content.Text = board.GetLen() > 0 ? board.GetLastText() : "";
        ReInit();
    }

    public void ReInit() => dingyueBtn?.SetActive(PlatformMgr.Instance()._CurSDKBass.IsCanDingyueUpdate());

    public void DingyueBtnClick()
    {
        PlatformMgr.Instance()._CurSDKBass.Dingyue(DingyueEnum.Version);
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(SubscribedPanel);
    }
}

/// <summary>The cross-promotion box: go to the other game, then take 50 shop refreshes once.</summary>
public sealed class TuiguangPanel : Behaviour
{
    public const string PanelName = "TuiguangPanel";
    public const int RefreshReward = 50;

    public GameObject? GotoGameBtn;
    public GameObject? GetAwardBtn;

    protected override void Start() => ResetInit();

    public void ResetInit()
    {
        // One answer drives both buttons, so exactly one of the two is switched on.
        bool done = PlatformMgr.Instance()._CurSDKBass.IsFinishTGBox();
        GotoGameBtn?.SetActive(!done);
        GetAwardBtn?.SetActive(done);
    }

    public void SkipToGame() => PlatformMgr.Instance()._CurSDKBass.SkipToGame();

    public void GetAward()
    {
        var setup = PlayerData.GetDataForId<Data.Setup>(DataEnum.Setup);
        // Both conditions are tested again on the tap: the platform has to report the task
        // finished, and the reward may not have been taken before.
        if (!PlatformMgr.Instance()._CurSDKBass.IsFinishTGBox() || setup.IsGetAwardTG()) return;
        PlayerData.GetDataForId<Shop>(DataEnum.Shop).AddAdsRefreshCnt(RefreshReward);
        // Marking the reward as taken is what makes a later GetAward return early.
        setup.SetAwardTG();
        GameObject.Destroy();
        // Sent last, so listeners run when the refreshes are added and the reward is already
        // marked as taken.
        EventManager.Instance().EventTrigger(KW_EventType.FlushGetAwardTGBox, "", "", "");
    }
}
