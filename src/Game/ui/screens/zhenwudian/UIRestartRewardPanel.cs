/*
 * Fills the screen shown after a rebirth from the player's records. Start calls Init, which writes
 * the fixed grant, puts what CarriedOver returns into the slots of rebackItems through Fill,
 * resets the hall's restart state, shows the talent and marks the bag dirty. Init and Fill share
 * the filled counter, and MoreSlot lengthens the slot list when the built ones run out.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>After a rebirth: the fixed starting grant, everything carried over and the newly drawn talent.</summary>
public sealed class UIRestartRewardPanel : Behaviour
{
    public const string PanelName = "UIRestartRewardPanel";
    public const long GrantSilver = 100000;
    public const long GrantZhenWuFu = 1;

    public UIItem? yinliangItem;
    public UIItem? zhenwuItem;
    public Label? txtTalentName;
    public Label? txtTalentDesc;
    public List<UIItem> rebackItems = new();

    /// <summary>Makes one more carried-over slot under the first one's parent.</summary>
    public Func<GameObject, UIItem>? slotCopy;

    /// <summary>
    /// Index of the next slot to use; Init sets it back to zero, so a repeated Init writes from the
    /// first slot again.
    /// </summary>
    private int filled;

    protected override void Start() => Init();

    public void Init()
    {
        yinliangItem?.Init((int)CurrencyEnum.YinLiang, GrantSilver);
        zhenwuItem?.Init((int)CurrencyEnum.ZhenWuFu, GrantZhenWuFu);
        filled = 0;
        foreach (var (itemId, count) in CarriedOver(PlayerData.GetCurrency())) Fill(itemId, count);

        PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.ResetRestartState();
        ShowTalent();
        PlayerData.GetCurrency().SetBagDirty();
    }

    /// <summary>What the new run holds beyond the fixed grant, in record order.</summary>
    public static List<(int ItemId, long Count)> CarriedOver(Currency held)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        var carried = new List<(int, long)>();
        foreach (var entry in held.GetAllItems())
        {
            // An id the item table does not hold is skipped before its type is looked up.
            if (!items.ContainsItemId(entry.configId)) continue;
            if (items.GetItemType(entry.configId) == EBagItemType.Currency)
            {
                // Silver is never listed here, whatever amount is held; the grant line is its only
                // one.
                if (entry.configId == (int)CurrencyEnum.YinLiang) continue;
                var amount = CurrencyAmount.Parse(entry.bigCnt);
                // Takes the granted one off, so 5 held are listed as 4, and 1 held becomes 0 and
                // drops out at the next check.
                if (entry.configId == (int)CurrencyEnum.ZhenWuFu) amount -= GrantZhenWuFu;
                // The list carries a long, so a larger parsed amount is capped at long.MaxValue
                // before the cast.
                if (amount > 0) carried.Add((entry.configId, amount > long.MaxValue ? long.MaxValue : (long)amount));
            }
            else if (entry.cnt > 0) carried.Add((entry.configId, entry.cnt));
        }
        return carried;
    }

    public void OnTipClick() => ShenQiLook.OpenOver(UIRestartTipPanel.TalentPanel);

    private void Fill(int itemId, long count)
    {
        // Built slots are used up first. When MoreSlot can make none, the entry is dropped and
        // filled stays where it is.
        var slot = filled < rebackItems.Count ? rebackItems[filled] : MoreSlot();
        if (slot is null) return;
        slot.Init(itemId, count);
        slot.GameObject.SetActive(true);
        filled++;
    }

    private UIItem? MoreSlot()
    {
        if (rebackItems.Count == 0 || rebackItems[0].GameObject.Parent is not { } parent || slotCopy is null) return null;
        var slot = slotCopy(parent);
        rebackItems.Add(slot);
        return slot;
    }

    private void ShowTalent()
    {
        var talents = DataLinks.Table<TalentHelper>();
        int id = PlayerData.Instance().Find<Talent>(DataEnum.Talent)?.GetCurTalent() ?? 0;
        // The name and description are read only for a positive id that the scan finds in the
        // talent table.
        if (id <= 0 || !Enumerable.Range(0, talents.GetLen()).Any(i => talents.GetTalentIdByIndex(i) == id))
        {
            Engine.Diagnostics.Log.Info("UIRestartRewardPanel: no talent drawn; its lines stay empty");
            return;
        }
        ShenQiLook.SetText(txtTalentName, talents.GetColorName(id) + UiText.GetLang1("already_valid"));
        ShenQiLook.SetText(txtTalentDesc, UiText.Format(UiText.GetLang1("effect_desc"), talents.GetTalentDesc(id)));
    }
}
