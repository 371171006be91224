/*
 * Builds the sign-in screen and fills in the references its panel and day items use. Build makes
 * the frame, one Strip for each day of the cycle, the buttons and the waiting line; Strip makes a
 * day's name, two reward slots and two marks. Texts and slots that depend on the player's record
 * stay blank until UIQiriqiandaoPanel.ResetInit passes each strip its day.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>The sign-in screen on the kit's card: seven day strips, the claim button, the subscribe button and a waiting line.</summary>
public static class SignInTemplates
{
    public static readonly Vector2 Card = new(980, 1620);
    public const float StripHeight = 158;
    public const float StripGap = 8;
    public const float SlotScale = 0.62f;

    private static readonly Color StripPaper = new(244, 232, 206);

    public static GameObject Build()
    {
        var root = GameObject.CreateUI(UIQiriqiandaoPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIQiriqiandaoPanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("signin_title"), Card);
        // The frame's own close handlers are dropped first, so that closing runs only DeleteMy.
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(panel.DeleteMy);
        // Strips must be added in day order, because the panel finds day n at itemList[n - 1].
        // Each step down is 158 + 8 = 166, so day 1 sits at 0 and day 3 at -332.
        for (int day = 1; day <= Data.Qitiandenglu.DaysPerCycle; day++)
            panel.itemList.Add(Strip(frame.Body, day, -(day - 1) * (StripHeight + StripGap)));

        var buttons = UiKit.ButtonRow(frame.Body);
        panel.normalBtn = UiKit.PrimaryButton(buttons, "normalBtn", UiText.GetLang1("signin_claim_btn"), panel.GetAward).GameObject;
        // It has no click action: ResetBtn shows it in place of normalBtn once today's claim is
        // used.
        panel.yilingquBtn = UiKit.GreyButton(buttons, "yilingquBtn", UiText.GetLang1("signin_claimed_btn")).GameObject;
        panel.DingyueBtn = UiKit.SecondaryButton(buttons, "DingyueBtn", UiText.GetLang1("signin_subscribe_btn"), panel.DingyueBtnClick).GameObject;

        var loading = UiKit.Text(frame.Body, "loading", UiText.GetLang1("signin_loading"), UiKit.SmallSize);
        loading.Color = UiKit.InkSoft;
        loading.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, UiKit.ButtonRowHeight), size: new Vector2(0, 50));
        // GetAward shows this line while the server time is awaited, and the answer hides it.
        loading.GameObject.SetActive(false);
        panel.loading = loading.GameObject;
        return root;
    }

    private static UIQiriItem Strip(GameObject body, int day, float y)
    {
        var strip = UiFactory.Image(body, "Day" + day, UiKit.CommonSprite("kuang"), StripPaper, ImageType.Sliced);
        strip.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, y), size: new Vector2(0, StripHeight));
        var item = strip.GameObject.AddComponent<UIQiriItem>();
        item._day = day;

        item.NameShow = UiKit.Text(strip.GameObject, "NameShow", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.NameShow.Color = UiKit.Ink;
        item.NameShow.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(30, 0), size: new Vector2(220, StripHeight));

        // Two slots are built for each day even if it has one reward; UIQiriItem.ResetInit hides
        // the second when it is not needed.
        for (int i = 0; i < 2; i++)
        {
            var slot = ItemTemplates.Slot(strip.GameObject, "addProp" + (i + 1));
            slot.isCanShowItemDetail = false;
            var rect = slot.GameObject.RectTransform!;
            // The centres fall at x 330 and 490. The centred pivot keeps them there when the next
            // line shrinks the slot to 0.62 of its size.
            rect.Place(Anchor.MiddleLeft, position: new Vector2(330 + i * 160, 0), size: rect.SizeDelta, pivot: new Vector2(0.5f, 0.5f));
            rect.LocalScale = new Vector3(SlotScale, SlotScale, 1);
            item.addPropList.Add(slot);
        }

        // The two marks can show together on today's strip once it is claimed: their offsets
        // differ by 150 and each is 130 wide, which leaves a gap of 20.
        item.CurDayObj = Mark(strip.GameObject, "CurDayObj", "signin_today", UiKit.Seal, UiKit.OnSeal, -190);
        item.lingqu = Mark(strip.GameObject, "lingqu", "signin_claimed_mark", UiKit.Grey, UiKit.OnSeal, -40);
        return item;
    }

    private static GameObject Mark(GameObject strip, string name, string key, Color back, Color ink, float x)
    {
        var seal = UiFactory.Image(strip, name, UiKit.CommonSprite("anniu"), back, ImageType.Sliced);
        // The mark ignores pointer input, so it does not block what lies under it.
        seal.RaycastTarget = false;
        seal.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(x, 0), size: new Vector2(130, 80));
        var text = UiKit.Text(seal.GameObject, "Text", UiText.GetLang1(key), UiKit.SmallSize);
        text.Color = ink;
        text.RectTransform!.Stretch();
        seal.GameObject.SetActive(false);
        return seal.GameObject;
    }
}
