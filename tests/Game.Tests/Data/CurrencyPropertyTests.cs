/*
 * Runs 400 random operations per seed on a real Currency and repeats each on a simple model: an
 * amount per currency id 1 to 8 and a unit count per bag item. After every step AssertConsistent
 * compares the two and checks the entry indexes and type lists. At the end the record is flushed,
 * a new registry is started over the same files, and the same comparison must still hold.
 * Equipment is a fake, so the test itself decides which units are worn.
 */
using System.Numerics;
using Engine.Randomness;
using Game.Data;
using static Game.Tests.Data.ItemTables;

namespace Game.Tests.Data;

/// <summary>Random grants, spends, removals and worn units over a seeded source, checked against a plain model.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class CurrencyPropertyTests : DataTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2025)]
    [InlineData(99991)]
    public void Any_sequence_keeps_amounts_units_and_indexes_consistent_and_survives_a_restart(int seed)
    {
        // The fixed seed makes a failing sequence repeat exactly, as long as the order of random
        // draws in the loop stays as it is.
        var random = new RandomSource(seed);
        World.Start(DataWorld.UnbuiltAnd(DataEnum.Equipment));
        var currency = World.Currency;
        // This is the fake's own collection, not a copy made by the test: adding an index here
        // changes what Currency sees as worn.
        var worn = World.Fake(DataEnum.Equipment).Worn;
        var amounts = new Dictionary<int, BigInteger>();
        var units = BagItems.ToDictionary(id => id, _ => 0);

        for (int step = 0; step < 400; step++)
        {
            switch (random.Range(0, 6))
            {
                case 0:
                    {
                        var id = random.RangeInclusive(1, 8);
                        // Amounts reach about 10^15, far beyond a 32-bit integer.
                        var amount = new BigInteger(random.Range(1L, 1L << 40)) * random.Range(1, 1000);
                        currency.AddValue((CurrencyEnum)id, amount, true);
                        amounts[id] = amounts.GetValueOrDefault(id) + amount;
                        break;
                    }
                case 1:
                    {
                        var id = random.RangeInclusive(1, 8);
                        var held = amounts.GetValueOrDefault(id);
                        // Spends range from 1 to nearly three times the holding, so many exceed
                        // it. With 200 held, a draw of 150 gives 301 and the model stops at 0. The
                        // added 1 keeps the amount positive when nothing is held, since a spend of
                        // 0 is refused.
                        var amount = held * random.Range(0, 300) / 100 + 1;
                        currency.SubValue((CurrencyEnum)id, amount, true);
                        amounts[id] = BigInteger.Max(held - amount, 0);
                        break;
                    }
                case 2:
                    {
                        var id = BagItems[random.Range(0, BagItems.Length)];
                        var count = random.RangeInclusive(1, 3);
                        currency.AddValue(id, count, true);
                        units[id] += count;
                        break;
                    }
                case 3:
                    {
                        var id = BagItems[random.Range(0, BagItems.Length)];
                        var count = random.RangeInclusive(1, 4);
                        // Counted before the spend, because worn units are passed over. With 5
                        // held, 2 of them worn, a spend of 4 removes only 3.
                        var wornOfItem = currency.GetAllItems().Count(e => e.configId == id && worn.Contains(e.index));
                        currency.SubValue(id, count, true);
                        units[id] -= Math.Min(count, units[id] - wornOfItem);
                        break;
                    }
                case 4:
                    {
                        var all = currency.GetAllItems();
                        // The range runs slightly past NextIndex, so indexes not yet handed out
                        // are tried as well.
                        var index = random.Range(0, currency.NextIndex + 2);
                        var entry = all.FirstOrDefault(e => e.index == index);
                        var removed = currency.SubValueWithIndex(index);
                        // Only an existing bag unit can be removed this way; ids up to 8 are
                        // currencies and must be refused.
                        Assert.Equal(entry != null && entry.configId > 8, removed);
                        if (!removed) break;
                        units[entry!.configId]--;
                        // Removal by index may take a worn unit, unlike a spend by id. The model
                        // then stops wearing it, or the check after the switch would look for a
                        // missing entry.
                        worn.Remove(index);
                        break;
                    }
                default:
                    {
                        var swords = currency.GetAllItems().Where(e => e.configId is RedSword or OrangeArmour).ToArray();
                        if (swords.Length == 0) break;
                        // Keeps at most two units worn, so that spends still find unworn ones.
                        if (worn.Count >= 2) worn.Clear();
                        worn.Add(swords[random.Range(0, swords.Length)].index);
                        break;
                    }
            }
            AssertConsistent(currency, amounts, units);
            Assert.All(worn, index => Assert.NotNull(currency.GetItemWithIndex(index)));
        }

        // Taken before the flush, to compare the whole record text after the restart and not just
        // the totals.
        var saved = currency.GetCurData();
        World.Flush();
        World.Start(DataWorld.UnbuiltAnd(DataEnum.Equipment));
        Assert.Equal(saved, World.Currency.GetCurData());
        AssertConsistent(World.Currency, amounts, units);
    }

    /// <summary>
    /// Checks the rules that must hold between operations. Indexes are unique and below NextIndex,
    /// the lookup by index returns the very same object, and the lists by type together hold as
    /// many entries as the full list.
    /// </summary>
    private static void AssertConsistent(Currency currency, Dictionary<int, BigInteger> amounts, Dictionary<int, int> units)
    {
        var all = currency.GetAllItems();
        Assert.Equal(all.Count, all.Select(e => e.index).Distinct().Count());
        Assert.All(all, e => Assert.True(e.index < currency.NextIndex));
        Assert.All(all, e => Assert.Same(e, currency.GetItemWithIndex(e.index)));

        // A type without entries may yield null, which counts as an empty list.
        var lists = Enum.GetValues<EBagItemType>().Select(t => currency.GetItemsWithType(t) ?? []).ToArray();
        Assert.Equal(all.Count, lists.Sum(l => l.Count));
        Assert.All(lists.SelectMany(l => l), e => Assert.Contains(e, all));

        var currencies = currency.GetItemsWithType(EBagItemType.Currency) ?? [];
        // A currency has one entry holding its whole amount, whereas a bag item has one entry per
        // unit.
        Assert.Equal(currencies.Count, currencies.Select(e => e.configId).Distinct().Count());
        for (int id = 1; id <= 8; id++)
        {
            Assert.True(currency.GetValue((CurrencyEnum)id) >= 0);
            // A currency not yet granted is missing from the model and reads as 0.
            Assert.Equal(amounts.GetValueOrDefault(id), currency.GetValue((CurrencyEnum)id));
        }
        foreach (var (id, count) in units) Assert.Equal(count, currency.GetValue(id));
        Assert.Equal(all.Count - currencies.Count, currency.GetAllBagItemNum());
    }
}
