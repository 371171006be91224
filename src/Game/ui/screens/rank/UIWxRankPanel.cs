/*
 * Loads the world ranking through the PlayerRank record and shows it as a fed list, and can switch
 * to a friend list that the platform draws itself. Start fills the fixed parts and calls
 * StartLoadWorldRank, whose answer lands in Answered; that reads the data back from the record and
 * starts _rows. Update drives the row feed and the loading line on unscaled time, and OnDestroy
 * ends the fetch.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The world list: the rank service's top 100 built row by row, the player's own row, the report
/// hint and the entry to the weekly reward. A fetch that keeps failing says so and keeps retrying
/// more slowly; closing the screen stops it.
/// </summary>
public sealed class UIWxRankPanel : Behaviour
{
    public const string PanelName = "UIWxRankPanel";
    public const float RowInterval = 0.01f;

    /// <summary>How long the loading line waits before it says the network is slow.</summary>
    public const float SlowAfter = 5f;

    public GameObject? friendRank;
    public GameObject? tapGroup;
    public GameObject? jubaoTip;
    public ScrollRect? worldRank;
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public Label? loading
    {
        get => _loading.Label;
        set => _loading.Label = value;
    }

    public Label? emptyFlag;
    public UIWxRankItem? me;
    public GameObject? shouquanBtn;
    public CheckRedAddin? rewardRed;
    public RankData? player100Rank;
    public bool isLoadDataFinish;

    private readonly RowFeed _rows = new(RowInterval);
    private readonly LoadingLine _loading = new("rank_load_slow", SlowAfter);

    private static PlayerRank? Ranks => PlayerData.Instance().Find<PlayerRank>(DataEnum.PlayerRank);
    private static SDKBass Platform => PlatformMgr.Instance()._CurSDKBass;

    protected override void Start()
    {
        bool friends = Platform.IsHaveFriendRank();
        tapGroup?.SetActive(friends);
        me?.InitWithMe(null);
        // Nothing waits on this call: its callback is empty and the load below starts at once.
        PlatformMgr.Instance().SetWorldRank(() => { });
        StartLoadWorldRank();
    }

    protected override void Update()
    {
        _rows.Tick(World.Time.UnscaledDeltaTime);
        _loading.Tick(World.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy() => PlatformMgr.Instance().StopWorldRank();

    public void StartLoadWorldRank()
    {
        worldRank?.GameObject.SetActive(true);
        friendRank?.SetActive(false);
        SetLoading(true);
        shouquanBtn?.SetActive(!Platform.IsShouquanNameAndIcon());
        jubaoTip?.SetActive(true);
        // Without a record no answer would ever come. Calling Answered directly takes the loading
        // line down and, as the data is then null, shows the empty flag.
        if (Ranks is not { } ranks)
        {
            Log.Error("UIWxRankPanel: no world rank record");
            Answered();
            return;
        }
        ranks.LoadWorldRankData(() =>
        {
            // An answer may still arrive after the screen is destroyed, and Answered touches its
            // objects.
            if (Exists(this)) Answered();
        });
    }

    /// <summary>The friends tab, only where the platform has a friend list.</summary>
    public void StartLoadFriendRank()
    {
        PlayerData.Instance().Find<Setup>(DataEnum.Setup)?.SetRankSq();
        // A missing Level record pushes 0. The push comes before ShowWxRank, and friendRank is
        // made active before it is handed over as the place to show the list.
        Platform.PushRank(PlayerData.Instance().Find<Level>(DataEnum.Level)?.GetAllPassLevel() ?? 0);
        worldRank?.GameObject.SetActive(false);
        friendRank?.SetActive(true);
        Platform.ShowWxRank(friendRank);
        shouquanBtn?.SetActive(false);
        jubaoTip?.SetActive(false);
    }

    public void HideFriendRank() => Platform.HideWxRank();

    /// <summary>
    /// The click is passed on whatever the load state; isLoadDataFinish goes along so that
    /// OpenReward can take it into account.
    /// </summary>
    public void OnRankRewardClick() => RankListButtons.OpenReward(isLoadDataFinish, rewardRed, UIWxRankRewardPanel.PanelName);

    public void OnShouQuanClick() => RankListButtons.OpenShouquan(PanelName);

    public void DeleteMy() => GameObject.Destroy();

    private void Answered()
    {
        SetLoading(false);
        // The load callback carries no data, so the list is read from the record. A null record or
        // null data counts as no rows.
        player100Rank = Ranks?.GetWorldRankData();
        var rows = player100Rank?.list ?? [];
        emptyFlag?.GameObject.SetActive(rows.Count == 0);
        if (rows.Count > 0 && worldRank?.Content is { } content)
        {
            // Old rows go first, so a second load does not append to them. The children are copied
            // because destroying them may change the collection being walked.
            foreach (var child in content.GameObject.Children.ToArray()) child.Destroy();
            _rows.Start(0, rows.Count, i => RankTemplates.ListRow<UIWxRankItem>(worldRank).Init(rows[i]));
            // Rows exist here, so player100Rank cannot be null. With no rows the own row keeps
            // what it showed before.
            me?.InitWithMe(player100Rank!.me);
        }
        isLoadDataFinish = true;
    }

    private void SetLoading(bool shown) => _loading.Show(shown);
}
