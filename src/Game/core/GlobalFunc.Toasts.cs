using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Data;
using Game.UI;

namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>Splits a toast into its text and the currency picture: "message" + tag + "1".</summary>
    public const string KestrowShowImgTag = "<ShowImg>";

    public const string MorePiaoZiName = "UIMorePiaoZiAddin";
    public const string PaomadengPanelPath = "Canvas/PaomadengPanel";

    /// <summary>The toast of every refusal and reward message; nothing when the scene has no toast host.</summary>
    public static void MorePiaoZi(string tip) => GetMorePiaoZiInstance()?.InserTip(tip);

    public static UIMorePiaoZiAddin? GetMorePiaoZiInstance()
    {
        if (UiScene.Find(CanvasPath) is not { } canvas) return null;
        return UiScene.ChildNamed(canvas, MorePiaoZiName)?.GetComponent<UIMorePiaoZiAddin>();
    }

    /// <summary>"Got" toast of an item in its quality colour, with "*count" for more than one.</summary>
    public static void ShowGetItemPz(int itemId, int count)
    {
        if (!UiText.TryTableText(() => DataLinks.Table<CurrencyHelper>().GetColorName(itemId, true), ItemText(itemId), out var name)) return;
        sb.Clear();
        sb.Append(UiText.Format(UiText.GetLang1("get_item_pz"), name));
        if (count > 1) sb.Append('*').Append(count.ToString(CultureInfo.InvariantCulture));
        MorePiaoZi(sb.ToString());
    }

    /// <summary>"Got" toast of a currency amount, in units (万, 亿...) when <paramref name="isUnit"/>.</summary>
    public static void ShowGetCurrencyPz(CurrencyEnum itemId, BigInteger count, bool isUnit)
    {
        if (!TryCurrencyName(itemId, out var name)) return;
        var amount = isUnit ? FormatNum(count) : count.ToString(CultureInfo.InvariantCulture);
        sb.Clear();
        sb.Append(UiText.Format(UiText.GetLang1("get_currency_pz"), name, amount));
        MorePiaoZi(sb.ToString());
    }

    /// <summary>"Not enough" toast of a currency.</summary>
    public static void ShowResumeCurrencyBuZuPz(CurrencyEnum itemId)
    {
        if (!TryCurrencyName(itemId, out var name)) return;
        sb.Clear();
        sb.Append(UiText.Format(UiText.GetLang1("buzu_desc"), name));
        MorePiaoZi(sb.ToString());
    }

    /// <summary>A floating text at a point of the fight's stage.</summary>
    public static void Piaozi(string piao, Vector3 wpos) => UIPiaoziAddin.Show(piao, wpos);

    /// <summary>A marquee line; nothing when the scene has no marquee.</summary>
    public static void Paomadeng(PMDShowData showData)
    {
        if (UiScene.Find(PaomadengPanelPath) is not { } panel) return;
        UiScene.ChildNamed(panel, "Paomadeng")?.GetComponent<UIPaomadengAddin>()?.InserShow(showData);
    }

    private static bool TryCurrencyName(CurrencyEnum itemId, out string name) =>
        UiText.TryTableText(() => DataLinks.Table<CurrencyHelper>().GetName((int)itemId), ItemText((int)itemId), out name);

    private static string ItemText(int itemId) => "item " + itemId.ToString(CultureInfo.InvariantCulture);
}
