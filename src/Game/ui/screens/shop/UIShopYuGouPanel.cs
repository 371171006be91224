/*
 * Turns typed text into a list of matching goods, or asks for the current wishes instead. Both
 * buttons end in OpenDetail, which opens the detail panel by name and hands its component to the
 * caller's action to be filled. An empty query or a search without hits stops with a toast before
 * anything opens.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The wish list's search: a name typed in finds goods of the pool; the other button lists the wishes.</summary>
public sealed class UIShopYuGouPanel : Behaviour
{
    public const string PanelName = "UIShopYuGouPanel";

    public InputField? inputField;
    public float jsscardRatio = 0.7f;
    public float edRatio = 0.3f;
    public float filterScore = 0.5f;

    public void OnCheckClick() => OpenDetail(detail => detail.InitWithAlreadyYuGouItem());

    public void OnSearchClick()
    {
        // A missing field counts as empty text, and trimming makes a query of spaces only take the
        // same path.
        var query = (inputField?.Text ?? "").Trim();
        if (query.Length == 0)
        {
            GlobalFunc.MorePiaoZi(UiText.GetLang1("shop_input_empty_tip"));
            return;
        }
        var found = ShopGoods.Module.Search(query, jsscardRatio, edRatio, filterScore);
        if (found.Count == 0)
        {
            GlobalFunc.MorePiaoZi(UiText.GetLang1("shop_input_error_tip"));
            return;
        }
        OpenDetail(detail => detail.InitWithSearchItem(found));
    }

    // Unblurred, so the search stays open under its results.
    private static void OpenDetail(Action<UIShopYuGouDetailPanel> init)
    {
        if (UIOpenPanelMgr.Instance() is not { } panels)
        {
            Engine.Diagnostics.Log.Info("no panel manager; the wish list is not shown");
            return;
        }
        panels.NoBlurNohideOpenPanelCall(UIShopYuGouDetailPanel.PanelName, panel =>
        {
            // The action runs only if the opened panel carries the expected component; otherwise
            // the panel is left unfilled.
            if (panel.GetComponent<UIShopYuGouDetailPanel>() is { } detail) init(detail);
        });
    }
}
