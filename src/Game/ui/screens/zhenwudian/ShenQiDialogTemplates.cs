using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI.ZhenWuDianScreen;

/// <summary>The artefact detail and the owned-artefact list, built in code.</summary>
public static class ShenQiDialogTemplates
{
    public static readonly Vector2 DetailCard = new(900, 1100);
    public static readonly Vector2 ListCard = new(940, 1300);
    public const float IconSize = 220;
    public const float OwnedRowHeight = 170;

    public static GameObject BuildDetail()
    {
        var root = GameObject.CreateUI(UIShenQiDetailPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, "", DetailCard);
        var panel = root.AddComponent<UIShenQiDetailPanel>();
        var body = frame.Body;
        frame.Title.RichText = true;
        panel.txtName = frame.Title;
        frame.Title.GameObject.Name = "txtName";

        panel.imgIcon = UiFactory.Image(body, "imgIcon");
        panel.imgIcon.RaycastTarget = false;
        panel.imgIcon.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(IconSize, IconSize));
        panel.txtEffectDesc = Block(body, "txtEffectDesc", UiKit.BodySize, UiKit.Seal, -IconSize - 40, 140);
        panel.txtDesc = Block(body, "txtDesc", UiKit.SmallSize, UiKit.InkSoft, -IconSize - 200, 220);

        panel.resumeButton = TradeTemplates.PriceButton(body, panel.OnBuyClick);
        panel.resumeButton.GameObject.GetComponentInChildren<CurrencyIconShow>()?.SetIcon(Data.CurrencyEnum.ZhenWuFu);
        var strike = UiFactory.Image(panel.resumeButton.GameObject.Find("Resume")!, "redLine", color: UiKit.Seal);
        strike.RaycastTarget = false;
        strike.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(-80, 6));
        panel.redLine = strike.GameObject;

        var have = UiKit.Text(body, "haveFlag", UiText.GetLang1("zhenwu_owned_flag"), UiKit.TitleSize);
        have.Color = UiKit.Gold;
        have.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(480, 130));
        panel.haveFlag = have.GameObject;

        var delay = root.AddComponent<DelayDelete>();
        delay.delayTime = TradeTemplates.CloseDelay;
        delay.Enabled = false;
        panel.delayDelete = delay;
        return root;
    }

    public static GameObject BuildOwnedList()
    {
        var root = GameObject.CreateUI(UIAttributeShenqiPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("zhenwu_owned_title"), ListCard);
        var panel = root.AddComponent<UIAttributeShenqiPanel>();
        panel.hasItemParent = UiKit.RowList(frame.Body, "hasItemParent", 14);
        panel.hasItemClone = OwnedRow;
        return root;
    }

    public static UIAttributeShenqiHasItem OwnedRow(GameObject parent)
    {
        var item = ZhenWuDianTemplates.ListRow<UIAttributeShenqiHasItem>(parent, OwnedRowHeight);
        var row = item.GameObject;
        item.nameTxt = UiKit.Text(row, "nameTxt", "", UiKit.BodySize + 4, TextAnchor.MiddleLeft);
        item.nameTxt.Color = UiKit.Ink;
        item.nameTxt.RectTransform!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(-60, 60));
        item.txtEffectDesc = UiKit.Text(row, "txtEffectDesc", "", UiKit.SmallSize, TextAnchor.UpperLeft);
        item.txtEffectDesc.Color = UiKit.Seal;
        item.txtEffectDesc.RectTransform!.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(-60, 80));
        return item;
    }

    private static Label Block(GameObject body, string name, float size, Color colour, float top, float height)
    {
        var label = UiKit.Text(body, name, "", size);
        label.Color = colour;
        label.Wrap = true;
        label.RectTransform!.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(-20, height));
        return label;
    }
}
