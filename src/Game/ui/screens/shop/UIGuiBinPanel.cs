/*
 * Shows the GuiBin level with its discount, advertisement reward and progress, and redraws them
 * whenever a GuiBinUpgrade event arrives. Refresh reads the level from the shop module and the
 * figures from the GuiBin table, then switches between paired displays: discount or none, progress
 * or maximum. It stores nothing between calls, so it may be called at any time.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The GuiBin level: its discount, what an advertisement brings, and the reputation towards the next level.</summary>
public sealed class UIGuiBinPanel : Behaviour
{
    public const string PanelName = "UIGuiBinPanel";

    public Label? txtLv;
    public Label? txtZheKou;
    public Label? txtAdsRewardCnt;
    public Label? txtShengWang;
    public GameObject? tipObj;
    public KitProgressBar? rectSW;
    public GameObject? swState;
    public GameObject? maxFlag;
    public GameObject? noZheKouFlag;
    public GameObject? zheKouShow;
    public GameObject? adsRewardShow;

    private Action<string, string, string>? onUpgrade;

    protected override void Start()
    {
        // The delegate is kept in a field because removal needs the same instance that was added;
        // a second lambda would not match.
        onUpgrade = (_, _, _) => Refresh();
        EventManager.Instance().AddEventListener(KW_EventType.GuiBinUpgrade, onUpgrade);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Still null when the object is destroyed before Start has run, and then there is nothing
        // to remove.
        if (onUpgrade is not null) EventManager.Instance().RemoveEventListener(KW_EventType.GuiBinUpgrade, onUpgrade);
    }

    public void Refresh()
    {
        var shop = ShopGoods.Module;
        var guiBin = ShopGoods.GuiBin;
        int lv = shop.GetGuiBinLv();
        SetText(txtLv, UiText.Format(UiText.GetLang1("guibin_lv_desc"), Text(lv)));
        // The row is checked first, so the table is not asked about a level it lacks; such a level
        // shows as having no discount.
        bool discount = ShopGoods.HasGuiBinRow(lv) && guiBin.IsHaveZheKou(lv);
        noZheKouFlag?.SetActive(!discount);
        zheKouShow?.SetActive(discount);
        adsRewardShow?.SetActive(discount);
        if (discount)
        {
            SetText(txtZheKou, guiBin.GetZheKouShow(lv));
            var ads = Text(shop.GetAdsAddRefreshCnt()) + UiText.GetLang1("cnt");
            if (ShopGoods.TalentExtraCnt() is { } extra) ads += UiText.Format(UiText.GetLang1("talent_already_add_cnt_desc"), Text(extra));
            SetText(txtAdsRewardCnt, ads);
        }
        // A level without a following row also counts as the maximum, and the return below then
        // keeps GetNextNeedSW from being asked for a step that does not exist.
        bool max = guiBin.CheckMax(lv) || !ShopGoods.HasGuiBinRow(lv + 1);
        swState?.SetActive(!max);
        tipObj?.SetActive(!max);
        maxFlag?.SetActive(max);
        if (max) return;
        BigInteger need = guiBin.GetNextNeedSW(lv);
        // Held 30 of a needed 120 gives 0.25; held 150 gives 1.25, which is clamped to 1, while
        // the text still reads 150/120.
        var held = PlayerData.GetCurrency().GetValue(CurrencyEnum.ShengWang);
        // A need of 0 or less counts as already met: the bar is full rather than a division by zero.
        float ratio = need <= 0 ? 1f : (float)Math.Clamp((double)held / (double)need, 0, 1);
        rectSW?.SetValue(ratio, held.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
        SetText(txtShengWang, held.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
