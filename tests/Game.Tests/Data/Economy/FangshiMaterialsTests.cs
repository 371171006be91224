/*
 * Checks that IsLvupReady and LvupFangshi agree on which materials may be used: worn units do not
 * count, and a currency counts by its amount. The class swaps in two properties that open for
 * nothing and fakes the equipment module, so that a test can mark bag units as worn before it asks
 * for the level-up.
 */
using Game.Data;
using static Game.Tests.Data.Economy.EconomyTables;

namespace Game.Tests.Data.Economy;

/// <summary>A market level-up counts its materials as the spend takes them.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FangshiMaterialsTests : EconomyTest
{
    // Property 2 is raised with renown, a currency: its count is an amount, not a bag unit.
    private const string Properties = """
        {"root":[
          {"id":1,"name":"kezhan","jinbi":0,"prop_1_id":2001},
          {"id":2,"name":"dangpu","jinbi":0,"prop_1_id":2}
        ]}
        """;

    /// <summary>
    /// Level 2 takes two herbs for property 1 and three renown for property 2.
    /// </summary>
    private const string PropertyLevels = """
        {"root":[
          {"id":1,"lv":1,"addjinbi":10},{"id":1,"lv":2,"prop_1_cnt":2,"addjinbi":25},
          {"id":2,"lv":1,"addjinbi":25},{"id":2,"lv":2,"prop_1_cnt":3,"addjinbi":40}
        ]}
        """;

    /// <summary>
    /// Replaces just the two property tables and returns the others' text as it came.
    /// </summary>
    public FangshiMaterialsTests() : base((type, text) =>
        type == typeof(Game.Config.FangshiHelper) ? Properties : type == typeof(Game.Config.FangshiLvHelper) ? PropertyLevels : text)
        => Start();

    // A fake equipment module says which units are worn.
    private protected override Func<DataEnum, bool> FakeSlots => id => base.FakeSlots(id) || id == DataEnum.Equipment;

    [Theory]
    [InlineData("two herbs, one of them worn", 1, 2, 1, false)]
    [InlineData("three herbs, one of them worn", 1, 3, 1, true)]
    [InlineData("renown 5 for 3", 2, 5, 0, true)]
    [InlineData("renown 2 for 3", 2, 2, 0, false)]
    public void A_level_up_is_ready_exactly_when_the_spend_can_take_its_materials(string what, int property, int held, int worn, bool raised)
    {
        // The price is 0, so no silver is needed.
        Assert.True(Fangshi.OpenFangshi(property), what);
        if (property == 1) Give(Herb, held);
        else Give(CurrencyEnum.ShengWang, held);
        // Taken before the level-up, so the worn units' indexes can be looked up again afterwards.
        // The list is empty in the renown cases.
        var herbs = Held.GetItemsWithType(EBagItemType.Material)?.Where(e => e.configId == Herb).ToList() ?? [];
        // With one worn, two herbs leave one, short of the two needed; three leave exactly two.
        foreach (var unit in herbs.Take(worn)) World.Fake(DataEnum.Equipment).Worn.Add(unit.index);
        TakeToasts();

        Assert.True(raised == Fangshi.IsLvupReady(property), what);
        // The same expectation as the line above: a property shown as ready must also go up.
        Assert.True(raised == Fangshi.LvupFangshi(property), what);

        Assert.Equal(raised ? 2 : 1, Fangshi.GetLv(property));
        if (property == 1) Assert.Equal(raised ? held - 2 : held, Held.GetValue(Herb));
        else Assert.Equal(raised ? held - 3 : held, (int)Held.GetValue(CurrencyEnum.ShengWang));
        // The spend must take the unworn units, so each worn one is still found at its index.
        Assert.All(herbs.Take(worn), unit => Assert.Equal(Herb, Held.GetItemIdWithIndex(unit.index)));
    }
}
