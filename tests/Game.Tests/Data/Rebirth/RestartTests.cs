/*
 * Plays a run to its full clear, triggers a rebirth through World.Data.Restart, and compares the
 * serialized module records before and after. Reset lists modules that must equal a first start,
 * Kept those that must come through unchanged; level and currency change in part, so they are
 * checked value by value. A second test swaps in a counting mission tracker to see the rebirth end
 * the live mission.
 */
using Game.Data;
using Game.Tests.Data.Progress;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Rebirth;

/// <summary>A whole run played to the end, then a rebirth and a new start of the program over the saved files.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class RestartTests : ProgressTest
{
    private static readonly DataEnum[] Reset =
        [DataEnum.Bag, DataEnum.Equipment, DataEnum.OfflineReward, DataEnum.Mission, DataEnum.Fangshi, DataEnum.LoginTime];

    private static readonly DataEnum[] Kept =
        [DataEnum.Setup, DataEnum.YuQi, DataEnum.AdsFinishData, DataEnum.Guid, DataEnum.Qitiandenglu,
         DataEnum.YaoQingReward, DataEnum.Cebianlan, DataEnum.Tianjiazhuomian, DataEnum.Feel, DataEnum.DataSync];

    [Fact]
    public void A_rebirth_after_a_full_clear_keeps_exactly_the_carried_over_state()
    {
        // Taken before play as the baseline for Reset; the snapshot after the run is the baseline
        // for Kept.
        var fresh = Records();
        PlayFullRun();
        var before = Records();
        var background = Level.GetFightBGId();

        World.Data.Restart();
        World.Flush();
        Start();

        var after = Records();
        Assert.All(Reset, id => Assert.Equal(fresh[id], after[id]));
        Assert.All(Kept, id => Assert.Equal(before[id], after[id]));
        Assert.Equal(1, Level.GetCurLevel());
        Assert.False(Level.IsPassLv());
        Assert.Equal(background + 1, Level.GetFightBGId());
        // The run granted 5000 silver, 3 ZhenWuFu and 9 ShengWang; afterwards silver stands at
        // 100000, ZhenWuFu at 4 and ShengWang at 0. Of the three items given, DuGu alone remains.
        Assert.Equal(100000, Silver);
        Assert.Equal(4, Held.GetValue(CurrencyEnum.ZhenWuFu));
        Assert.Equal(0, Held.GetValue(CurrencyEnum.ShengWang));
        Assert.Equal(1, Held.GetValue(DuGu));
        Assert.Equal(0, Held.GetValue(Sword));
        Assert.Equal(0, Held.GetValue(Herb));
        Assert.Contains("scene " + PlayerData.EnterSceneName, World.Views.Shown);
        Assert.True(World.Storage.Files.ContainsKey(PlayerData.EnterCntStorageId));
    }

    [Fact]
    public void The_rebirth_resets_the_filtered_modules_and_ends_the_live_mission()
    {
        var tracker = new CountingTracker();
        DataLinks.MissionTracker = () => tracker;
        // Drops the calls recorded during start-up, so the InitData found below comes from the
        // rebirth.
        TakeCalls();

        World.Data.Restart();

        Assert.Equal(1, tracker.Cleared);
        Assert.Contains("Xianzhi.InitData", TakeCalls());
        Assert.True(World.Data.isAllReady);
    }

    private void PlayFullRun()
    {
        for (int i = 0; i < PassLvId; i++) Level.NextLevel();
        GiveSilver(5000);
        Held.AddValue(CurrencyEnum.ZhenWuFu, 3, true);
        Held.AddValue(CurrencyEnum.ShengWang, 9, true);
        Give(Sword);
        Give(Herb);
        Give(DuGu);
        var setup = PlayerData.GetDataForId<Setup>(DataEnum.Setup);
        setup.SetMuisc(false);
        YuQi.Unlock();
        PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu).GetAward();
        PlayerData.GetDataForId<YaoQingReward>(DataEnum.YaoQingReward).SetYaoQingInfos([new YaoQingInfo { id = 7 }]);
        // Guards the setup: without a full clear here, the IsPassLv check after the rebirth would
        // prove nothing.
        Assert.True(Level.IsPassLv());
    }

    private static Dictionary<DataEnum, string> Records()
        => PlayerData.Instance().Modules.ToDictionary(m => m.GetId(), m => m.GetCurData());

    private sealed class CountingTracker : IMissionTracker
    {
        public int Cleared;

        public bool CheckCurMissionCondition() => false;

        public void ClearMission() => Cleared++;
    }
}
