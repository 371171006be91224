/*
 * Pushes the player's tournament score, then fetches places 1 to 100 and spreads them over the
 * front tiles, the scrolling rows and the player's own row. Control runs from Init through
 * ShowRank to ResetRank, each step started by the platform's answer to the one before. _rows and
 * _loading advance only through Update, on unscaled time, so a changed time scale does not hold
 * them up.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The tournament list: the top three as tiles, places 4 to 100 as rows, the player's own row and
/// the reward entry. The score is pushed first; the list loads when the push has answered.
/// </summary>
public sealed class UIWuLinDaHuiRankPanel : Behaviour
{
    public const string PanelName = "UIWuLinDaHuiRankPanel";
    public const float RowInterval = 0.01f;
    public const float SlowAfter = 5f;

    public UIWxFrontRankItem[] frontRankItems = [];
    public ScrollRect? rankScroll;
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public Label? loading
    {
        get => _loading.Label;
        set => _loading.Label = value;
    }

    public UIWuLinDaHuiRankItem? me;
    public GameObject? shouquanBtn;
    public Image? rewardEnter;
    public GameObject? lockTip;
    public CheckRedAddin? rewardRed;
    public GameObject? emptyFlag;
    public RankData? player100Rank;
    public bool isLoadDataFinish;

    private readonly RowFeed _rows = new(RowInterval);
    private readonly LoadingLine _loading = new("rank_load_failed", SlowAfter);

    private static WuLinDaHui? Tournament => PlayerData.Instance().Find<WuLinDaHui>(DataEnum.WuLinDaHui);
    private static bool HasFullClear => RankListButtons.HasFullClear;

    protected override void Start() => Init();

    protected override void Update()
    {
        _rows.Tick(World.Time.UnscaledDeltaTime);
        _loading.Tick(World.Time.UnscaledDeltaTime);
    }

    public void Init()
    {
        PlatformMgr.Instance().SetWuLinDaHuiRank(() =>
        {
            // The answer can arrive after the screen is closed, so both callbacks check Exists
            // before they touch the panel.
            if (Exists(this)) ShowRank();
        }, false);
        shouquanBtn?.SetActive(!PlatformMgr.Instance()._CurSDKBass.IsShouquanNameAndIcon());
        // Grey and the lock tip only mark the entry as locked; the button's click is not switched
        // off here.
        if (rewardEnter != null) rewardEnter.Color = HasFullClear ? Color.White : new Color(128, 128, 128);
        lockTip?.SetActive(!HasFullClear);
    }

    public void ShowRank()
    {
        // Tiles and own row are blanked before the fetch, so they show no old places while it
        // runs.
        foreach (var tile in frontRankItems) tile.InitWithEmpty();
        me?.InitMe(null);
        SetLoading(true);
        PlatformMgr.Instance().GetWuLinDaHuiRank(answer =>
        {
            if (!Exists(this)) return;
            player100Rank = answer;
            ResetRank();
            // Set for an empty or null answer too: it says that the fetch has answered, not that
            // there are rows.
            isLoadDataFinish = true;
            SetLoading(false);
            Tournament?.SetPlayer100Rank(answer);
        }, 1, 100);
    }

    public void OnRankRewardEnterClick() => RankListButtons.OpenReward(isLoadDataFinish, rewardRed, UIWuLinDaHuiRankRewardPanel.PanelName);

    public void OnShouQuanClick() => RankListButtons.OpenShouquan(PanelName);

    private void ResetRank()
    {
        var rows = player100Rank?.list ?? [];
        if (rows.Count == 0)
        {
            emptyFlag?.SetActive(true);
            return;
        }
        // The flag speaks for the scrolling rows alone: with 3 entries the tiles are filled and
        // the flag still shows.
        emptyFlag?.SetActive(rows.Count < 4);
        // ToArray takes a snapshot, because destroying a child while walking the live collection
        // could upset the loop.
        if (rankScroll?.Content is { } content)
            foreach (var child in content.GameObject.Children.ToArray()) child.Destroy();
        for (int i = 0; i < Math.Min(frontRankItems.Length, rows.Count); i++) frontRankItems[i].Init(rows[i]);
        // Index 3 is place 4. With 7 entries the feed builds indices 3 to 6, places 4 to 7.
        if (rows.Count >= 4 && rankScroll != null)
            _rows.Start(3, rows.Count, i => RankTemplates.ListRow<UIWuLinDaHuiRankItem>(rankScroll).Init(rows[i]));
        me?.InitMe(player100Rank!.me);
    }

    private void SetLoading(bool shown) => _loading.Show(shown);
}
