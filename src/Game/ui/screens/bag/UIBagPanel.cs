/*
 * Runs the bag list and the actions on its selected unit. OnTapClick reads the tab's units into
 * ItemList, returns the old rows to the pool and builds the first row; Update and CreateNext then
 * add the rest on a short timer. The first row clicks itself, which leads through Select to the
 * detail block. Actions change the player's data first, then redraw the details, drop the selected
 * row or rebuild the tab. While rows are loading, loadIndex counts the entries of ItemList already
 * built, so any change to that list has to keep it in step.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The bag tab: the units of the chosen kind, newest first, built one per frame; the selected
/// unit's details and the actions that fit it; the capacity and its upgrade.
/// </summary>
public sealed partial class UIBagPanel : Behaviour
{
    public const string PanelName = "UIBagPanel";
    public const float LoadStep = 0.01f;
    public const string PoolKey = "UIBagNewItem";

    public TapGroup? tapGroup;
    public ScrollRect? bagItemView;
    public Func<GameObject, UIBagItem>? bagItemPref;
    public GameObject? emptyFlag;
    public GameObject? lineObj;
    public Label? txtCapacity;
    public GameObject? btnUpgrade;
    public GameObject? bagMaxFlag;

    public List<CurrencyItem> ItemList = new();
    public readonly List<UIBagItem> bagItems = new();
    public int curType;
    public int itemNum;
    public int loadIndex;
    public float loadTimer;
    public UIBagItem? curSelect;
    public UIBagItem? wearWeaponItem;
    public UIBagItem? wearHuJiaItem;

    private static Currency Held => PlayerData.GetCurrency();

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.BagUpgrade, OnBagChanged);
        // Without a tap group there is no tab to press, so the first fill is started here, on the
        // tab for all kinds.
        if (tapGroup is null) OnTapClick();
    }

    protected override void OnDestroy() => EventManager.Instance().RemoveEventListener(KW_EventType.BagUpgrade, OnBagChanged);

    private void OnBagChanged(string _, string __, string ___) => RefreshOther();

    protected override void Update()
    {
        // A timer at 0 or below means nothing is waiting. With a step of 0.01 s, a 60 fps frame
        // lasts longer than the step and builds one row each frame; at 250 fps a row takes three
        // frames. Unscaled time keeps the list filling when game time is slowed.
        if (loadTimer <= 0) return;
        loadTimer -= World.Time.UnscaledDeltaTime;
        if (loadTimer <= 0) CreateNext();
    }

    public void OnTapClick()
    {
        loadIndex = 0;
        // Stops a build still running for the previous tab before the list is replaced.
        loadTimer = 0;
        curType = tapGroup?.Index ?? BagRules.AllTab;
        wearHuJiaItem = wearWeaponItem = null;
        curSelect = null;
        ItemList = BagRules.ItemsForTab(curType);
        // An empty tab has no first row to click itself, so the details are cleared here.
        if (ItemList.Count == 0) Select(null);
        itemNum = ItemList.Count;
        foreach (var view in bagItems)
        {
            view.SetChooseState(false);
            GameObjectPoolMgr.Instance.Push(PoolKey, view.GameObject);
        }
        bagItems.Clear();
        RefreshOther();
        if (itemNum > 0) CreateNext();
    }

    public void RefreshOther()
    {
        // Reads itemNum and not the list, so callers set itemNum first.
        emptyFlag?.SetActive(itemNum < 1);
        lineObj?.SetActive(itemNum > 0);
        txtDesc2?.GameObject.Parent?.SetActive(itemNum > 0);
        var bag = PlayerData.Instance().Find<Data.Bag>(DataEnum.Bag);
        if (txtCapacity is not null) txtCapacity.Text = Text(Held.GetAllBagItemNum()) + "/" + Text(bag?.GetBagCapacity() ?? 0);
        // Missing bag data counts as the highest level, which hides the upgrade button.
        bool atMax = bag == null || DataLinks.Table<BagLevelHelper>().CheckMaxLevel(bag.GetBagLv());
        btnUpgrade?.SetActive(!atMax);
        bagMaxFlag?.SetActive(atMax);
    }

    private void CreateNext()
    {
        if (loadIndex >= ItemList.Count || bagItemView?.Content is not { } content || bagItemPref is null)
        {
            loadTimer = 0;
            return;
        }
        // A pooled row is reused when there is one, otherwise the factory makes it. Init
        // overwrites the data and the highlight left from its former use.
        var view = GameObjectPoolMgr.Instance.Get(PoolKey, content.GameObject)?.GetComponent<UIBagItem>() ?? bagItemPref(content.GameObject);
        view.SetOwner(this);
        view.Init(ItemList[loadIndex]);
        view.GameObject.Name = "bagItem" + Text(view.ConfigId);
        bagItems.Add(view);
        // Being a real click, this also marks the tab's first unit as seen and saves that.
        if (loadIndex == 0) view.OnClick();
        view.GameObject.SetActive(true);
        loadIndex++;
        loadTimer = loadIndex < ItemList.Count ? LoadStep : 0;
    }

    public void Select(UIBagItem? view)
    {
        if (view is null)
        {
            curSelect = null;
            RefreshSelect();
            return;
        }
        // Selecting the same row again redraws nothing, so actions that alter the selected unit
        // call RefreshSelect directly.
        if (view == curSelect) return;
        curSelect?.SetChooseState(false);
        imgIcon?.ZeroSize();
        curSelect = view;
        RefreshSelect();
        view.SetChooseState(true);
    }

    public void SetWearWeapon(UIBagItem view)
    {
        var before = wearWeaponItem;
        // The new holder is stored before the former one refreshes. The former row then finds its
        // index no longer worn and drops its flag; a destroyed row is skipped.
        wearWeaponItem = view;
        if (before != null && before != view && before.IsAlive) before.Refresh();
    }

    public void SetWearHuJia(UIBagItem view)
    {
        var before = wearHuJiaItem;
        wearHuJiaItem = view;
        if (before != null && before != view && before.IsAlive) before.Refresh();
    }

    // ---- actions, each on the selected unit ----

    public void OnSellClick()
    {
        if (curSelect?.itemData is not { } unit) return;
        int price = DataLinks.Table<CurrencyHelper>().GetSellPrice(unit.configId);
        UIOpenPanelMgr.Instance()?.OpenPanel(UIBagSellPanel.PanelName, panel => panel.GetComponent<UIBagSellPanel>()?.Init(price, OnSellConfirm));
    }

    public void OnSellConfirm()
    {
        // The question stays open for a while, so the unit is looked up again by index and nothing
        // is sold if it has gone.
        if (curSelect?.itemData is not { } unit || Held.GetItemWithIndex(unit.index) == null) return;
        BagRules.Sell(unit);
        RemoveCurSelect();
    }

    public void OnStrongerClick()
    {
        if (curSelect is null) return;
        if (PlayerData.Instance().Find<Equipment>(DataEnum.Equipment)?.ExecuteStronger(curSelect.Index) == true) RefreshSelect();
    }

    public void OnWearOrUnWearClick()
    {
        if (curSelect?.itemData is not { } unit) return;
        BagRules.WearOrTakeOff(unit);
        RefreshSelect();
        // Taking gear off reports no new holder, so the built rows are all refreshed to clear the
        // old flag.
        foreach (var view in bagItems) view.Refresh();
    }

    public void OnCombineClick()
    {
        if (curSelect is null) return;
        BagRules.Combine(curSelect.ConfigId);
        // The tab is read again from the bag, and the selection returns to its first row.
        OnTapClick();
    }

    public void OnLearnClick()
    {
        // The row is dropped only when the rule reports success; exchanging and using follow the
        // same pattern.
        if (curSelect?.itemData is { } unit && BagRules.Learn(unit)) RemoveCurSelect();
    }

    public void OnDuiHuanClick()
    {
        if (curSelect?.itemData is { } unit && BagRules.Exchange(unit)) RemoveCurSelect();
    }

    public void OnUseClick()
    {
        if (curSelect?.itemData is { } unit && BagRules.Use(unit)) RemoveCurSelect();
    }

    public void OnUpgradeClick()
        => UIOpenPanelMgr.Instance()?.OpenPanel(UIBagUpgradePanel.PanelName, panel => panel.GetComponent<UIBagUpgradePanel>()?.Init(() =>
        {
            // Materials leave the bag, so the lists that show them are rebuilt.
            if (curType is BagRules.AllTab or (int)EBagItemType.Material) OnTapClick();
            else RefreshOther();
        }));

    /// <summary>Drops the selected view and selects the one that took its place.</summary>
    public void RemoveCurSelect()
    {
        if (curSelect is null) return;
        // Both positions are looked up before anything is removed, since the selection's place
        // decides which row comes next.
        int at = bagItems.IndexOf(curSelect);
        var removed = curSelect;
        int listAt = ItemList.IndexOf(removed.itemData!);
        if (listAt >= 0)
        {
            ItemList.RemoveAt(listAt);
            // Removing a built entry shifts the later ones down. With 5 units and 3 built,
            // dropping the second makes loadIndex 2, which is where the fourth unit now stands;
            // without this step it would be skipped.
            if (listAt < loadIndex) loadIndex--;
        }
        bagItems.Remove(removed);
        GameObjectPoolMgr.Instance.Push(PoolKey, removed.GameObject);
        // A row in the pool must not stay as the worn holder, or a later change of gear would
        // refresh it.
        if (removed == wearWeaponItem) wearWeaponItem = null;
        if (removed == wearHuJiaItem) wearHuJiaItem = null;
        curSelect = null;
        itemNum = ItemList.Count;
        RefreshOther();
        if (bagItems.Count == 0)
        {
            ResetUI();
            itemNum = 0;
            RefreshOther();
            return;
        }
        // The next row has slid into the freed place; if the last row was removed, the first is
        // chosen. Select is not a click, so a new unit chosen this way keeps its dot.
        Select(bagItems[at >= 0 && at < bagItems.Count ? at : 0]);
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
