/*
 * Drives a weekly reward screen, with subclasses supplying the rank answer, the window, the
 * countdown target and the claim. Show fills the place and reward, clears and restarts the band
 * list, then calls RefreshRewardState, which sets the window flag, countdown, button and tips from
 * one reading of the clock. Update feeds the bands and steps the countdown, calling
 * RefreshRewardState again when it runs out, so the screen changes over by itself when the window
 * opens or ends. Claims end in the same refresh, directly or through ClaimOnServerDay.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// A weekly reward screen: the player's place and the band it earns, every band, a countdown to
/// the window's end or its next opening, and the claim. The window and its countdown come from
/// the same function the module uses.
/// </summary>
public abstract class RankRewardPanel : Behaviour
{
    public const float BandInterval = 0.01f;

    public UIWxFrontRankItem[] frontRankItems = [];
    public ScrollRect? rewardRoot;
    public GameObject? Tip;
    public Label? TipText;
    public GameObject? NoRewardFlag;
    public GameObject? AlreadyGetFlag;
    public Button? btnGet;
    public Image? imgRank;
    public Label? txtRank;
    public GameObject? items;
    public Label? txtTimeState;
    public int releaseTime;
    public bool isInRewardTime;
    public GameObject? loading;
    public bool isCheckWebTime;

    public const float WebWait = 2f;

    private readonly RowFeed _bands = new(BandInterval);
    /// <summary>
    /// Seconds left until the next countdown step. It stays at 0 until RefreshRewardState sets it,
    /// and Update skips the countdown while it is 0 or below.
    /// </summary>
    private float _oneTimer;

    protected static CanshuHelper Parameters => DataLinks.Table<CanshuHelper>();
    protected static RankRewardHelper Bands => DataLinks.Table<RankRewardHelper>();

    /// <summary>The answer whose own row places the player.</summary>
    protected abstract RankData? Answer { get; }

    protected abstract bool IsClaimed { get; }

    protected abstract bool IsInWindow(DateTime now);

    protected abstract DateTime CountdownTarget(DateTime now);

    protected abstract void Claim();

    protected virtual int BandCount => Bands.GetLen();

    protected virtual void BuildBand(int index) => UIWxRankRewardItem.Build(rewardRoot!, index);

    protected virtual bool Earns(int rank) => RankReward.IsHaveReward(rank);

    protected virtual IEnumerable<(int Item, int Count)> RewardOf(int rank) => RankReward.Pairs(Bands.GetConfigByRank(rank));

    /// <summary>The tip shown outside the window.</summary>
    protected virtual string WaitTipKey => "wx_rank_reward_tip_desc";

    protected override void Start() => Show();

    /// <summary>Place and reward, the bands, then the window state.</summary>
    protected void Show()
    {
        ShowPlaceAndReward();
        // Children are walked over a copy, because destroying them may change the collection
        // during the loop. Clearing first keeps a repeated Show from doubling the bands.
        if (rewardRoot?.Content is { } content)
            foreach (var child in content.GameObject.Children.ToArray()) child.Destroy();
        _bands.Start(0, BandCount, BuildBand);
        RefreshRewardState();
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        _bands.Tick(dt);
        if (_oneTimer <= 0) return;
        _oneTimer -= dt;
        // A long frame takes several steps at once: with 1 second on the timer and a frame of 2.5,
        // it falls to -1.5, two seconds are counted off and 0.5 remains.
        while (_oneTimer <= 0)
        {
            releaseTime--;
            if (releaseTime <= 0)
            {
                // The refresh picks a new target and resets the timer to 1, so the loop must end
                // here rather than go on with the old remainder.
                RefreshRewardState();
                return;
            }
            WriteTime();
            _oneTimer += 1;
        }
    }

    public void OnGetClick() => Claim();

    public void RefreshRewardState()
    {
        // Window, target and remaining time share this one reading, so they cannot disagree across
        // a boundary.
        var now = PlatformMgr.NowTime();
        isInRewardTime = IsInWindow(now);
        long target = TimeTool.ConvertDateTimeToUtc_10(CountdownTarget(now));
        releaseTime = TimeTool.GetTwoTimeDruation(TimeTool.ConvertDateTimeToUtc_10(now), target);
        _oneTimer = 1;
        WriteTime();
        bool earns = Earns(RankReward.MyRank(Answer));
        btnGet?.GameObject.SetActive(!IsClaimed && isInRewardTime && earns);
        AlreadyGetFlag?.SetActive(isInRewardTime && IsClaimed);
        // Inside the window the tip appears only for a player who neither claimed nor earns a
        // reward. A claimed reward hides it even if the current rank earns nothing.
        bool tip = !isInRewardTime || !(IsClaimed || earns);
        Tip?.SetActive(tip);
        if (TipText != null) TipText.Text = UiText.GetLang1(isInRewardTime ? "wx_rank_reward_noreward_tip_desc" : WaitTipKey);
    }

    /// <summary>
    /// A claim that first refreshes the server time: a time that is slow to answer is toasted, and
    /// a refreshed clock that is no longer on the reward day says so instead of claiming.
    /// </summary>
    protected void ClaimOnServerDay(Func<bool> claimInWindow)
    {
        loading?.SetActive(true);
        isCheckWebTime = false;
        // The timer only shows a message and cancels nothing: an answer arriving after WebWait
        // still goes on to claim.
        CountTimeMgr.Instance.AddTimer(WebWait, () =>
        {
            if (!isCheckWebTime) DataLinks.Rewards.MorePiaoZi(UiText.GetLang1("web_buzy"));
        });
        PlatformMgr.Instance().GetBiTime(() =>
        {
            // The answer can come after the panel has been destroyed; then nothing is claimed or
            // drawn.
            if (!Exists(this)) return;
            isCheckWebTime = true;
            loading?.SetActive(false);
            // The claim runs first, and the window is checked only if it fails. A failure while
            // the window is still open therefore gives no message here.
            if (!claimInWindow() && !IsInWindow(PlatformMgr.NowTime()))
                DataLinks.Rewards.MorePiaoZi(UiText.GetLang1("zuobi_time_get_reward_tip"));
            RefreshRewardState();
        });
    }

    private void WriteTime()
    {
        if (txtTimeState == null) return;
        var key = isInRewardTime ? "wx_rank_reward_in_time_desc" : "wx_rank_reward_wait_time_desc";
        txtTimeState.Text = UiText.Format(UiText.GetLang1(key), TimeTool.numToTimeWithTotalHour(releaseTime));
    }

    private void ShowPlaceAndReward()
    {
        var answer = Answer;
        var list = answer?.list ?? [];
        // Tiles past the end of the list get null, which draws them as empty; two entries for
        // three tiles leave the last one empty.
        for (int i = 0; i < frontRankItems.Length; i++)
            frontRankItems[i].Init(i < list.Count ? list[i] : null);
        // Without an own row the player counts as unranked, and the reward slots are left
        // untouched.
        if (answer?.me == null)
        {
            SetPlace(RankReward.NoRank);
            NoRewardFlag?.SetActive(true);
            return;
        }
        int rank = RankReward.MyRank(answer);
        SetPlace(rank);
        bool earns = Earns(rank);
        NoRewardFlag?.SetActive(!earns);
        // The reward is looked up only for a rank that earns one.
        if (earns && items != null) UIWxRankRewardItem.FillSlots(items, RewardOf(rank));
    }

    private void SetPlace(int rank)
    {
        int medal = RankText.Medal(rank);
        imgRank?.GameObject.SetActive(medal > 0);
        if (imgRank != null && medal > 0) imgRank.Sprite = UiKit.CommonSprite("rank" + medal);
        // Medal and text exclude each other: a medal place blanks the text, any other place is
        // written out.
        if (txtRank != null) txtRank.Text = medal > 0 ? "" : RankText.Place(rank, zeroIsBeyond: true);
    }
}

/// <summary>The weekly world reward of the last world answer.</summary>
public sealed class UIWxRankRewardPanel : RankRewardPanel
{
    public const string PanelName = "UIWxRankRewardPanel";

    private static PlayerRank? Ranks => PlayerData.Instance().Find<PlayerRank>(DataEnum.PlayerRank);

    protected override RankData? Answer => Ranks?.GetWorldRankData();

    protected override bool IsClaimed => Ranks?.IsGetRankReward() ?? false;

    protected override bool IsInWindow(DateTime now) => RankWindows.IsWorldRewardOpen(now, Parameters);

    protected override DateTime CountdownTarget(DateTime now) => RankWindows.WorldCountdownTarget(now, Parameters);

    protected override void Claim()
    {
        // Only a successful claim changes the state, so a refused one leaves the screen as it is.
        if (Ranks?.ClaimInWindow() == true) RefreshRewardState();
    }
}

/// <summary>The tournament reward of the last period; the claim first refreshes the server time.</summary>
public sealed class UIWuLinDaHuiRankRewardPanel : RankRewardPanel
{
    public const string PanelName = "UIWuLinDaHuiRankRewardPanel";

    private static WuLinDaHui? Tournament => PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui);

    protected override RankData? Answer => Tournament?.GetPlayer100Rank();

    protected override bool IsClaimed => Tournament?.IsGetRankReward() ?? false;

    protected override bool IsInWindow(DateTime now) => RankWindows.IsTournamentRewardOpen(now, Parameters);

    protected override DateTime CountdownTarget(DateTime now) => RankWindows.TournamentCountdownTarget(now, Parameters);

    /// <summary>
    /// A missing tournament record counts as a failed claim.
    /// </summary>
    protected override void Claim() => ClaimOnServerDay(() => Tournament?.ClaimInWindow() == true);
}
