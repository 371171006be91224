/*
 * Drives a whole stage on the headless host and checks what reaches the player: which input makes
 * the hero swing, when the HUD shows, how the enemy flinches and when the debug key works. Input
 * goes through the host's pointer and keys or straight to OnPointUp, and results are read from
 * clip names, HUD alpha and recorded calls. Replacements for level and attack power go in before
 * StartStage; the input hooks are swapped once the stage runs.
 */
using System.Numerics;
using Engine.Input;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Tests.Data;

namespace Game.Tests.Fight;

[Collection(PlayerDataCollection.Name)]
public sealed class StageTests : FightTest
{
    /// <summary>
    /// Mid-width on the 540 by 960 host; the x of 700 used for misses lies beyond its right edge.
    /// </summary>
    private static readonly Vector2 OnStage = new(270, 500);

    private string HeroClip => Fight.HeroFigure!.AnimationState.GetCurrent(0)!.Name;

    [Theory]
    [InlineData("click on the stage", true)]
    [InlineData("click on UI above the stage", false)]
    [InlineData("click beside the stage", false)]
    [InlineData("press on the stage, release off it", false)]
    [InlineData("Space", true)]
    [InlineData("Space with a panel open", false)]
    public void A_tap_is_a_release_of_a_press_on_the_stage_or_Space_unless_UI_is_in_the_way(string how, bool swings)
    {
        StartStage();

        switch (how)
        {
            case "click on the stage": Click(OnStage); break;
            case "click on UI above the stage":
                FightLinks.IsPointerOverUI = () => true;
                Click(OnStage);
                break;
            case "click beside the stage": Click(new Vector2(700, 500)); break;
            case "press on the stage, release off it": Click(OnStage, new Vector2(700, 500)); break;
            case "Space": Press(Key.Space); break;
            default:
                FightLinks.IsNoOpenPanel = () => false;
                Press(Key.Space);
                break;
        }

        // The first swing plays skill1, so any other clip means that the input was ignored.
        Assert.True(swings == (HeroClip == "skill1"), how + ": the hero plays " + HeroClip);
    }

    [Fact]
    public void Before_the_auto_attack_a_tap_shows_the_hud_which_fades_five_seconds_after_the_last_tap()
    {
        StartStage();
        Assert.Equal(0f, Fight.PlayerInfo!.Alpha);

        Fight.OnPointUp();
        StepFor(3.0);
        Fight.OnPointUp();
        // This is 7 s after the first tap but 4 s after the second, so a visible HUD proves that
        // the second tap restarted the wait. The next 1.3 s pass the five-second mark and leave
        // time for the fade.
        StepFor(4.0);
        Assert.Equal(1f, Fight.PlayerInfo.Alpha);
        StepFor(1.3);

        Assert.Equal(0f, Fight.PlayerInfo.Alpha);
    }

    [Fact]
    public void Unlocking_the_auto_attack_keeps_the_hud_and_the_hero_swings_by_itself()
    {
        StartStage();

        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
        StepFor(0.1);

        Assert.Equal("skill1", HeroClip);
        // Longer than the five seconds after which a tapped HUD would have faded.
        StepFor(8.0);
        Assert.Equal(1f, Fight.PlayerInfo!.Alpha);
        Assert.Equal("1.0" + "cnt_each_s", Fight.PlayerInfo.txtFrame!.Text);
    }

    public static TheoryData<float, string> HurtCases => new() { { 5f, "shouji1" }, { 8f, "shouji2" } };

    [Theory]
    [MemberData(nameof(HurtCases))]
    public void The_enemy_flinches_once_below_an_attack_rate_of_7_and_loops_its_flinch_from_7_up(float rate, string clip)
    {
        // Level 2's guard has 100000 hp and so outlives the blows; a boar with 100 could die and
        // be replaced mid-test.
        Level.NextLevel();
        Fight.AutoAttack = new FakePower { Unlocked = true, Rate = rate };
        StartStage();

        StepFor(0.5);

        Assert.Equal(clip, Enemy.CurAnim);
    }

    [Fact]
    public void A_looping_flinch_recovers_after_one_pass_without_a_blow()
    {
        Level.NextLevel();
        Fight.AutoAttack = new FakePower { Unlocked = true, Rate = 8f };
        StartStage();
        StepFor(1.0);
        var seen = new List<string>();

        // Pausing stops the hero's swings, so no further blow restarts the flinch, while the
        // enemy's own clips play on.
        Fight.PauseGame();
        for (int frame = 0; frame < 90; frame++)
        {
            // Notes a clip only when it differs from the last one, which turns 90 frames into the
            // order of clips; reading before the step catches the looping flinch first.
            if (seen.Count == 0 || seen[^1] != Enemy.CurAnim) seen.Add(Enemy.CurAnim);
            Host.Step();
        }

        Assert.Equal(["shouji2", "shouji3-bujian", "daiji"], seen);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_debug_key_starts_the_trial_fight_only_in_debug_mode(bool debugMode, int trials)
    {
        StartStage();
        var started = new List<int>();
        // The list's Add serves as the hook, so both the number of starts and the boss id can be
        // checked.
        FightLinks.StartTrialFight = started.Add;
        PlatformMgr.Install(new DebugSwitch(debugMode));

        Press(Key.K);

        Assert.Equal(trials, started.Count);
        if (trials > 0) Assert.Equal(FightDebugKeys.TrialBossId, started[0]);
    }

    private sealed class DebugSwitch(bool on) : SDKBass
    {
        public override bool IsGM() => on;
    }

    /// <summary>
    /// A frame runs between press and release so that the stage sees them separately; without a
    /// release point, the pointer goes up where it went down.
    /// </summary>
    private void Click(Vector2 at, Vector2? release = null)
    {
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(release ?? at);
        Host.Step();
    }

    /// <summary>
    /// The key is still down during the only step, so what the tests check comes from the press,
    /// not the release.
    /// </summary>
    private void Press(Key key)
    {
        Host.PressKey(key);
        Host.Step();
        Host.ReleaseKey(key);
    }
}
