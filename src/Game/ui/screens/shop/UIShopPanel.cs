/*
 * Runs the shop tab: it draws the stock and header, counts down the timers and handles the refresh
 * and advertisement buttons. Start subscribes to shop events and draws everything once; later
 * events redraw the part they concern. ResetItems shows the first tile and Update adds the others
 * one at a time through loadTimer and loadIndex. A refresh goes from OnRefreshClick, if need be
 * through the warning about wished goods, to ExecuteRefresh, which offers an advertisement when
 * the module refuses. OnAdsFinish ends both the offer and the tab's own advertisement button.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The shop tab: the stock as tiles, the shop level and its upgrade, the GuiBin summary, the
/// refresh with its counts and recovery countdown, and the advertisement that grants counts.
/// </summary>
public sealed class UIShopPanel : Behaviour
{
    public const string PanelName = "UIShopPanel";
    public const string AdsName = "ads_shop_add_refresh_cnt";

    public Func<GameObject, UIShopItem>? pref;
    public GameObject? itemView;
    public Label? txtLvDesc;
    public Label? txtGuiBinLv;
    public Label? txtRefreshCnt;
    public Label? txtRefreshTime;
    public Label? txtAds;
    public Label? txtTalentAdd;
    public Label? txtCdTime;
    public GameObject? AdsButton;
    public GameObject? upgradeBtn;
    public GameObject? maxShopFlag;
    public SystemCheckAddin? GuiBinEnter;

    /// <summary>
    /// Seconds until the next tile is built; 0 or less means no tile is pending.
    /// </summary>
    public float loadTimer;
    public float loadCD = 0.01f;
    public int loadIndex;
    public IReadOnlyList<ShopItemData> shopItems = [];
    /// <summary>
    /// Drives the displayed countdown alone. The count itself changes in the module, whose
    /// RecoverShopRefreshCnt event brings a new Refresh.
    /// </summary>
    public float recoverTimer;
    public List<int> yugouSuccessList = new();

    /// <summary>
    /// Keeps the very delegates that were registered, so OnDestroy can take off each one.
    /// </summary>
    private readonly List<(KW_EventType Kind, Action<string, string, string> Call)> listeners = new();

    private static Data.Shop Shop => ShopGoods.Module;

    protected override void Start()
    {
        Listen(KW_EventType.RecoverShopRefreshCnt, Refresh);
        Listen(KW_EventType.ShopItemChange, ResetItems);
        Listen(KW_EventType.ShopUpgrade, Refresh);
        Listen(KW_EventType.GuiBinUpgrade, RefreshGuiBin);
        // Comes after the subscriptions, so an upgrade event raised by this check is not missed.
        Shop.CheckGuiBinUpgrade();
        ResetItems();
        Refresh();
    }

    protected override void OnDestroy()
    {
        foreach (var (kind, call) in listeners) EventManager.Instance().RemoveEventListener(kind, call);
        listeners.Clear();
    }

    /// <summary>The entries go back to the pool and the list is built again, one entry per step.</summary>
    public void ResetItems()
    {
        // Cancels a build still under way, whose loadIndex would refer to the old stock.
        loadTimer = 0;
        if (itemView is not null && GameObjectPoolMgr.Instance is var pool)
            foreach (var entry in itemView.GetComponentsInChildren<UIShopItem>()) pool.Push(UIShopItem.PoolKey, entry.GameObject);
        loadIndex = 0;
        shopItems = Shop.GetShopItems();
        if (shopItems.Count > 0) CreateItem();
    }

    /// <summary>Shows the slot at <see cref="loadIndex"/>; empty slots met on the way are dropped from the stock.</summary>
    public void CreateItem()
    {
        while (loadIndex < shopItems.Count && shopItems[loadIndex].id < 1) Shop.RemoveItem(shopItems[loadIndex].index);
        // The loop above does not advance loadIndex; it relies on RemoveItem taking the empty slot
        // out of the list that shopItems refers to, so that the next slot moves up to the same
        // index.
        if (loadIndex >= shopItems.Count || itemView is null) return;
        var slot = shopItems[loadIndex];
        // A pooled tile is preferred and pref builds a new one otherwise. If neither yields a tile
        // the slot is skipped, as loadIndex moves on regardless.
        var entry = GameObjectPoolMgr.Instance.Get(UIShopItem.PoolKey, itemView)?.GetComponent<UIShopItem>() ?? pref?.Invoke(itemView);
        if (entry is not null)
        {
            // A reused tile may keep an earlier place among its siblings; moving it last keeps the
            // grid in stock order.
            entry.GameObject.SetAsLastSibling();
            entry.Init(slot, this);
            entry.GameObject.SetActive(true);
        }
        loadIndex++;
        // Armed just while slots remain. With 8 slots, ResetItems shows the first and seven timed
        // steps show the rest, after which the timer stays at or below 0.
        if (loadIndex < shopItems.Count) loadTimer = loadCD;
    }

    public void Refresh()
    {
        int lv = Shop.GetShopLv();
        SetText(txtLvDesc, UiText.Format(UiText.GetLang1("shop_lv_desc"), Text(lv)));
        bool max = ShopGoods.Levels.CheckMax(lv);
        upgradeBtn?.SetActive(!max);
        maxShopFlag?.SetActive(max);
        RefreshGuiBin();
        int held = Shop.GetReleaseRefreshCnt();
        // Below the cap the countdown is shown and restarted from the module's remaining time; at
        // the cap its line is hidden.
        bool recovering = held < Shop.GetRecoverCntMax();
        txtRefreshTime?.GameObject.SetActive(recovering);
        if (recovering)
        {
            recoverTimer = Shop.GetRecoverReleaseTime();
            ShowRecoverTime();
        }
        SetText(txtRefreshCnt, Text(held) + UiText.GetLang1("cnt"));
        if (GuiBinEnter is not null)
        {
            GuiBinEnter.SetState(GuiBinEnter.IsCheckOpen());
            GuiBinEnter.EventCheckSystem();
        }
        ShowAdsState(Shop.GetAdsCDTime() <= 0);
    }

    public void RefreshGuiBin()
    {
        SetText(txtGuiBinLv, Text(Shop.GetGuiBinLv()) + UiText.GetLang1("grade"));
        var extra = ShopGoods.TalentExtraCnt();
        txtTalentAdd?.GameObject.SetActive(extra is not null);
        if (extra is { } value) SetText(txtTalentAdd, UiText.Format(UiText.GetLang1("talent_already_add_cnt_desc"), Text(value)));
        SetText(txtAds, UiText.Format(UiText.GetLang1("add_cnt"), Text(Shop.GetAdsAddRefreshCnt())));
    }

    protected override void Update()
    {
        // Unscaled time keeps the tiles and the countdown moving when the game's time scale is
        // changed or zero.
        float dt = World.Time.UnscaledDeltaTime;
        if (loadTimer > 0)
        {
            loadTimer -= dt;
            // At most one tile per frame, which spreads the cost of a long stock over several
            // frames.
            if (loadTimer <= 0) CreateItem();
        }
        if (recoverTimer > 0)
        {
            recoverTimer -= dt;
            ShowRecoverTime();
        }
        // Asked every frame, so the button returns by itself when the cooldown ends, without an
        // event.
        int cd = Shop.GetAdsCDTime();
        if (cd >= 1) SetText(txtCdTime, UiText.Format(UiText.GetLang2("shaohou"), GlobalFunc.FormatTime(cd, false)));
        ShowAdsState(cd < 1);
    }

    /// <summary>The refresh button: wished goods about to be replaced are shown first, and the player decides.</summary>
    public void OnRefreshClick()
    {
        if (Shop.GetYuGouList().Count > 0)
        {
            yugouSuccessList = WishHits.Collect(Shop.GetShopItems(), Shop.IsYuGouItem, ShopGoods.ItemOf);
            if (yugouSuccessList.Count > 0)
            {
                // The warning gets a copy, so a later change to the field cannot alter the list it
                // shows.
                var hits = yugouSuccessList.ToList();
                if (UIOpenPanelMgr.Instance() is { } panels)
                    panels.OpenPanel(UIShopYuGouSuccessPanel.PanelName, panel => panel.GetComponent<UIShopYuGouSuccessPanel>()?.Init(hits, ExecuteRefresh));
                else Engine.Diagnostics.Log.Info("no panel manager; the wished goods are not shown and nothing is refreshed");
                // Nothing is refreshed yet: the warning holds ExecuteRefresh as its callback and
                // the refresh waits for it.
                return;
            }
        }
        ExecuteRefresh();
    }

    public void ExecuteRefresh()
    {
        if (Shop.ExecuteRefresh())
        {
            // The panel may be gone by the time a warning's continue button refreshes.
            if (!IsAlive) return;
            ResetItems();
            Refresh();
            return;
        }
        var more = "<color=#459021ff>" + Text(Shop.GetAdsAddRefreshCnt()) + "</color>";
        AdsOffers.Open(new AdsOffer(UiText.Format(UiText.GetLang2("guankanshipinshuaxin"), more), AdsName, "",
            UiText.GetLang2("shuaxincishu"), null, UiText.GetLang2("guankan"), null, OnAdsFinish));
    }

    /// <summary>A watched advertisement: refresh counts, and once GuiBin is open the reputation of the level.</summary>
    public void OnAdsFinish()
    {
        // Read before anything is granted, so the reward is that of the level held when the
        // advertisement ended, even if the reputation then raises it.
        int lv = Shop.GetGuiBinLv();
        Shop.AddAdsRefreshCnt(Shop.GetAdsAddRefreshCnt());
        if (ShopGoods.GuiBinOpen() && !ShopGoods.GuiBin.CheckMax(lv) && ShopGoods.HasGuiBinRow(lv) && ShopGoods.GuiBin.GetAddShengWang(lv) is var amount && amount > 0)
        {
            GlobalFunc.ShowGetCurrencyPz(CurrencyEnum.ShengWang, amount, false);
            PlayerData.GetCurrency().AddValue(CurrencyEnum.ShengWang, amount, true);
        }
        if (IsAlive) Refresh();
        // Outside the IsAlive check, so the cooldown starts even when the panel has gone; a living
        // panel picks it up in its next Update.
        Shop.SetAdsCDTime();
    }

    private void ShowAdsState(bool adsReady)
    {
        AdsButton?.SetActive(adsReady);
        txtCdTime?.GameObject.SetActive(!adsReady);
    }

    /// <summary>
    /// Drops the fraction, so 59.9 shows as 59 seconds, and the floor of 0 hides the small
    /// overshoot of the last frame.
    /// </summary>
    private void ShowRecoverTime() => SetText(txtRefreshTime, TimeTool.TwoToTime(Math.Max(0, (int)recoverTimer)));

    private void Listen(KW_EventType kind, Action call)
    {
        // Wraps a method without parameters in the event's three-string signature, as these
        // handlers read the state from the module and not from the event.
        Action<string, string, string> listener = (_, _, _) => call();
        EventManager.Instance().AddEventListener(kind, listener);
        listeners.Add((kind, listener));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
