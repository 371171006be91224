/*
 * Shows one currency reward as a picture over a count. Build creates the parts and wires them into
 * the component, and Init then supplies the item and amount; until Init runs the count is blank
 * and the icon is a plain paper square.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI.Boss;

/// <summary>One reward of a boss: the currency's picture with its count below.</summary>
public sealed class BossRewardSlot : Behaviour
{
    public const string ExtraExpName = "ExtraEXP";
    public static readonly Vector2 SlotSize = new(180, 220);

    public Image? icon;
    public Label? txtCount;

    public int ItemId { get; private set; }

    public long Count { get; private set; }

    public void Init(int itemId, long count)
    {
        ItemId = itemId;
        Count = count;
        if (txtCount is not null) txtCount.Text = GlobalFunc.FormatNum(count);
        // An id that CurrencyEnum does not define loads no picture, while its count is still
        // shown; the check keeps the cast from passing on an undefined currency.
        if (icon is not null && Enum.IsDefined(typeof(CurrencyEnum), itemId)) GlobalFunc.LoadCurrencyToImage((CurrencyEnum)itemId, icon);
    }

    /// <summary>A slot under <paramref name="parent"/>, which lays its slots out in a row.</summary>
    public static BossRewardSlot Build(GameObject parent, string name)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.SizeDelta = SlotSize;
        var slot = root.AddComponent<BossRewardSlot>();
        var back = BossLook.Box(root, "bg", BossLook.PaperDeep, BossLook.Top, new Vector2(0, -80), new Vector2(150, 150));
        back.RaycastTarget = false;
        // The 110 icon centred in the 150 backing leaves a 20 rim of the deeper paper on each
        // side.
        slot.icon = BossLook.Box(back.GameObject, "icon", BossLook.Paper, BossLook.Centre, Vector2.Zero, new Vector2(110, 110));
        slot.icon.RaycastTarget = false;
        slot.txtCount = BossLook.Text(root, "txtCount", "", BossLook.Body, BossLook.Ink, new Vector2(0.5f, 0), new Vector2(0, 25), new Vector2(180, 50));
        return slot;
    }
}
