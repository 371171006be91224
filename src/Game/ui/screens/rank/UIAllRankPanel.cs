/*
 * Shows the rivals that the platform SDK hands over as a scrolling list, with a separate row for
 * the player. Start reads the list; Update first counts _delay down, then starts _rows, which
 * hands MakeRow one index per call as later frames tick it. Both waits use DeltaTime, so they
 * follow the game's time scale.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Platform;

namespace Game.UI;

/// <summary>The local list of configured rivals, shown where no rank service is used.</summary>
public sealed class UIAllRankPanel : Behaviour
{
    public const string PanelName = "UIAllRankPanel";
    public const float FirstDelay = 0.05f;
    public const float RowInterval = 0.02f;

    public ScrollRect? ItemParent;
    public UIWxRankItem? MyItem;
    public GameObject? ShouquanBtn;
    public List<RankListConfigItem> list = new();

    private readonly RowFeed _rows = new(RowInterval);
    private float _delay = FirstDelay;

    protected override void Start()
    {
        PlatformMgr.Instance().HideWxRank();
        list = PlatformMgr.Instance()._CurSDKBass.GetAllRankList() ?? new();
        MyItem?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_delay > 0)
        {
            _delay -= World.Time.DeltaTime;
            // Runs on the one frame that takes _delay to 0 or below. At 0.02 s a frame, 0.05 falls
            // to 0.03, 0.01 and -0.01, so the third frame starts the feed and the fourth is the
            // first to tick it.
            if (_delay <= 0) _rows.Start(0, list.Count, MakeRow);
            return;
        }
        _rows.Tick(World.Time.DeltaTime);
    }

    public void Shouquan()
    {
        PlayerData().Find<Game.Data.Setup>(Game.Data.DataEnum.Setup)?.SetRankSq();
        ShouquanBtn?.SetActive(false);
    }

    public void DeleteMy() => GameObject.Destroy();

    private void MakeRow(int index)
    {
        if (ItemParent == null) return;
        SetItem(RankTemplates.ListRow<UIWxRankItem>(ItemParent), list[index], index + 1);
        // Index 0 also fills the player's own row, so that row stays hidden until the first list
        // row is built. Its position is mine.id, not a list index.
        if (index > 0 || MyItem == null) return;
        var mine = PlatformMgr.Instance()._CurSDKBass.GetMyRank();
        MyItem.GameObject.SetActive(true);
        SetItem(MyItem, mine, mine.id);
    }

    /// <summary>Positions 1 to 3 show a medal, then the number up to 99 and "999+" from 100.</summary>
    public static void SetItem(UIWxRankItem row, RankListConfigItem item, int position)
    {
        var data = new RankItemData { rank = position, score = item.score, info = new RankItemInfo { name = item.name } };
        // Init runs first so that the position text set below has the last word.
        row.Init(data);
        if (RankText.Medal(position) == 0 && row.txtRank != null)
            row.txtRank.Text = position >= 100 ? "999+" : position.ToString(CultureInfo.InvariantCulture);
    }

    private static Game.Data.PlayerData PlayerData() => Game.Data.PlayerData.Instance();
}
