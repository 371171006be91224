/*
 * Builds two pieces that screens place on themselves: a row of page tabs and a red notification
 * dot. PageTabs gives each tab two looks from TabLook, sends clicks to a TapGroup, and lets that
 * group's callbacks switch the pages. RedDot leaves a hidden dot and the components that refresh
 * it on the holder.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;

namespace Game.UI;

public static partial class UiKit
{
    public const float PageTabHeight = 110;
    public static readonly Vector2 PageTabSize = new(300, PageTabHeight);

    /// <summary>
    /// A centred row of tabs across the top of <paramref name="body"/>, one per page: selecting a
    /// tab shows its page (then runs its <paramref name="shown"/> entry, when given) and hides the others.
    /// </summary>
    public static TapGroup PageTabs(GameObject body, string[] captionKeys, GameObject[] pages, Action?[]? shown = null)
    {
        var row = GameObject.CreateUI("tap", body);
        row.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, PageTabHeight));
        CentreChildren(row, 24);
        var group = row.AddComponent<TapGroup>();
        // Entries are matched by index, so pages needs at least as many elements as captionKeys.
        for (int i = 0; i < captionKeys.Length; i++)
        {
            var tab = GameObject.CreateUI("Tab" + i, row);
            tab.RectTransform!.SizeDelta = PageTabSize;
            var item = tab.AddComponent<TapItem>();
            item.NormalState = TabLook(tab, "Normal", "kuang", PaperShade, captionKeys[i], Ink);
            item.ClickState = TabLook(tab, "Click", "anniu", Seal, captionKeys[i], OnSeal);
            // A click only tells the group; the page changes through the callbacks registered
            // below. item, page and then are declared inside the loop, so each lambda keeps its
            // own tab's values.
            tab.AddComponent<Button>().OnClick.Add(() => group.ClickItem(item));
            var page = pages[i];
            page.SetActive(false);
            // shown may be shorter than the tabs or hold nulls: with three tabs and one entry,
            // tabs 1 and 2 just show their page.
            var then = shown is not null && i < shown.Length ? shown[i] : null;
            group.AddTap(item, () =>
            {
                page.SetActive(true);
                then?.Invoke();
            }, () => page.SetActive(false));
        }
        return group;
    }

    /// <summary>A red dot at the top right of <paramref name="holder"/>, asking <paramref name="module"/> and redrawn on every red-dot change.</summary>
    public static CheckRedAddin RedDot(GameObject holder, DataEnum module, string key, Vector2 offset)
    {
        var dot = UiFactory.Image(holder, "RedPoint", CommonSprite("hongdian"), Seal);
        dot.RaycastTarget = false;
        dot.RectTransform!.Place(Anchor.TopRight, position: offset, size: new Vector2(32, 32));
        dot.GameObject.SetActive(false);
        // The check sits on the holder, not on the dot, because the dot itself is inactive until
        // redShow is switched on.
        var red = holder.AddComponent<CheckRedAddin>();
        red.data_ = module;
        red.type_ = key;
        red.redShow = dot.GameObject;
        var call = holder.AddComponent<Core.EventCall>();
        call.eventType = Core.KW_EventType.FlushRed;
        call.eventCall.Add(red.ResetInit);
        return red;
    }

    /// <summary>
    /// Builds one state of a tab as a stretched background with its caption inside, so switching
    /// the returned object switches both. If the sprite is missing, the tint still draws as a plain
    /// block.
    /// </summary>
    private static GameObject TabLook(GameObject tab, string name, string sprite, Color tint, string key, Color ink)
    {
        var look = UiFactory.Image(tab, name, CommonSprite(sprite), tint, ImageType.Sliced);
        look.RectTransform!.Stretch();
        var caption = Text(look.GameObject, "Text", UiText.GetLang1(key), BodySize);
        caption.Color = ink;
        caption.RaycastTarget = false;
        caption.RectTransform!.Stretch();
        return look.GameObject;
    }
}
