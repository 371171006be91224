/*
 * Keeps one row of a wish list in step with the shop's record of wishes. Init stores the item and
 * its current state, Refresh derives the two buttons and the mark from isYuGou, and OnClick flips
 * that state, redraws the row and then updates the shop.
 */
using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>One good of a wish-list view, with the button that wishes for it or cancels the wish.</summary>
public sealed class UIShopYuGouItem : Behaviour
{
    public UIItem? item;
    public GameObject? yuGouBtn;
    public GameObject? cancelBtn;
    public GameObject? Flag;
    public int itemId;
    public bool isYuGou;

    public void Init(int id, bool wished)
    {
        itemId = id;
        isYuGou = wished;
        item?.Init(id);
        Refresh();
    }

    public void Refresh()
    {
        yuGouBtn?.SetActive(!isYuGou);
        cancelBtn?.SetActive(isYuGou);
        Flag?.SetActive(isYuGou);
    }

    public void OnClick()
    {
        // The add and cancel buttons share this handler, so the flipped flag alone decides the
        // direction; Init must therefore be given the real state.
        isYuGou = !isYuGou;
        Refresh();
        var shop = ShopGoods.Module;
        var name = ShopGoods.ColorName(itemId);
        if (isYuGou)
        {
            shop.AddYuGouItem(itemId);
            GlobalFunc.MorePiaoZi(UiText.Format(UiText.GetLang1("already_yugou_tip"), name));
        }
        else
        {
            shop.SubYuGouItem(itemId);
            GlobalFunc.MorePiaoZi(UiText.Format(UiText.GetLang1("cancel_yugou_tip"), name));
        }
    }
}
