using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The region list: the regions the rank service knows in its order, then every other region
/// with strength 0. The list loads once the player's own strength has been pushed.
/// </summary>
public sealed class UIShiLiPanel : Behaviour
{
    public const string PanelName = "UIShiLiPanel";
    public const float RowInterval = 0.01f;

    public Label? loading;
    public Label? txtMyShiLi;
    public ScrollRect? rankRoot;
    public UIShiLiItem? myZone;
    public List<ShiLiRankItemData> rankData = new();
    public List<int> zoneList = new();
    public int myZoneId;
    public int createRank;

    private readonly RowFeed _rows = new(RowInterval);

    private static ShiLi? Region => PlayerData.Instance().Find<ShiLi>(DataEnum.ShiLi);
    private static DiQuHelper Regions => DataLinks.Table<DiQuHelper>();

    protected override void Start()
    {
        loading?.GameObject.SetActive(true);
        bool pushed = false;
        PlatformMgr.Instance().SetShiLiRank(() => { pushed = true; Load(); });
        // Without a chosen region the table knows nothing is pushed and no answer comes: list at once.
        int id = Region?.GetMyDiQuId() ?? 0;
        if (!pushed && (id <= 0 || id > Regions.GetLen())) Load();
    }

    protected override void Update() => _rows.Tick(World.Time.DeltaTime);

    private void Load()
    {
        if (!Exists(this)) return;
        if (txtMyShiLi != null) txtMyShiLi.Text = UiText.Format(UiText.GetLang1("shili_my_value"), Region?.GetMyShiLiValue() ?? 0);
        PlatformMgr.Instance().GetShiLiRank(answer =>
        {
            if (!Exists(this)) return;
            rankData = answer ?? new();
            loading?.GameObject.SetActive(false);
            myZoneId = Region?.GetMyDiQuId() ?? 0;
            zoneList = Enumerable.Range(1, Regions.GetLen()).ToList();
            createRank = 1;
            if (zoneList.Count > 0) _rows.Start(1, int.MaxValue, _ => BuildNext());
        });
    }

    /// <summary>One row at the next place; building ends when every configured region is shown.</summary>
    private void BuildNext()
    {
        int place = createRank++;
        int id;
        long score = 0;
        if (place <= rankData.Count)
        {
            id = Regions.GetIdByProvince(rankData[place - 1].province);
            score = rankData[place - 1].score;
            if (!zoneList.Remove(id))
            {
                createRank--;
                rankData.RemoveAt(place - 1);
                if (zoneList.Count == 0) _rows.Stop();
                return;
            }
        }
        else
        {
            id = zoneList.Min();
            zoneList.Remove(id);
        }
        UIShiLiItem.Build(rankRoot!.Content!.GameObject, "ShiLiItem").Init(place, id, score);
        if (id == myZoneId) myZone?.Init(place, id, score);
        if (zoneList.Count == 0) _rows.Stop();
    }
}
