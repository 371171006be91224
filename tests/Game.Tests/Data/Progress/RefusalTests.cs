/*
 * Brings purchases, upgrades and capacity checks to the point of refusal and checks that each
 * returns false, shows one toast and alters none of the compared records. Arrange does the set-up
 * at once but hands back the last action unrun, so the theory can take its snapshot between the
 * two. A separate fact follows the bag's upgrade dot across the same silver and herb thresholds.
 */
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

/// <summary>Every refusal says why with its language key and leaves every record as it was.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class RefusalTests : ProgressTest
{
    private int _sword;

    private Func<bool> Arrange(string refusal)
    {
        switch (refusal)
        {
            case "strengthening short of silver":
                _sword = Give(Sword);
                Give(JadeCurio);
                // One short of the 300 a try costs; the curio supplies the ShouYi, so only the
                // silver can be the reason.
                GiveSilver(299);
                return () => Equipment.ExecuteStronger(_sword);
            case "strengthening without ShouYi":
                _sword = Give(Sword);
                GiveSilver(300);
                return () => Equipment.ExecuteStronger(_sword);
            case "bag upgrade short of silver and herbs":
                GiveSilver(499);
                return Bag.Upgrade;
            case "bag upgrade with a herb named twice":
                // The silver is met here, so the herbs decide: two are held, and the dot test
                // below needs a third.
                GiveSilver(500);
                Give(Herb);
                Give(Herb);
                return Bag.Upgrade;
            case "full bag":
                for (int i = 0; i < 20; i++) Give(Herb);
                return Bag.CheckCapacityValidWithTip;
            case "second learn":
                return () => WuXue.AddWuXue(LiuYun, true, true);
            case "art upgrade short of silver":
                GiveSilver(103);
                return () => WuXue.Upgrade(LiuYun, true);
            case "art upgrade at the level cap":
                GiveSilver(100000);
                for (int lv = 1; lv < WuXueMaxLv; lv++) WuXue.Upgrade(LiuYun, true);
                // From level 1, WuXueMaxLv - 1 paid upgrades reach the cap. The last try is a free
                // one, so a lack of silver cannot be what refuses it.
                return () => WuXue.Upgrade(LiuYun, false);
            default:
                throw new ArgumentOutOfRangeException(nameof(refusal));
        }
    }

    [Theory]
    [InlineData("strengthening short of silver", "yin_liang_lack")]
    [InlineData("strengthening without ShouYi", "strong_defeat_lack_qiju")]
    [InlineData("bag upgrade short of silver and herbs", "yin_liang_lack")]
    [InlineData("bag upgrade with a herb named twice", "mat_not_enough")]
    [InlineData("full bag", "bag_max_tip")]
    [InlineData("second learn", "bag_learn_repeat_tip")]
    [InlineData("art upgrade short of silver", "yin_liang_lack")]
    [InlineData("art upgrade at the level cap", "wuxue_max_lv_tip")]
    public void A_refusal_toasts_its_key_and_spends_nothing(string refusal, string key)
    {
        var act = Arrange(refusal);
        var modules = new BassData[] { Held, Equipment, Bag, WuXue, Level, YuQi };
        var before = modules.Select(m => m.GetCurData()).ToArray();
        // The set-up's own writes and toasts are cleared first; otherwise the second flush could
        // write them and the check for no writes would fail.
        World.Flush();
        TakeToasts();
        World.Storage.Writes.Clear();

        Assert.False(act());

        Assert.Equal([key], TakeToasts());
        Assert.Equal(before, modules.Select(m => m.GetCurData()));
        World.Flush();
        Assert.Empty(World.Storage.Writes);
    }

    [Fact]
    public void The_upgrade_dot_lights_once_the_silver_and_the_summed_herbs_are_held()
    {
        Assert.False(Bag.CheckRed("upgrade"));
        GiveSilver(500);
        Give(Herb);
        Give(Herb);
        Assert.False(Bag.CheckRed("upgrade"));
        Give(Herb);
        Assert.True(Bag.CheckRed("upgrade"));
    }
}
