/*
 * Plays a chain of eight missions end to end and checks claims, system unlocks, tracker output and
 * restarts. Each entry of Steps pairs a table row with the action that completes it, and the
 * constructor turns the rows into the mission table. PlayAndClaim walks the steps: the mission
 * must be current and unmet, Play changes the Live values or counters and raises the matching
 * event, and the claim pays and moves on. Tables are set before Start, and the tracker is started
 * again after a Restart when its output is checked.
 */
using System.Globalization;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.ItemTables;

namespace Game.Tests.Data.Unlocks;

/// <summary>The main chain played from its first mission to its end, one mission of each kind.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class MissionChainTests : UnlockTest
{
    private const int Boar = 10010;
    private const int LiuYunJianFa = 30010;
    private const int Sword = 9001;
    private const int Silver = (int)CurrencyEnum.YinLiang;

    /// <summary>One mission of the chain, how the player completes it, and what its claim pays.</summary>
    private sealed record Step(MissionRow Row, Action<LiveState> Play, string Reward, ESystemType Opens = ESystemType.None);

    private static void Raise(KW_EventType kind, string info = "") => EventManager.Instance().EventTrigger(kind, info, "", "");

    /// <summary>
    /// Row arguments are id, kind, subject and target, then reward and unlock. Opens is filled
    /// where the claim itself opens the system, so mission 3 names WuXue in its row yet leaves
    /// Opens at None.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new(new(1, EMissionType.DefeatEnemy, Boar, 2, EMissionComputeType.FromMissionStart, Silver, 500, ESystemType.Shop),
            _ =>
            {
                for (int i = 0; i < 2; i++)
                {
                    // The kill is counted before the event goes out, so a handler that reads the
                    // count sees it. Two kills meet the target of 2.
                    Chain.AddDefeatValue(Boar);
                    Raise(KW_EventType.EnemyDead, Boar.ToString(CultureInfo.InvariantCulture));
                }
            },
            "currency YinLiang x500", ESystemType.Shop),
        new(new(2, EMissionType.LearnWuXue, LiuYunJianFa, 1, RewardItem: Herb, RewardCnt: 2),
            live => { live.Arts[LiuYunJianFa] = 1; Raise(KW_EventType.WuXueLearn); },
            "item 201 x1"),
        // Its system opens through its popup once three missions are done, not by the claim.
        new(new(3, EMissionType.UpgradeWuXue, LiuYunJianFa, 3, RewardItem: Manual, RewardCnt: 1, Unlock: ESystemType.WuXue),
            live => { live.Arts[LiuYunJianFa] = 3; Raise(KW_EventType.WuXueUpgrade); },
            "item 301 x1"),
        new(new(4, EMissionType.UpgradeShop, 0, 2, RewardItem: Silver, RewardCnt: 100),
            live => { live.ShopLv = 2; Raise(KW_EventType.ShopUpgrade); },
            "currency YinLiang x100"),
        new(new(5, EMissionType.UpgradeBag, 0, 1, Unlock: ESystemType.Bag),
            _ => { PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1); Raise(KW_EventType.BagUpgrade); },
            "", ESystemType.Bag),
        new(new(6, EMissionType.PromoteAttribute, (int)EAttribute.Atk, 50, RewardItem: Silver, RewardCnt: 200),
            live => { live.Attributes[EAttribute.Atk] = 50; Raise(KW_EventType.FlushAttribute); },
            "currency YinLiang x200"),
        new(new(7, EMissionType.UpgradeFangShi, (int)XianZhiEnum.FangShi_KeZhanLevel, 2, Unlock: ESystemType.FangShi_KeZhan),
            live => { live.Fangshi[1] = 2; Raise(KW_EventType.FangShiUpgrade); },
            "", ESystemType.FangShi_KeZhan),
        new(new(8, EMissionType.WearEquipment, Sword, 1, RewardItem: Silver, RewardCnt: 1000, Unlock: ESystemType.GuiBinLing),
            live => { live.WeaponEquipId = Sword; Raise(KW_EventType.WearEquipChange, Sword.ToString(CultureInfo.InvariantCulture)); },
            "currency YinLiang x1000", ESystemType.GuiBinLing),
    ];

    /// <summary>
    /// Silver paid by missions 1, 4, 6 and 8, 1800 in all; change it together with the rows above.
    /// </summary>
    private static readonly int SilverOfAllClaims = 500 + 100 + 200 + 1000;

    public MissionChainTests()
    {
        Tables.Missions = [.. Steps.Select(s => s.Row)];
        // Systems 1, 2, 4 and 5 open only through a claim; system 3 (WuXue) opens with its popup
        // once three missions are done.
        var byClaim = new SystemRow(XianZhiEnum.MissionFinishId, 100);
        // A row's position gives its system, the first being system 1. A chain of eight cannot
        // reach the 100 finished missions that byClaim asks for, which leaves the claim as the way
        // to open those systems.
        Tables.Systems = [byClaim, byClaim, new SystemRow(XianZhiEnum.MissionFinishId, 3, Popup: true), byClaim, byClaim];
        // A worn weapon other than Sword (9001), so mission 8 starts unmet.
        Live.WeaponEquipId = 9000;
    }

    /// <summary>Plays the steps up to, not including, <paramref name="end"/>, claiming each.</summary>
    private void PlayAndClaim(int end)
    {
        for (int i = 0; i < end; i++)
        {
            var step = Steps[i];
            Assert.Equal(step.Row.MissionId, Runner.GetCurMissionId());
            // Shows that the step's own action completes the mission: beforehand the condition
            // fails and a claim is refused.
            Assert.False(Runner.CheckCurMissionCondition());
            Assert.False(Runner.ClaimReward(step.Row.MissionId));

            step.Play(Live);
            Assert.True(Runner.CheckCurMissionCondition(), "mission " + step.Row.MissionId);

            // Without this, a reward shown by an earlier claim could satisfy the check below.
            World.Views.Shown.Clear();
            Assert.True(Runner.ClaimReward(step.Row.MissionId));
            if (step.Reward != "") Assert.Contains(step.Reward, World.Views.Shown);
            if (step.Opens != ESystemType.None) Assert.True(Systems.IsOpen(step.Opens), step.Opens.ToString());
        }
    }

    [Fact]
    public void Every_kind_of_mission_is_played_claimed_and_the_chain_reaches_its_end()
    {
        Start();
        var flushes = Raised(KW_EventType.MissionRefresh);
        StartTracker();

        PlayAndClaim(Steps.Length);

        Assert.True(Chain.CheckMissionDone());
        // At the end the id stays on the last mission, 8, and the target reads 0, while the runner
        // has no current mission.
        Assert.Equal((8, 0), (Chain.GetCurMissionId(), Chain.GetTarValue()));
        Assert.Equal("done", Views.Tracker[^1]);
        Assert.Null(Runner.GetCurMission());
        Assert.False(Chain.CheckRed(""));
        Assert.NotEmpty(flushes);
        Assert.Equal(SilverOfAllClaims, (int)World.Currency.GetValue(CurrencyEnum.YinLiang));
        Assert.Equal((2, 1), (World.Currency.GetValue(Herb), World.Currency.GetValue(Manual)));
        Assert.Equal(Enumerable.Range(1, 8).Select(i => "event main_mission_" + i), Views.Reports.Where(r => r.StartsWith("event")));

        // The popup system was named by a claim but waits for its own conditions and its popup.
        Assert.False(Systems.IsOpen(ESystemType.WuXue));
        // Eight finished missions exceed the 3 that WuXue asks for, so this check brings up its
        // popup.
        Systems.CheckAllSystemOpen();
        Assert.Equal([(int)ESystemType.WuXue], Views.Popups);
    }

    [Fact]
    public void A_restart_before_the_last_claim_keeps_everything_and_the_last_reward_is_still_paid()
    {
        Start();
        StartTracker();
        PlayAndClaim(Steps.Length - 1);
        // Mission 8 is completed but not claimed, so the restart has to keep an unpaid reward.
        // Live is not part of the saves and still holds the sword.
        Steps[^1].Play(Live);

        Restart();
        StartTracker();

        Assert.False(Chain.CheckMissionDone());
        Assert.Equal("8 complete", Views.Tracker[^1]);
        Assert.True(Chain.CheckRed(""));
        Assert.Equal(SilverOfAllClaims - 1000, (int)World.Currency.GetValue(CurrencyEnum.YinLiang));
        Assert.All([ESystemType.Shop, ESystemType.Bag, ESystemType.FangShi_KeZhan], s => Assert.True(Systems.IsOpen(s)));

        Assert.True(Runner.ClaimReward(8));
        // A second claim is refused, and the silver total after the restart confirms that mission
        // 8 paid once.
        Assert.False(Runner.ClaimReward(8));
        Restart();

        Assert.True(Chain.CheckMissionDone());
        Assert.Equal(SilverOfAllClaims, (int)World.Currency.GetValue(CurrencyEnum.YinLiang));
        Assert.True(Systems.IsOpen(ESystemType.GuiBinLing));
    }

    [Fact]
    public void The_last_mission_complete_when_loaded_does_not_mark_the_chain_done_before_its_claim()
    {
        // A chain of just mission 8, with the sword worn before Start, is complete as soon as it
        // loads.
        Tables.Missions = [Steps[^1].Row];
        Live.WeaponEquipId = Sword;
        Start();

        StartTracker();
        Restart();
        StartTracker();

        Assert.False(Chain.CheckMissionDone());
        // One entry per tracker start: both say complete and neither says done, since loading a
        // met mission is not a claim.
        Assert.Equal(["8 complete", "8 complete"], Views.Tracker);
    }
}
