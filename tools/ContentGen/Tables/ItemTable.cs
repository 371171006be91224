/*
 * Builds the table of items by walking the design lists in a fixed order: currencies, gear, curios
 * from Goods, materials, books and then volumes. For each item the local function Next creates and
 * stores a row with the common columns, and Finish fills in the rest, so a row needs both calls.
 * Prices are derived from the shop pool by SellPrice and Exchange, and an item is marked sellable
 * just when its price is above zero.
 */
using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;

namespace ContentGen.Tables;

/// <summary>The item master table: currencies, gear, books and their volumes, materials and curios.</summary>
public static class ItemTable
{
    private const double SellShare = 0.2;
    private const double ExchangeShare = 0.3;

    public static Table Build()
    {
        var rows = new List<Row>();
        // The row is stored before Finish has run, and the result of Finish is dropped, so this
        // relies on Row.Set changing the row in place. The id is read from rows.Count before the
        // add, which makes ids run from 1 without gaps across the lists.
        Row Next(int itemId, string name, ItemType type, string typeDesc, int quality)
        {
            var row = new Row()
                .Set("id", rows.Count + 1)
                .Set("item_id", itemId)
                .Set("name", name)
                .Set("type", (int)type)
                .Set("type_desc", typeDesc)
                .Set("quality", quality)
                .Set("icon", Assets.ItemIcon(itemId));
            rows.Add(row);
            return row;
        }

        foreach (var (id, name, quality, desc) in Currencies.All)
            Finish(Next(id, name, ItemType.Currency, "货币", quality), desc, "", false, 0, 0, 0, 0, false, UseRule.NotUse, false, 0, 0);

        foreach (var gear in Gear.All)
        {
            // Curios among the gear are filed as QiWu items yet keep their gear id in re_equip.
            // The curios from Goods in the next loop write 0 there and carry a use rule and reward
            // instead.
            var type = gear.Type == EquipType.QiWu ? ItemType.QiWu : ItemType.Equipment;
            long price = SellPrice(gear.Id, gear.Quality);
            bool unique = gear.Quality == Quality.Red || gear.Type == EquipType.QiWu;
            Finish(Next(gear.Id, gear.Name, type, gear.TypeDesc, gear.Quality), gear.Desc1, gear.Flavour, unique,
                0, gear.Id, price, 0, false, UseRule.NotUse, price > 0, 0, 0);
        }

        foreach (var goods in Goods.All.Where(g => g.Type == ItemType.QiWu))
        {
            long price = SellPrice(goods.Id, goods.Quality);
            Finish(Next(goods.Id, goods.Name, goods.Type, goods.TypeDesc, goods.Quality), goods.Desc1, goods.Flavour, false,
                0, 0, price, 0, false, goods.Use, price > 0, goods.UseRewardItem, goods.UseRewardCount);
        }

        // The second description is derived from the id by MaterialUse, not taken from the goods
        // entry.
        foreach (var goods in Goods.All.Where(g => g.Type == ItemType.Material))
        {
            long price = SellPrice(goods.Id, goods.Quality);
            Finish(Next(goods.Id, goods.Name, goods.Type, goods.TypeDesc, goods.Quality), goods.Desc1, MaterialUse(goods.Id),
                goods.Unique, 0, 0, price, 0, false, UseRule.NotUse, price > 0, 0, 0);
        }

        foreach (var art in Arts.All)
        {
            // A book made from volumes is worth its three volumes.
            int[] sources = Goods.ArtsInVolumes.Contains(art)
                ? new[] { Ids.Volume(art.Id, 1), Ids.Volume(art.Id, 2), Ids.Volume(art.Id, 3) }
                : new[] { art.Id };
            // Each volume goes through Pace.Nice by itself before the sum, so the book matches
            // three separate sales: volumes at 40 each make a book of 120. The book's own quality
            // is passed in, so a Red book comes out at 0 and is not sellable.
            long price = sources.Sum(id => SellPrice(id, art.Quality));
            long exchange = sources.Sum(id => Exchange(id, art.Quality));
            // Of the lists here, only books set can_learn. A volume names its book in the same
            // re_wu_xue column but cannot be learned itself.
            Finish(Next(art.Id, art.Name, ItemType.DianJi, "秘籍", art.Quality), art.Desc, "可修习的" + KindWord(art.Kind) + "秘籍。",
                true, art.Id, 0, price, exchange, true, UseRule.NotUse, price > 0, 0, 0);
        }

        foreach (var volume in Goods.All.Where(g => g.Type == ItemType.DianJi))
        {
            long price = SellPrice(volume.Id, volume.Quality);
            Finish(Next(volume.Id, volume.Name, volume.Type, volume.TypeDesc, volume.Quality), volume.Desc1, volume.Flavour,
                true, volume.ArtId, 0, price, Exchange(volume.Id, volume.Quality), false, UseRule.NotUse, price > 0, 0, 0);
        }
        return new Table("currency", rows);
    }

    private static void Finish(Row row, string desc1, string desc2, bool unique, int artId, int equipId, long price,
        long exchange, bool canLearn, UseRule use, bool canSell, int rewardItem, int rewardCount)
        => row.Set("desc1", desc1)
            .Set("desc2", desc2)
            .Set("is_unique", unique)
            .Set("re_wu_xue", artId)
            .Set("re_equip", equipId)
            .Set("price", (int)price)
            .Set("exchange", (int)exchange)
            .Set("can_learn", canLearn)
            .Set("can_use", (int)use)
            .Set("can_sell", canSell)
            .Set("use_reward_item", rewardItem)
            .Set("user_reward_item_count", rewardCount);

    /// <summary>A fifth of what the shop asks; goods the shop never sells (Red pieces, the wooden sword) cannot be sold.</summary>
    private static long SellPrice(int itemId, int quality)
    {
        var entry = ShopPlan.Pool.FirstOrDefault(p => p.ItemId == itemId);
        // The null test must come before entry.Price is read. A shop price of 500 passes 100 to
        // Pace.Nice.
        if (entry == null || quality == Quality.Red) return 0;
        return Pace.Nice(entry.Price * SellShare);
    }

    /// <summary>Books and volumes can be traded back for a little more than a sale brings; Red ones are kept.</summary>
    private static long Exchange(int itemId, int quality)
    {
        var entry = ShopPlan.Pool.FirstOrDefault(p => p.ItemId == itemId);
        // Zero here means no exchange, for the same two cases as in SellPrice. A shop price of 500
        // passes 150 to Pace.Nice.
        return entry == null || quality == Quality.Red ? 0 : Pace.Nice(entry.Price * ExchangeShare);
    }

    private static string KindWord(ArtKind kind) => kind switch
    {
        ArtKind.Jian => "剑法",
        ArtKind.Qiang => "枪法",
        ArtKind.Dao => "刀法",
        ArtKind.QingGong => "轻功",
        _ => "内功",
    };

    /// <summary>
    /// Integer division drops the last two digits, so ids 20300 to 20399 give group 3. Forge
    /// materials have no arm of their own and take the last one, as would a new group until it is
    /// given an arm.
    /// </summary>
    private static string MaterialUse(int itemId) => (MaterialGroup)((itemId - 20000) / 100) switch
    {
        MaterialGroup.KeZhan => "悦来客栈升级所需。",
        MaterialGroup.DangPu => "聚宝当铺升级所需。",
        MaterialGroup.YueFang => "天音乐坊升级所需。",
        _ => "铸造神兵所需。",
    };
}
