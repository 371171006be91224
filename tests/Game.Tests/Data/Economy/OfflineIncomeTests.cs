using Game.Data;

namespace Game.Tests.Data.Economy;

/// <summary>The offline reward formulas on hand-computed cases.</summary>
public sealed class OfflineIncomeTests
{
    // 6900 s against enemies of 200 hit points worth 30 each, a bounty of 100 every 5 catches;
    // 2 attacks a second of (1 - 0.25) × 400 × 1.5 = 450 damage: 31050 kills; half of
    // 31050 × 30 + 31050 / 5 × 100 is 776250. Properties 42 a second at half: 144900.
    // Refresh counts 40 × 6900 / 28800 = 9.58 → 9.
    private static readonly OfflineInputs Baseline = new()
    {
        Seconds = 6900,
        Limit = 28800,
        RewardPerKill = 30,
        CatchesPerBounty = 5,
        Bounty = 100,
        YuQiPercent = 50,
        AtkSpeed = 2,
        Defence = 0.25f,
        Power = 400,
        DamagePromote = 0.5f,
        EnemyHp = 200,
        OfflineAdd = 0,
        FangshiPerSecond = 42,
        FangshiPercent = 50,
        RefreshPerLimit = 40,
    };

    public static TheoryData<string, OfflineInputs, long, long, int> Cases => new()
    {
        { "baseline", Baseline, 776250, 144900, 9 },
        // An artefact sum of 20 is 20 × 0.01 in single precision, a hair under 0.2, and the silver rounds down.
        { "a fifth more offline", Baseline with { OfflineAdd = 20 * 0.01f }, 931499, 173880, 11 },
        { "no bounty on the level", Baseline with { CatchesPerBounty = 0 }, 465750, 144900, 9 },
        { "auto attack locked", Baseline with { AtkSpeed = 0 }, 0, 144900, 9 },
        { "twice the time", Baseline with { Seconds = 13800 }, 1552500, 289800, 19 },
        { "the doubled cap of the talent", Baseline with { Seconds = 28800, Limit = 57600, RefreshPerLimit = 80 }, 3240000, 604800, 40 },
        { "no hit points", Baseline with { EnemyHp = 0 }, 0, 144900, 9 },
        { "negative hit points", Baseline with { EnemyHp = -5 }, 0, 144900, 9 },
        { "a defence above 1", Baseline with { Defence = 1.5f }, 0, 144900, 9 },
        { "no cap", Baseline with { Limit = 0 }, 776250, 144900, 0 },
        { "a negative bonus beyond -1", Baseline with { OfflineAdd = -2f }, 0, 0, 0 },
        { "fewer kills than one", Baseline with { Seconds = 1, Power = 1, AtkSpeed = 0.5f }, 0, 21, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rewards_match_the_hand_computed_values_and_are_never_negative(string what, OfflineInputs inputs, long yuqi, long fangshi, int refresh)
    {
        Assert.Equal((what, yuqi, fangshi, refresh),
            (what, (long)OfflineIncome.YuQiSilver(inputs), (long)OfflineIncome.FangshiSilver(inputs), OfflineIncome.RefreshCounts(inputs)));
    }
}
