/*
 * Tests the bag level reader and the item combining reader on two small tables. Both readers take
 * what they need to know about the player through their constructors, so the tests pass in fakes
 * for the bag level, the held items and artefact ownership. LoadBag and LoadRecipes build a fresh
 * reader for each call. The combining tests follow one path: a held item leads to a recipe, the
 * recipe's materials are counted, and the spending is read back from the fake.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class BagTablesTests
{
    /// <summary>
    /// Level 1 leaves out the cost cells and no row has a third material, so the tests can show
    /// that missing cells read as 0.
    /// </summary>
    private const string BagLevels = """
        {"root":[
          {"lv":1,"capacity":20},
          {"lv":2,"capacity":30,"resume":1000,"resume_mat1":301,"resume_mat1_cnt":2},
          {"lv":3,"capacity":40,"resume":5000,"resume_mat1":301,"resume_mat1_cnt":3,"resume_mat2":302,"resume_mat2_cnt":1}
        ]}
        """;

    /// <summary>
    /// The current level matters only to GetCurCapacity; the other lookups are given their level or
    /// item count as an argument, so they use the default.
    /// </summary>
    private static BagLevelHelper LoadBag(int currentLevel = 1) => new BagLevelHelper(new FakeBag(currentLevel)).Loaded(BagLevels);

    /// <summary>
    /// With three rows, levels below 1 read as level 1 (20) and levels above 3 read as level 3
    /// (40).
    /// </summary>
    [Theory]
    [InlineData(-5, 20)]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 40)]
    [InlineData(4, 40)]
    [InlineData(99, 40)]
    public void GetCapacity_reads_low_levels_as_1_and_high_ones_as_the_last(int lv, int capacity)
        => Assert.Equal(capacity, LoadBag().GetCapacity(lv));

    /// <summary>
    /// A capacity that is exactly filled still holds the items: 20 stays at level 1 and 21 moves to
    /// level 2. 35 is over 30, so it needs level 3. 50 fits nowhere and gets the last level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(35, 3)]
    [InlineData(40, 3)]
    [InlineData(50, 3)]
    public void GetBaoDiBagLv_is_the_smallest_level_that_holds_the_items(int items, int lv)
        => Assert.Equal(lv, LoadBag().GetBaoDiBagLv(items));

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void CheckMaxLevel_is_reached_at_the_row_count(int lv, bool max)
        => Assert.Equal(max, LoadBag().CheckMaxLevel(lv));

    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 40)]
    public void GetCurCapacity_follows_the_bag_modules_level(int bagLv, int capacity)
        => Assert.Equal(capacity, LoadBag(bagLv).GetCurCapacity());

    [Fact]
    public void GetConfig_hands_out_a_copy_of_the_level_row()
    {
        var bag = LoadBag();
        var row = bag.GetConfig(3);
        Assert.Equal((5000, 301, 3, 302, 1, 0), (row.resume, row.resume_mat1, row.resume_mat1_cnt, row.resume_mat2, row.resume_mat2_cnt, row.resume_mat3));
        // Changes the copy only; the next read of level 3 must still give 40.
        row.capacity = 0;
        Assert.Equal(40, bag.GetConfig(3).capacity);
        // Unlike GetCapacity, GetConfig does not pull the level back into the table, so one past
        // the last row fails.
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.GetConfig(4));
    }

    // 302 is listed by recipes 1 and 3: it leads to recipe 3. Recipe 2 needs the artefact;
    // recipe 4 lists 307 twice.
    private const string Recipes = """
        {"root":[
          {"id":1,"mat1":301,"mat2":302,"mat3":0,"combine_item":401},
          {"id":2,"mat1":303,"mat2":304,"mat3":305,"combine_item":402,"is_type5_shenqi_valid":true},
          {"id":3,"mat1":302,"mat2":306,"combine_item":403},
          {"id":4,"mat1":307,"mat2":307,"combine_item":404}
        ]}
        """;

    /// <summary>
    /// Without arguments the player holds nothing and does not own the artefact. A test that
    /// inspects spending passes its own fake and keeps the reference.
    /// </summary>
    private static ItemCombineHelper LoadRecipes(FakeHeldItems? held = null, bool ownsArtefact = false)
        => new ItemCombineHelper(held ?? new FakeHeldItems(), new FakeArtefacts(ownsArtefact)).Loaded(Recipes);

    /// <summary>
    /// 401 is a product and not a material, so it leads nowhere. 0 appears as mat3 of recipe 1,
    /// where it means an empty cell, and must not be taken for a material that leads to product
    /// 401.
    /// </summary>
    [Theory]
    [InlineData(301, true, 401, false)]
    [InlineData(302, true, 403, false)]
    [InlineData(306, true, 403, false)]
    [InlineData(303, true, 402, true)]
    [InlineData(305, true, 402, true)]
    [InlineData(401, false, 0, false)]
    [InlineData(0, false, 0, false)]
    public void A_material_leads_to_the_last_recipe_listing_it(int itemId, bool isMaterial, int product, bool needsArtefact)
    {
        var recipes = LoadRecipes();
        Assert.Equal(
            (isMaterial, product, needsArtefact, product),
            (recipes.CheckIsMaterial(itemId), recipes.GetCombineItem(itemId), recipes.CheckIsShenQiUnlockMat(itemId), recipes.GetConfig(itemId).combine_item));
    }

    [Fact]
    public void GetConfig_of_a_non_material_is_a_record_of_zeros_and_a_recipe_is_copied()
    {
        var recipes = LoadRecipes();
        var none = recipes.GetConfig(999);
        Assert.Equal((0, 0, 0, 0, 0, false), (none.id, none.mat1, none.mat2, none.mat3, none.combine_item, none.is_type5_shenqi_valid));
        // Overwrites the product in the record handed out; the following read must still find 401
        // in the table.
        recipes.GetConfig(301).combine_item = 0;
        Assert.Equal(401, recipes.GetConfig(301).combine_item);
    }

    /// <summary>
    /// The item picks the recipe first, and only that recipe is checked. Holding 301 and 302 is
    /// enough when asked about 301, but 302 leads to recipe 3, which also needs 306, so the same
    /// bag is not enough. For 307 the recipe lists the item twice, so one unit fails and two pass.
    /// </summary>
    [Theory]
    [InlineData(301, new[] { 301, 302 }, false, true)]
    [InlineData(301, new[] { 301 }, false, false)]
    [InlineData(302, new[] { 301, 302 }, false, false)]
    [InlineData(303, new[] { 303, 304, 305 }, false, false)]
    [InlineData(303, new[] { 303, 304, 305 }, true, true)]
    [InlineData(303, new[] { 303, 305 }, true, false)]
    [InlineData(307, new[] { 307 }, false, false)]
    [InlineData(307, new[] { 307, 307 }, false, true)]
    public void CheckMaterialEnough_needs_every_material_and_where_asked_the_artefact(int itemId, int[] held, bool ownsArtefact, bool enough)
    {
        var recipes = LoadRecipes(new FakeHeldItems().Hold(EBagItemType.DianJi, held), ownsArtefact);
        Assert.Equal(enough, recipes.CheckMaterialEnough(itemId));
    }

    [Fact]
    public void Combining_a_non_material_fails()
    {
        var recipes = LoadRecipes();
        // GetConfig answers zeros for the same id, but the check and the spending both fail, so a
        // caller should ask CheckIsMaterial first.
        Assert.Throws<KeyNotFoundException>(() => recipes.CheckMaterialEnough(999));
        Assert.Throws<KeyNotFoundException>(() => recipes.ResumeCombineMaterial(999));
    }

    [Theory]
    [InlineData(305, new[] { 303, 304, 305 })]
    [InlineData(301, new[] { 301, 302 })]
    [InlineData(307, new[] { 307, 307 })]
    public void ResumeCombineMaterial_takes_one_unit_per_cell_in_order_and_saves(int itemId, int[] spent)
    {
        // The fake holds nothing and the spending is still recorded, so the amounts held are a
        // matter for CheckMaterialEnough beforehand.
        var held = new FakeHeldItems();
        LoadRecipes(held).ResumeCombineMaterial(itemId);
        // Recipe 4 lists 307 twice and therefore gives two entries of one unit, not one entry of
        // two. An empty third cell gives no entry.
        Assert.Equal(spent.Select(id => (id, 1, true)), held.Spent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetCanCombineMaterials_lists_each_held_manuals_recipe_but_never_an_artefact_recipe(bool ownsArtefact)
    {
        // 301 is held twice, so recipe 1 is listed twice; 302 leads to recipe 3, whose 306 is not held;
        // 307 is held once but its recipe needs two.
        var held = new FakeHeldItems().Hold(EBagItemType.DianJi, 301, 303, 304, 305, 302, 999, 307, 301);
        // The 9 already in the list must survive, which shows that results are appended and the
        // list is not cleared.
        var result = new List<int> { 9 };
        LoadRecipes(held, ownsArtefact).SetCanCombineMaterials(result);
        // The first and the last held item are both 301, and each adds the pair 301, 302. Recipe 2
        // has 303, 304 and 305 in the bag, yet it is missing even when the artefact is owned.
        Assert.Equal(new[] { 9, 301, 302, 301, 302 }, result);
    }

    [Fact]
    public void SetCanCombineMaterials_counts_materials_held_under_another_type()
    {
        // The walk starts from the manual 302, but its partner 306 lies under Material. The recipe
        // still counts as complete, so counting is not limited to the type being walked.
        var held = new FakeHeldItems().Hold(EBagItemType.DianJi, 302).Hold(EBagItemType.Material, 306);
        var result = new List<int>();
        LoadRecipes(held).SetCanCombineMaterials(result);
        Assert.Equal(new[] { 302, 306 }, result);
    }

    [Fact]
    public void SetCanCombineMaterials_stops_when_the_player_has_no_manual_list()
    {
        var result = new List<int>();
        // Both materials of recipe 1 are held, only not as DianJi. With no list of that type there
        // is nothing to walk, and the result stays empty.
        LoadRecipes(new FakeHeldItems().Hold(EBagItemType.Material, 301, 302)).SetCanCombineMaterials(result);
        Assert.Empty(result);
    }
}
