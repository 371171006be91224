/*
 * Shows the damage rank of a trial boss and the reward it earns. Both panels do their work only
 * after Init has named the boss, and callers reach them through IShiLianRankScreen. The list panel
 * loads places 1 to 100 through ZJShiLian, feeds the rows in over several frames and, once loading
 * is done, lets its button open the reward panel for the same boss. The reward panel reads the
 * rank data from ZJShiLian too, and supplies RankRewardPanel with the bands, time window and claim
 * to work with.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>The damage rank of one trial boss: its top 100 built row by row and the player's own row.</summary>
public sealed class UIZJShiLianRankPanel : Behaviour, IShiLianRankScreen
{
    /// <summary>
    /// Seconds between rows; a full list of 100 takes about one second to appear.
    /// </summary>
    public const float RowInterval = 0.01f;

    public Label? txtTitle;
    public Label? txtTip;
    public ScrollRect? ShiLianRank;
    /// <summary>
    /// Passes the label straight on to the LoadingLine that drives it, so the template can assign
    /// it like any other field.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public Label? loading
    {
        get => _loading.Label;
        set => _loading.Label = value;
    }

    public UIZJShiLianRankItem? me;
    public GameObject? shouquanBtn;
    public RankData? player100Rank;
    /// <summary>
    /// Opens the way to the reward screen. It is set once an answer has arrived, even one without
    /// rows, and stays false if there is no trial data to load from.
    /// </summary>
    public bool isLoadDataFinish;
    public int bossId;

    private readonly RowFeed _rows = new(RowInterval);
    private readonly LoadingLine _loading = new("rank_load_failed", UIWuLinDaHuiRankPanel.SlowAfter);

    private static ZJShiLian? Trial => PlayerData.Instance().Find<ZJShiLian>(DataEnum.ZJShiLian);
    private static ShiLianBossHelper Bosses => DataLinks.Table<ShiLianBossHelper>();

    /// <summary>
    /// Unscaled time keeps the rows and the loading line moving when game time is slowed or
    /// stopped.
    /// </summary>
    protected override void Update()
    {
        _rows.Tick(World.Time.UnscaledDeltaTime);
        _loading.Tick(World.Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// On the boss's own weekday SetZJShiLianRank goes first and Load waits for its callback; on
    /// other days the list loads directly. GetOpenWeek is compared with DayOfWeek, where Sunday is
    /// 0, so a value of 3 means Wednesday.
    /// </summary>
    public void Init(int boss)
    {
        bossId = boss;
        me?.InitWithMe(boss, null);
        if (txtTitle != null) txtTitle.Text = UiText.Format(UiText.GetLang1("boss_hurt_rank_desc"), Bosses.GetName(boss));
        if (txtTip != null) txtTip.Text = UiText.GetLang1("hurt_rank_time_update");
        shouquanBtn?.SetActive(!PlatformMgr.Instance()._CurSDKBass.IsShouquanNameAndIcon());
        if ((int)PlatformMgr.NowTime().DayOfWeek == Bosses.GetOpenWeek(boss))
            PlatformMgr.Instance().SetZJShiLianRank(boss, () => { if (Exists(this)) Load(); });
        else Load();
    }

    public void OnRankRewardEnterClick()
    {
        if (!isLoadDataFinish)
        {
            DataLinks.Rewards.MorePiaoZi(UiText.GetLang1("wx_rank_reward_not_enter_tip"));
            return;
        }
        // Copied so that the reward panel gets the boss shown at the click, even if this panel is
        // given another one before it opens.
        int boss = bossId;
        UIOpenPanelMgr.Instance()?.OpenPanel(IShiLianRankScreen.RankRewardPanelName, panel => panel.GetComponent<IShiLianRankScreen>()?.Init(boss));
    }

    public void OnShouQuanClick() => RankListButtons.OpenShouquan("");

    private void Load()
    {
        _loading.Show(true);
        if (Trial is not { } trial)
        {
            _loading.Show(false);
            return;
        }
        trial.LoadRankData(bossId, () =>
        {
            // The answer can arrive after the screen was closed, when its widgets must no longer
            // be touched.
            if (!Exists(this)) return;
            _loading.Show(false);
            player100Rank = trial.GetShiLianRankData(bossId);
            var rows = player100Rank?.list ?? [];
            // With no rows, the list and the own row stay as they were, the latter as InitWithMe
            // left it.
            if (rows.Count > 0 && ShiLianRank?.Content is { } content)
            {
                // ToArray takes a copy, so destroying children cannot disturb the sequence being
                // walked. Old rows go first so that a second load does not append to them.
                foreach (var child in content.GameObject.Children.ToArray()) child.Destroy();
                _rows.Start(0, rows.Count, i => RankTemplates.ListRow<UIZJShiLianRankItem>(ShiLianRank).Init(rows[i]));
                if (player100Rank!.me is { } mine) me?.Init(mine);
                else me?.InitWithEmpty();
            }
            isLoadDataFinish = true;
        }, 1, 100);
    }
}

/// <summary>The rank reward of one trial boss, from its board's bands, claimable on the day after its day.</summary>
public sealed class UIZJShiLianRankRewardPanel : RankRewardPanel, IShiLianRankScreen
{
    public Label? txtTitle;
    public int bossId;
    public EZJShiLianBangType bangType;

    /// <summary>
    /// False until Init has run. It keeps IsInWindow from answering for a boss that has not been
    /// set.
    /// </summary>
    private bool _ready;

    private static ZJShiLian? Trial => PlayerData.Instance().Find<ZJShiLian>(DataEnum.ZJShiLian);
    private static ShiLianBossHelper Bosses => DataLinks.Table<ShiLianBossHelper>();
    private static HurtRankRewardHelper HurtBands => DataLinks.Table<HurtRankRewardHelper>();

    // Waits for Init: the boss decides everything shown.
    protected override void Start() { }

    /// <summary>
    /// The boss and its board type are set before Show, because the overrides below derive their
    /// answers from these two fields.
    /// </summary>
    public void Init(int boss)
    {
        bossId = boss;
        bangType = Bosses.GetBangType(boss);
        if (txtTitle != null) txtTitle.Text = UiText.Format(UiText.GetLang1("boss_hurt_rank_reward_desc"), Bosses.GetName(boss));
        _ready = true;
        Show();
    }

    protected override RankData? Answer => Trial?.GetShiLianRankData(bossId);

    protected override bool IsClaimed => Trial?.IsGetRankReward() ?? false;

    protected override bool IsInWindow(DateTime now) => _ready && RankWindows.IsTrialRewardOpen(now, Bosses.GetOpenWeek(bossId));

    protected override DateTime CountdownTarget(DateTime now) => RankWindows.TrialCountdownTarget(now, Bosses.GetOpenWeek(bossId));

    protected override string WaitTipKey => "zj_shilian_no_reward_time_tip";

    /// <summary>
    /// Both ends belong to the board, hence the + 1: a board from index 4 to 8 has 5 bands. A boss
    /// without a board has none.
    /// </summary>
    protected override int BandCount => bangType == EZJShiLianBangType.None ? 0 : HurtBands.GetEndIndex(bangType) - HurtBands.GetStartIndex(bangType) + 1;

    /// <summary>
    /// The index counts from 0 within the board and is shifted by the board's start; with a start
    /// of 4, index 2 reads table entry 6.
    /// </summary>
    protected override void BuildBand(int index)
    {
        var band = HurtBands.GetRewardByIndex(HurtBands.GetStartIndex(bangType) + index);
        UIWxRankRewardItem.Build(rewardRoot!, band.rank_down, band.rank_up, Pairs(band));
    }

    /// <summary>
    /// The type is tested first, so the table is not asked about a board that does not exist.
    /// </summary>
    protected override bool Earns(int rank) => bangType != EZJShiLianBangType.None && HurtBands.IsHaveReward(rank, bangType);

    protected override IEnumerable<(int Item, int Count)> RewardOf(int rank) => Pairs(HurtBands.GetConfigByRank(bangType, rank));

    /// <summary>
    /// The window is checked inside the callback, so it is judged at the moment the claim is
    /// carried out and not when the button was pressed. ExecuteGetRankReward is called only if that
    /// check passes.
    /// </summary>
    protected override void Claim() =>
        ClaimOnServerDay(() => IsInWindow(PlatformMgr.NowTime()) && Trial?.ExecuteGetRankReward(bossId) == true);

    /// <summary>
    /// Returns the five item slots in order without filtering, so a slot the band leaves unused is
    /// passed on as it stands.
    /// </summary>
    private static IEnumerable<(int Item, int Count)> Pairs(HurtRankRewardConfig band) =>
    [
        (band.reward_item_id1, band.reward_item_cnt1), (band.reward_item_id2, band.reward_item_cnt2),
        (band.reward_item_id3, band.reward_item_cnt3), (band.reward_item_id4, band.reward_item_cnt4),
        (band.reward_item_id5, band.reward_item_cnt5),
    ];
}
