/*
 * Shows the goods that the next shop level unlocks and carries out the upgrade. Start copies the
 * unlock list and arms loadTimer; Update then builds one item slot each time the timer runs out,
 * so the list fills over several frames. OnUpgadeClick tries the plain upgrade first and, if that
 * is refused, may open an offer whose callback upgrades by another route.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The next shop level: the goods it adds to the pool and its silver cost.</summary>
public sealed class UIShopUpgradePanel : Behaviour
{
    public const string PanelName = "UIShopUpgradePanel";
    public const string AdsName = "ads_shop_upgrade";

    public Func<GameObject, UIItem>? pref;
    public GameObject? itemView;
    public UIResumeButton? resumeButton;
    public List<int> shopItems = new();
    public float loadTimer;
    public float loadCD = 0.01f;
    public int loadIndex;

    private static Data.Shop Shop => ShopGoods.Module;

    protected override void Start()
    {
        if (itemView is not null) GlobalFunc.ClearChilds(itemView.Transform);
        int lv = Shop.GetShopLv();
        shopItems = ShopGoods.Levels.GetNextUnlockItems(lv)?.ToList() ?? [];
        loadIndex = 0;
        loadTimer = shopItems.Count > 0 ? loadCD : 0;
        var levels = ShopGoods.Levels;
        if (!levels.CheckMax(lv)) resumeButton?.InitResume(levels.GetNextResume(lv), Silver);
    }

    protected override void Update()
    {
        if (loadTimer <= 0) return;
        loadTimer -= World.Time.UnscaledDeltaTime;
        if (loadTimer > 0) return;
        if (itemView is not null && pref is not null && loadIndex < shopItems.Count) pref(itemView).Init(ShopGoods.ItemOf(shopItems[loadIndex]));
        // The index advances even when pref or itemView is missing, so the countdown still ends
        // and leaves loadTimer at or below zero, which is the idle state.
        loadIndex++;
        if (loadIndex < shopItems.Count) loadTimer = loadCD;
    }

    public void OnUpgadeClick()
    {
        if (Shop.Upgrade())
        {
            GameObject.Destroy();
            return;
        }
        int lv = Shop.GetShopLv();
        if (ShopGoods.Levels.CheckMax(lv)) return;
        var shortfall = ShopGoods.Levels.GetNextResume(lv) - Silver;
        // A shortfall equal to the cap still gets the offer; one above it, or silver that already
        // covers the cost, ends the click with no message.
        if (shortfall <= 0 || shortfall > Data.Shop.NoYinLiangShortfallMax) return;
        var content = UiText.Format(UiText.GetLang2("haichaduoshao"), "<color=#ff0000>" + shortfall.ToString(CultureInfo.InvariantCulture) + "</color>");
        AdsOffers.Open(new AdsOffer(content, AdsName, "", UiText.GetLang1("gao_qian"), null, UiText.GetLang2("guankan"), null, () =>
        {
            // The offer may be answered after this panel has gone, so the upgrade is tried
            // regardless and IsAlive guards only the Destroy.
            if (Shop.UpgradeNoYingliang() && IsAlive) GameObject.Destroy();
        }));
    }

    private static BigInteger Silver => PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);
}
