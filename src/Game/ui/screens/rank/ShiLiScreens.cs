/*
 * Lets the player pick a home region in two steps and provides the rows of the region list.
 * UIShiLiChoosePanel feeds in one UIShiLiChooseItem per region; a click goes from the item to its
 * owner, which keeps a single selection. OK changes no data: it opens UIShiLiTwiceTipPanel with
 * the chosen id and a callback that closes the chooser. Only the confirmation there stores the id,
 * after which it opens the region list. UIShiLiItem takes no part in the choice and just displays
 * a place, region and score handed to it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Modes;

namespace Game.UI;

/// <summary>The one-time choice of a home region: every region of the table, the first selected.</summary>
public sealed class UIShiLiChoosePanel : Behaviour
{
    public const string PanelName = "UIShiLiChoosePanel";
    /// <summary>
    /// Seconds between two rows. RowFeed catches up on long frames: a first tick of 0.035 seconds
    /// builds three rows.
    /// </summary>
    public const float ItemInterval = 0.01f;

    public ScrollRect? rect;
    /// <summary>
    /// Null until the first row has been built, and for good if the table is empty; OnOKClick then
    /// does nothing.
    /// </summary>
    public UIShiLiChooseItem? curSelect;

    private readonly RowFeed _items = new(ItemInterval);

    /// <summary>
    /// Region ids are taken to run from 1 without gaps. A table of 5 gives Start(1, 6), which
    /// builds ids 1 to 5; an empty one gives Start(1, 1) and builds none. The template must have
    /// set rect before this runs.
    /// </summary>
    protected override void Start() =>
        _items.Start(1, DataLinks.Table<DiQuHelper>().GetLen() + 1, id => UIShiLiChooseItem.Build(rect!, id, this));

    protected override void Update() => _items.Tick(World.Time.DeltaTime);

    /// <summary>
    /// The old row is cleared before the new one is marked, so one row at most is highlighted.
    /// Clicking the selected row again leaves it selected.
    /// </summary>
    public void OnSelect(UIShiLiChooseItem item)
    {
        if (curSelect != null && curSelect != item) curSelect.SetSelected(false);
        curSelect = item;
        item.SetSelected(true);
    }

    public void OnOKClick()
    {
        if (curSelect == null) return;
        // The id is copied now, so the confirmation gets the region that was selected at the click
        // even if curSelect changes before the panel opens. The callback checks Exists because the
        // chooser may be gone by the time the player confirms.
        int id = curSelect.configId;
        UIOpenPanelMgr.Instance()?.OpenPanel(UIShiLiTwiceTipPanel.PanelName,
            panel => panel.GetComponent<UIShiLiTwiceTipPanel>()?.Init(id, () => { if (Exists(this)) GameObject.Destroy(); }));
    }
}

public sealed class UIShiLiChooseItem : Behaviour
{
    private static readonly Color Unselected = new(128, 128, 128);

    public Image? imgBg;
    public GameObject? selectFlag;
    public int configId;
    public UIShiLiChoosePanel? owner;

    /// <summary>
    /// Creates the row and initialises it as the last step: for id 1, Init selects the row at once,
    /// which needs imgBg and selectFlag to be in place already.
    /// </summary>
    public static UIShiLiChooseItem Build(ScrollRect list, int id, UIShiLiChoosePanel owner)
    {
        var row = UiKit.Row(list, "ChooseItem", 110);
        var item = row.AddComponent<UIShiLiChooseItem>();
        item.imgBg = row.GetComponent<Image>();
        var name = UiKit.Text(row, "txtName", "", UiKit.BodySize);
        name.RectTransform!.Stretch();
        var flag = UiKit.Text(row, "selectFlag", "✔", UiKit.TitleSize);
        flag.Color = UiKit.Seal;
        flag.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-70, 0), size: new Vector2(80, 80));
        item.selectFlag = flag.GameObject;
        row.AddComponent<Button>().OnClick.Add(item.OnClick);
        item.Init(id, owner);
        return item;
    }

    public void Init(int id, UIShiLiChoosePanel chooser)
    {
        configId = id;
        owner = chooser;
        var name = GameObject.Find("txtName")?.GetComponent<Label>();
        if (name != null) name.Text = RichTextName(id);
        // Region 1 is the default choice. Rows are built in ascending order, so this happens
        // before any other row exists to be clicked and cannot override the player's pick.
        if (id == 1) chooser.OnSelect(this);
        else SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        if (imgBg != null) imgBg.Color = selected ? Color.White : Unselected;
        selectFlag?.SetActive(selected);
    }

    public void OnClick() => owner?.OnSelect(this);

    /// <summary>
    /// Escaped so that characters in the name are shown as text and not read as rich-text markup.
    /// </summary>
    private static string RichTextName(int id) => Engine.UI.RichText.Escape(DataLinks.Table<DiQuHelper>().GetNameById(id));
}

/// <summary>The second confirmation of the region choice: once made, nothing changes it.</summary>
public sealed class UIShiLiTwiceTipPanel : Behaviour
{
    public const string PanelName = "UIShiLiTwiceTipPanel";

    public Label? content;
    public int diquId;
    public Action? callback;

    /// <summary>
    /// Keeps the id and the closing callback for OnConfirmClick and names the region in the
    /// question. Nothing is stored in the player's data yet.
    /// </summary>
    public void Init(int id, Action? closeChooser)
    {
        diquId = id;
        callback = closeChooser;
        if (content != null)
            content.Text = UiText.Format(UiText.GetLang1("diqu_choose_twice_tip"), Engine.UI.RichText.Escape(DataLinks.Table<DiQuHelper>().GetNameById(id)));
    }

    /// <summary>
    /// The id is stored before the region list opens, so the list can already find the player's
    /// region. The chooser is closed next through the callback, and this panel destroys itself
    /// last.
    /// </summary>
    public void OnConfirmClick()
    {
        PlayerData.Instance().Find<ShiLi>(DataEnum.ShiLi)?.SetMyDiQuId(diquId);
        UIOpenPanelMgr.Instance()?.OpenPanel(UIShiLiPanel.PanelName);
        callback?.Invoke();
        GameObject.Destroy();
    }
}

/// <summary>One region of the region list: place, name and summed strength.</summary>
public sealed class UIShiLiItem : Behaviour
{
    public Image? imgRank;
    public Label? txtRank;
    public Label? txtName;
    public Label? txtShiLi;
    public int zoneId;

    /// <summary>
    /// The picture for first place and the place text occupy the same 150 units from x 40, so Init
    /// has to show one and hide the other. The picture starts hidden.
    /// </summary>
    public static UIShiLiItem Build(GameObject parent, string name)
    {
        var row = UiKit.Row(parent, name, RankTemplates.RowHeight);
        var item = row.AddComponent<UIShiLiItem>();
        item.imgRank = UiFactory.Image(row, "imgRank");
        item.imgRank.RaycastTarget = false;
        item.imgRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(40, 0), size: new Vector2(150, 90));
        item.imgRank.GameObject.SetActive(false);
        item.txtRank = UiKit.Text(row, "txtRank", "", UiKit.BodySize);
        item.txtRank.Color = UiKit.Seal;
        item.txtRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(40, 0), size: new Vector2(150, 80));
        item.txtName = UiKit.Text(row, "txtName", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.txtName.RectTransform!.Place(Anchor.Fill, position: new Vector2(220, 0), size: new Vector2(-500, -20), pivot: new Vector2(0, 0.5f));
        item.txtShiLi = UiKit.Text(row, "txtShiLi", "", UiKit.BodySize, TextAnchor.MiddleRight);
        item.txtShiLi.Color = UiKit.Seal;
        item.txtShiLi.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40, 0), size: new Vector2(260, 80));
        return item;
    }

    /// <summary>
    /// May be called again on the same row, since it sets both the picture's and the text's
    /// visibility each time. Place 1 shows the picture, place 2 reads "2" and place 10000 reads
    /// "9999+".
    /// </summary>
    public void Init(int place, int regionId, long score)
    {
        zoneId = regionId;
        var regions = DataLinks.Table<DiQuHelper>();
        if (txtName != null)
            txtName.Text = UiText.Format(UiText.GetLang1("shili_name"), Engine.UI.RichText.Escape(regions.GetNickById(regionId)), Engine.UI.RichText.Escape(regions.GetNameById(regionId)));
        if (txtShiLi != null) txtShiLi.Text = score.ToString(CultureInfo.InvariantCulture);
        bool first = place == 1;
        imgRank?.GameObject.SetActive(first);
        if (first && imgRank != null) GlobalFunc.LoadSpriteToImage("Atlas/ShiLi.spriteatlas[tianxiadiyi].sprite", imgRank, null, true);
        if (txtRank != null)
        {
            txtRank.GameObject.SetActive(!first);
            txtRank.Text = place > RankText.LastShownPlace ? RankText.Beyond : place.ToString(CultureInfo.InvariantCulture);
        }
    }
}
