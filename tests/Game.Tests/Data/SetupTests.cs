/*
 * Checks the settings record: its defaults, that each change survives a restart, and when the
 * promotion box shows. The constructor starts the world, and the Setup property fetches the module
 * on each use, so after another World.Start it reads the reloaded one.
 */
using Game.Core;
using Game.Data;

namespace Game.Tests.Data;

[Collection(PlayerDataCollection.Name)]
public sealed class SetupTests : DataTest
{
    public SetupTests() => World.Start();

    private static Setup Setup => PlayerData.GetDataForId<Setup>(DataEnum.Setup);

    [Fact]
    public void A_fresh_record_has_sound_music_and_vibration_on_and_nothing_consented()
    {
        Assert.True(Setup.IsSound());
        Assert.True(Setup.IsMuisc());
        Assert.True(Setup.IsZhenping());
        Assert.Equal(0, Setup.GetXingneng());
        Assert.False(Setup.GetRankSq());
        Assert.False(Setup.IsGetAwardTG());
    }

    /// <summary>
    /// Each row gives a label, the change, a probe that is false on a fresh record, and the number
    /// of music events expected.
    /// </summary>
    public static TheoryData<string, Action<Setup>, Func<Setup, bool>, int> Changes => new()
    {
        { "sound off", s => s.SetSound(false), s => !s.IsSound(), 0 },
        { "music off", s => s.SetMuisc(false), s => !s.IsMuisc(), 1 },
        { "rank consent", s => s.SetRankSq(), s => s.GetRankSq(), 0 },
        { "promotion reward taken", s => s.SetAwardTG(), s => s.IsGetAwardTG(), 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_saved_and_only_the_music_switch_is_announced(string what, Action<Setup> change, Func<Setup, bool> changed, int musicEvents)
    {
        World.Flush();
        // Drops events raised before the change; the count then covers the change and the restart
        // after it.
        World.Events.Clear();

        change(Setup);
        World.Flush();
        World.Start();

        Assert.True(changed(Setup), what);
        Assert.Equal(musicEvents, World.Events.Count(e => e == KW_EventType.FlushSetupMusic));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_promotion_box_shows_until_its_reward_is_taken_where_the_platform_allows_it(bool allowed, bool taken, bool shown)
    {
        // The box needs both conditions: the platform's permission, replaced here, and a reward
        // not yet taken.
        DataLinks.CanShowTGBox = () => allowed;
        if (taken) Setup.SetAwardTG();

        Assert.Equal(shown, Setup.IsShowTgBox());
    }
}
