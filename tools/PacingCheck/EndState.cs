/*
 * Renders the player's final state as text by reading the shared PlayerData modules, the config
 * tables and GlobalFunc. It takes no argument and keeps nothing, so the result depends on when it
 * is called: Program calls it after Play and before the PacingWorld is disposed. The sections run
 * from attributes and arts to bag, worn gear and shop stock.
 */
using System.Globalization;
using System.Text;
using Game.Core;
using Game.Data;

namespace PacingCheck;

/// <summary>The player at the end of a run: the learned arts with what holds each back, the bag and the shop's stock.</summary>
internal static class EndState
{
    public static string Describe()
    {
        var arts = PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
        var text = new StringBuilder();
        long genJi = GlobalFunc.GetAttributeValue(EAttribute.GenJi);
        // The invariant culture keeps the output the same under different system locales, so two
        // runs can be compared as text.
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"GenJi {genJi}, Atk {GlobalFunc.GetAttributeValue(EAttribute.Atk)}, JianYi {GlobalFunc.GetAttributeValue(EAttribute.JianYi)}"));
        foreach (var line in new[] { EWuXueType.Jian, EWuXueType.QingGong, EWuXueType.NeiGong })
            foreach (var art in arts.GetWuXueList(line, false))
                text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {art.id} lv {art.lv} next {arts.GetUpgradeResume(art.id, art.lv)} genji need {arts.GetGenJiNeed(art.id)} offered {arts.CheckWuXueUpgade(art.id)}"));
        var held = PlayerData.GetCurrency();
        var bag = PlayerData.GetDataForId<Bag>(DataEnum.Bag);
        var worn = PlayerData.GetDataForId<Equipment>(DataEnum.Equipment);
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"bag level {bag.GetBagLv()}: {held.GetAllBagItemNum()} of {bag.GetBagCapacity()}; wearing {worn.GetEquipWeaponEquipId()} and {worn.GetEquipHuJiaEquipId()}"));
        // Only ids from 9 up are listed; an item with configId 8 or less gets no line here.
        foreach (var item in held.GetAllItems().Where(i => i.configId > 8))
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {item.configId} x{item.cnt}"));
        var shop = PlayerData.GetDataForId<Shop>(DataEnum.Shop);
        var pool = DataLinks.Table<Game.Config.ShopItemPoolHelper>();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"shop level {shop.GetShopLv()}, refreshes {shop.GetReleaseRefreshCnt()}:"));
        // Slots with an id of 0 or less are skipped. A slot's id is a key into the pool table,
        // which gives the item id to print, while the charge comes from the shop itself.
        foreach (var slot in shop.GetShopItems().Where(s => s.id > 0))
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {pool.GetItemId(slot.id)} for {shop.GetCharge(slot)}"));
        return text.ToString();
    }
}
