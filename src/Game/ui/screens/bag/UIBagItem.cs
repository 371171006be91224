/*
 * Draws one bag unit as a pooled list row and passes taps to the panel that owns it. SetOwner must
 * run before Init, because Init calls Refresh, which reports a worn unit to the owner. Refresh
 * keeps no worn state of its own: it rereads the player's equipment, so the panel can call it
 * again after a change of gear.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>One unit's line in the bag list: name, kind, worn flag and new dot; a tap selects it.</summary>
public sealed class UIBagItem : Behaviour
{
    public static readonly Color Normal = new(0, 0, 0, 255);
    public static readonly Color Selected = new(255, 22, 0, 255);

    public GameObject? wearFlag;
    public Label? txtLittleType;
    public Label? txtName;
    public Image? bg;
    public GameObject? newRed;

    public CurrencyItem? itemData;
    public UIBagPanel? owner;
    public int ConfigId;
    public int Index;

    public void SetOwner(UIBagPanel panel) => owner = panel;

    public void Init(CurrencyItem data)
    {
        itemData = data;
        ConfigId = data.configId;
        Index = data.index;
        newRed?.SetActive(data.isNew);
        SetChooseState(false);
        Refresh();
        var items = DataLinks.Table<CurrencyHelper>();
        if (txtName is not null) txtName.Text = UiText.TryTableText(() => items.GetColorName(ConfigId, false), "", out var name) ? name : "";
        if (txtLittleType is not null) txtLittleType.Text = UiText.TryTableText(() => items.GetLittleType(ConfigId), "", out var kind) ? kind : "";
    }

    /// <summary>Shows the worn flag and tells the screen which view holds a worn unit.</summary>
    public void Refresh()
    {
        var worn = PlayerData.Instance().Find<Equipment>(DataEnum.Equipment);
        // Units are matched by index, not by config id, so of two equal swords only the one being
        // worn gets the flag. An index of 0 or below never matches.
        bool isArmour = worn != null && Index > 0 && worn.GetEquipHuJiaIndex() == Index;
        bool isWeapon = worn != null && Index > 0 && worn.GetEquipWeaponIndex() == Index;
        if (isArmour) owner?.SetWearHuJia(this);
        if (isWeapon) owner?.SetWearWeapon(this);
        wearFlag?.SetActive(isArmour || isWeapon);
    }

    public void OnClick()
    {
        owner?.Select(this);
        if (itemData is { isNew: true })
        {
            // The mark is cleared on the unit itself and saved before FlushRed goes out, so a
            // listener that rereads the unit finds it already seen, and a later Init leaves the
            // dot off.
            itemData.isNew = false;
            PlayerData.GetCurrency().SaveMyData();
            Game.Core.EventManager.Instance().EventTrigger(Game.Core.KW_EventType.FlushRed, "", "", "");
        }
        newRed?.SetActive(false);
        SetChooseState(true);
    }

    public void SetChooseState(bool chosen)
    {
        if (bg is not null) bg.Color = chosen ? Selected : Normal;
    }

    public void Select() => SetChooseState(true);

    public void UnSelect() => SetChooseState(false);

    public void ResetUI()
    {
        SetChooseState(false);
        wearFlag?.SetActive(false);
    }
}
