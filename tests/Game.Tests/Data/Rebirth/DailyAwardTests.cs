/*
 * Checks the sidebar and desktop rewards and the daily feel counts across simulated program
 * starts. Each property looks its module up again on every access, so a test reads the instance of
 * the latest start. A same-day Start must keep a claim, while NextDayStart must open a new one.
 */
using Game.Data;

namespace Game.Tests.Data.Rebirth;

[Collection(PlayerDataCollection.Name)]
public sealed class DailyAwardTests : EngagementTest
{
    // The in-memory platform reports a sidebar launch (the base answer) and no desktop shortcut.
    private static Cebianlan Sidebar => Module<Cebianlan>(DataEnum.Cebianlan);
    private static Tianjiazhuomian Desktop => Module<Tianjiazhuomian>(DataEnum.Tianjiazhuomian);

    [Fact]
    public void The_sidebar_reward_claims_once_a_day_while_the_platform_reports_the_launch()
    {
        Assert.True(Sidebar.GetAward());
        Assert.False(Sidebar.GetAward());
        Assert.False(Sidebar.CheckRed(""));
        Start();
        Assert.False(Sidebar.IsAward());

        NextDayStart();

        Assert.True(Sidebar.CheckRed(""));
        Assert.True(Sidebar.GetAward());
        Assert.False(Sidebar.IsShowSkipCebianlan());
    }

    [Fact]
    public void Without_the_platform_feature_the_desktop_reward_only_shows_the_way_there()
    {
        Assert.False(Desktop.GetAward());
        Assert.True(Desktop.IsShowGoto());
        Assert.True(Desktop.CheckRed(""));
        Assert.Contains("\"isAward\":false", Desktop.GetCurData());
    }

    [Fact]
    public void A_new_day_zeroes_the_feel_counts()
    {
        // Empties the pending saves first; otherwise the flush inside NextDayStart could write the
        // old record over this planted one.
        World.Flush();
        World.Storage.Files["Feel"] = "{\"feel1Cnt\":3,\"feel2Cnt\":1,\"passLvTake\":2}";

        NextDayStart();

        Assert.Equal("{\"feel1Cnt\":0,\"feel2Cnt\":0,\"passLvTake\":0}", Module<Feel>(DataEnum.Feel).GetCurData());
    }
}
