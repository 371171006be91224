/*
 * Sets up the static links that the shared panels read, so a test can open them on a real canvas.
 * The constructor registers the panels, points the language and table hooks at the data here, and
 * only then resets the player data. Tables builds the helpers from anonymous rows turned into
 * JSON, joined by ids derived from the item constants. Tests reach the result through Ui,
 * OnCanvas, Tap and Currency, and must dispose the object because the hooks outlive it.
 */
using System.Text.Json;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Common;

/// <summary>
/// The canvas with the shared panels registered, the language texts they read, and an item table
/// with one item of every kind: two currencies, a sword, a spear, a sabre, a red sword, armour, a herb.
/// </summary>
internal sealed class CommonUi : IDisposable
{
    /// <summary>
    /// Item ids. The matching equipment id is the item id times 10, so Sword 101 has equipment
    /// 1010; ArtOfManual is the art that the manual's row points to, not an item.
    /// </summary>
    public const int Sword = 101, Spear = 102, Sabre = 103, RedSword = 104, Armour = 105, Herb = 201, Manual = 301, ArtOfManual = 3001;

    public static readonly Dictionary<string, string> Lang1 = new()
    {
        ["tip"] = "提示",
        ["confirm"] = "确定",
        ["cancel"] = "取消",
        ["huobibuzhu"] = "货币不足",
        ["get_currency_pz"] = "获得{0}×{1}",
        ["bag_unique"] = "（唯一）",
        ["bag_need_attr_desc"] = "需要{0}：<color={1}>{2}</color>",
        ["item_red_tip"] = "神兵",
        ["exchange_buy"] = "兑换",
    };

    public readonly UiWorld Ui = new();

    public CommonUi()
    {
        CommonLinks.RegisterInto(Ui.Host.World);
        // A key without a text comes back as itself, so a missing entry shows up on screen as its
        // key.
        LangLookup.Lang1 = key => Lang1.GetValueOrDefault(key, key);
        DataLinks.Tables = Tables();
        TableText.ColorName = GlobalFunc.GetColorName;
        LangLookup.AutoLang = text => text;
        // Comes last, so whatever the reset reads from tables or texts comes from the links set
        // above.
        PlayerData.ResetAllInit();
    }

    /// <summary>
    /// Fetched anew on each use, so it follows the player data after a reset.
    /// </summary>
    public Currency Currency => PlayerData.GetCurrency();

    public GameObject? OnCanvas(string name) => UiScene.ChildNamed(Ui.Canvas, name);

    /// <summary>
    /// Goes through the host's tap at the middle of the object on screen, not by calling a handler,
    /// so whatever takes input at that point gets it. The object needs a RectTransform.
    /// </summary>
    public void Tap(GameObject obj) => Ui.Host.Tap(UiSpace.ScreenCenterOf(obj.RectTransform!));

    /// <summary>
    /// The hooks are static: ColorName goes back to returning its text unchanged, and AutoLang is
    /// cleared, before the world itself is torn down.
    /// </summary>
    public void Dispose()
    {
        TableText.ColorName = (text, _, _) => text;
        LangLookup.AutoLang = null!;
        Ui.Dispose();
    }

    /// <summary>
    /// Build order matters: equipment is constructed over items, and weapons over both.
    /// </summary>
    private static Func<Type, HelperBase> Tables()
    {
        // The row id and item_id differ on purpose in most rows, so a lookup by the wrong one
        // finds another item or none. The type column parts currencies (0), equipment (1), the
        // herb (2) and the manual (3).
        var items = Reader<CurrencyHelper>([
            new { id = 1, item_id = 1, name = "银两", type = 0, quality = 1, icon = "Icon/Item/1.png" },
            new { id = 2, item_id = 2, name = "声望", type = 0, quality = 3, icon = "Icon/Item/2.png" },
            new { id = 10, item_id = 5, name = "演武令", type = 0, quality = 4, icon = "Icon/Item/5.png" },
            Equip(3, Sword, "青锋剑", EQuality.Purple),
            Equip(4, Spear, "梨花枪", EQuality.Blue),
            Equip(5, Sabre, "鬼头刀", EQuality.Green),
            Equip(6, RedSword, "赤霄剑", EQuality.Red),
            Equip(7, Armour, "软猬甲", EQuality.Orange),
            new { id = 8, item_id = Herb, name = "金疮草", type = 2, quality = 1, icon = "Icon/Item/20201.png", type_desc = "材料", desc1 = "疗伤草药" },
            new { id = 9, item_id = Manual, name = "流云剑法", type = 3, quality = 1, icon = "Icon/Item/30010.png", type_desc = "秘籍", re_wu_xue = ArtOfManual },
        ]);
        // Its constructor takes an argument, so it cannot go through Reader, which needs a
        // parameterless one.
        var equipment = new EquipmentHelper(items);
        equipment.Init(Json([
            Gear(Sword, EEquipType.Weapon), Gear(Spear, EEquipType.Weapon), Gear(Sabre, EEquipType.Weapon),
            Gear(RedSword, EEquipType.Weapon), Gear(Armour, EEquipType.HuJia),
        ]));
        var weapons = new WeaponHelper(equipment, items);
        // The armour has an equipment row but no row here, so nothing gives it a weapon type.
        weapons.Init(Json([
            new { id = 1, equipment_id = Sword * 10, type = (int)EWeaponType.Jian },
            new { id = 2, equipment_id = Spear * 10, type = (int)EWeaponType.Qiang },
            new { id = 3, equipment_id = Sabre * 10, type = (int)EWeaponType.Dao },
            new { id = 4, equipment_id = RedSword * 10, type = (int)EWeaponType.Jian },
        ]));
        var attributes = Reader<AttributeHelper>([new { id = (int)EAttribute.Power, name = "战力" }, new { id = (int)EAttribute.Atk, name = "攻击" }]);
        return TableLookup.WithEmptyRest(new Dictionary<Type, HelperBase>
        {
            [typeof(CurrencyHelper)] = items,
            [typeof(EquipmentHelper)] = equipment,
            [typeof(WeaponHelper)] = weapons,
            [typeof(AttributeHelper)] = attributes,
            [typeof(WuXueHelper)] = Reader<WuXueHelper>([
                new { id = 1, wu_xue_id = ArtOfManual, name = "流云剑法", type = 1, quality = 1, study_need_attribute = (int)EAttribute.Atk, study_need_value = 0 },
            ]),
            [typeof(SystemHelpAppointHelper)] = Reader<SystemHelpAppointHelper>([new { system = (int)ESystemHelpType.ZJShiLian, help_id = 1, title = "试炼说明" }]),
            [typeof(SystemHelpAllHelper)] = Reader<SystemHelpAllHelper>([new { id = 1, say = "每日挑战首领，伤害越高奖励越丰。" }]),
            [typeof(CanshuHelper)] = Reader<CanshuHelper>([
                new { key = "default_weapon_id", value = (Sword * 10).ToString(System.Globalization.CultureInfo.InvariantCulture) },
                new { key = "default_wuxue_id", value = "0" },
            ]),
        });
    }

    /// <summary>
    /// re_equip leads to the row that Gear makes for the same item, so both must keep the factor of
    /// 10.
    /// </summary>
    private static object Equip(int id, int itemId, string name, EQuality quality) =>
        new { id, item_id = itemId, name, type = 1, quality = (int)quality, icon = "Icon/Item/10000.png", re_equip = itemId * 10, type_desc = "兵器" };

    /// <summary>
    /// Each piece gives 25 attack and asks for 100 power; the item detail tests expect these very
    /// numbers in their texts.
    /// </summary>
    private static object Gear(int itemId, EEquipType type) => new
    {
        equipment_id = itemId * 10,
        item_id = itemId,
        type = (int)type,
        provide_attribute = (int)EAttribute.Atk,
        provide_attribute_value = 25,
        need_attribute = (int)EAttribute.Power,
        need_value = 100,
    };

    private static T Reader<T>(IEnumerable<object> rows) where T : HelperBase, new()
    {
        var reader = new T();
        reader.Init(Json(rows));
        return reader;
    }

    /// <summary>
    /// The helpers read their rows from an array named root. As an object array, each row is
    /// serialised by its runtime type, which lets rows in one table have different columns.
    /// </summary>
    private static string Json(IEnumerable<object> rows) => JsonSerializer.Serialize(new { root = rows.ToArray() });
}
