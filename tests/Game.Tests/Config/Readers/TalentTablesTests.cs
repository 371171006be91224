/*
 * Checks the talent reader: how a roll picks a talent by weight, and how its cells are read.
 * TalentIdForRoll is tested with given rolls, because there the result can be worked out by hand.
 * RandTalent draws its own roll and takes the current talent from FakeTalent, so it is tested by
 * gathering many draws into a set.
 */
using Engine.Diagnostics;
using Engine.Randomness;
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

public class TalentTablesTests
{
    private const int A = 101, B = 102, C = 103, NoTalent = 0;

    private const string Talents = """
        {"root":[
          {"id":1,"talent_id":101,"type_id":1,"name":"tl_a","desc":"tl_a_desc","arg_type":1,"arg":30,"weight":10},
          {"id":2,"talent_id":102,"type_id":5,"name":"tl_b","arg":200,"weight":10},
          {"id":3,"talent_id":103,"type_id":7,"name":"tl_c","arg":2,"weight":10}
        ]}
        """;

    private static TalentHelper Load(string table = Talents, int current = NoTalent)
        => new TalentHelper(new FakeTalent(current), new MarkedText()).Loaded(table);

    /// <summary>
    /// The weights add up to 10, 20 and 30, and a row is taken when the roll is at most its running
    /// sum. Roll 11 reaches B; if B is the current talent, the pick moves on to C. From C it wraps
    /// round to A.
    /// </summary>
    [Theory]
    [InlineData(0, B, A)]
    [InlineData(10, B, A)]
    [InlineData(11, B, C)]
    [InlineData(20, B, C)]
    [InlineData(21, B, C)]
    [InlineData(30, B, C)]
    [InlineData(21, C, A)]
    [InlineData(30, C, A)]
    [InlineData(0, A, B)]
    [InlineData(25, NoTalent, C)]
    public void A_roll_takes_the_first_row_reaching_it_moved_off_the_current_talent(int roll, int current, int talent)
        => Assert.Equal(talent, Load().TalentIdForRoll(roll, current));

    /// <summary>
    /// A first row of weight 0 is still taken by roll 0. With a single row, moving off the current
    /// talent wraps back to that same talent.
    /// </summary>
    [Theory]
    [InlineData("""{"root":[{"talent_id":7,"weight":0},{"talent_id":8,"weight":5}]}""", 0, NoTalent, 7)]
    [InlineData("""{"root":[{"talent_id":7,"weight":5}]}""", 3, 7, 7)]
    public void Thin_talent_tables_roll_as_the_rule_says(string table, int roll, int current, int talent)
        => Assert.Equal(talent, Load(table).TalentIdForRoll(roll, current));

    [Fact]
    public void RandTalent_never_gives_the_current_talent_and_reaches_the_others()
    {
        var talents = Load(current: B);
        var random = new RandomSource(17);
        var rolled = Enumerable.Range(0, 300).Select(_ => talents.RandTalent(random)).ToHashSet();
        Assert.Equal(new HashSet<int> { A, C }, rolled);
    }

    [Fact]
    public void RandTalent_can_roll_the_total_weight_itself()
    {
        // Only a roll of exactly the total weight (1) reaches the second row.
        var talents = Load("""{"root":[{"talent_id":7,"weight":0},{"talent_id":8,"weight":1}]}""");
        // If the draw left out its upper bound, each roll would be 0 and the set would hold only
        // 7.
        var random = new RandomSource(23);
        var rolled = Enumerable.Range(0, 200).Select(_ => talents.RandTalent(random)).ToHashSet();
        Assert.Equal(new HashSet<int> { 7, 8 }, rolled);
    }

    [Fact]
    public void RandTalent_on_an_empty_table_logs_and_gives_no_talent()
    {
        // Capture must start before the roll, or the error line would be missed.
        using var log = Log.Capture();
        Assert.Equal(NoTalent, Load(TableFixture.Empty).RandTalent(new RandomSource(1)));
        Assert.Contains(log.Errors, line => line.Contains("TalentHelper", StringComparison.Ordinal));
    }

    [Fact]
    public void Talent_cells_are_read_by_talent_id_and_by_index()
    {
        var talents = Load();
        // The table has no quality cell, so the Red in the coloured name comes from the reader
        // itself.
        Assert.Equal(
            (30, ETalentType.OfflineRewardTimeLimit, "L:tl_a", "L:tl_a_desc", "<Red!>L:tl_a"),
            (talents.GetTalentArgValue(A), talents.GetTalentType(A), talents.GetTalentName(A), talents.GetTalentDesc(A), talents.GetColorName(A)));
        // The index is zero-based, unlike the row ids: 2 gives the third talent and 3 is already
        // outside.
        Assert.Equal((3, C, 30), (talents.GetLen(), talents.GetTalentIdByIndex(2), talents.totalWeight));
        Assert.Throws<KeyNotFoundException>(() => talents.GetTalentName(999));
        Assert.Throws<ArgumentOutOfRangeException>(() => talents.GetTalentIdByIndex(3));
    }
}
