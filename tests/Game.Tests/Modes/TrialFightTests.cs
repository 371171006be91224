/*
 * Runs whole trial fights by stepping the headless host and checks the damage count, the saved
 * best, the rank push and the return to the normal stage. The constructor builds the HUD over the
 * shared Fight, registers the result panel and replaces the confirm dialog and the rank answer.
 * StartTrial then brings the boss in, and each test moves time on with StepFor before it reads the
 * boss, the HUD, the Trial record or the result panel. Times are counted in stepped seconds, so
 * the waits must cover the entrance, the limit and the ending.
 */
using Engine.Objects;
using Game.Config;
using Game.Data;
using Game.Fight;
using Game.Modes;
using Game.Platform;
using Game.Tests.Data;
using Game.Tests.Fight.Boss;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>
/// The trial fight on the headless host with the real trial HUD and result screen: the sword
/// master (open on Mondays, 10 s limit, with its shipped figure and ultimate), a YuQi-driven hero,
/// one full clear (bonus 20 %) and a rank service the test answers.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class TrialFightTests : BossFightTest
{
    public const int Sword = 10010;
    public const int Spear = 30010;
    /// <summary>
    /// Matches limit_time in the boss table below; the waits in the tests are built on it.
    /// </summary>
    public const int LimitSeconds = 10;

    /// <summary>
    /// The two masters are enough for these tests, which start a fight directly by boss id instead
    /// of going through the trial screen.
    /// </summary>
    private static readonly string Bosses = """
        {"root":[{"id":1,"boss_id":10010,"name":"sword","desc":"desc","weapon_type":1,"open_week":1,"bang_id":1,"limit_time":10,
          "spine_path":"Spine/Enemy/JianZun.prefab","bg_path":"BG/ShiLian1.prefab","head_icon":"Head/Enemy/JianZun.png",
          "window_dialog":101,"fight_dialog":102,"da_zhao_dialog":103,"da_zhao_sound":"ult.wav","chu_chang_sound":"enter.wav","shan_bi_sound":"dodge.wav"},
          {"id":2,"boss_id":30010,"name":"spear","weapon_type":2,"open_week":5,"bang_id":3,"limit_time":10,
          "spine_path":"Spine/Enemy/QiangZun.prefab","bg_path":"BG/ShiLian3.prefab","head_icon":"Head/Enemy/QiangZun.png"}]}
        """;

    private const string Parameters = """
        {"root":[
          {"key":"pass_lv_id","value":"3"},{"key":"default_weapon_id","value":"5000"},
          {"key":"default_wuxue_id","value":"3001"},{"key":"wuxue_max_lv","value":"5"},
          {"key":"yu_qi_brust_time","value":"30"},{"key":"restart_auto_atk_interval","value":"1.5"},
          {"key":"critical_harm_num","value":"2"},
          {"key":"shi_lian_challenge_dialog_show_interval","value":"3"},{"key":"shi_lian_challenge_dialog_show_duration","value":"2"},
          {"key":"shi_lian_window_dialog_show_interval","value":"5"},{"key":"shi_lian_window_dialog_show_duration","value":"3"},
          {"key":"shi_lian_challenge_dazhao_dialog_show_duration","value":"2"}
        ]}
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the dialog handler from
    /// before the test replaced it, and Cleanup can put it back.
    /// </summary>
    private readonly Action<string, string, Action> dialogBefore = BossLinks.ShowConfirm;
    /// <summary>
    /// Confirm actions are stored and not run, so a test can check whether a question was asked and
    /// choose when to answer yes.
    /// </summary>
    private readonly List<Action> asked = new();
    private readonly UIZJShiLianFightPanel hud;

    public TrialFightTests() : base(Tables)
    {
        hud = ShiLianTemplates.BuildHud(RootPanel, Fight);
        // The result screen is opened by its name, so its builder has to be registered before a
        // trial ends.
        PanelCatalog.Register(Host.World, UIZJShiLianFightResultPanel.PanelName, ShiLianTemplates.BuildResult);
        BossLinks.ShowConfirm = (_, _, confirm) => asked.Add(confirm);
        Later.PassLvCnt = 1;
        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
        // The place is fixed at 2, while the score is read at each call and so reflects the damage
        // recorded by then.
        Service.TrialRanks = _ => new RankData { me = new RankItemData { rank = 2, score = Trial.GetBossHurt(Sword) } };
    }

    /// <summary>
    /// Returns the trial's own JSON for five readers and null for the others.
    /// </summary>
    private static string? Tables(Type reader, string json) =>
        reader == typeof(ShiLianBossHelper) ? Bosses
        : reader == typeof(CanshuHelper) ? Parameters
        : reader == typeof(ShiLianAllPassAddHelper) ? """{"root":[{"all_pass_cnt":1,"boss_id":10010,"hurt_add_ratio":2000,"reward_item":6,"extra_add":5}]}"""
        : reader == typeof(ShiLianDialogHelper) ? """{"root":[{"dialog_id":101,"dialog":"window"},{"dialog_id":102,"dialog":"taunt"},{"dialog_id":103,"dialog":"ultimate"}]}"""
        : reader == typeof(HpRatioHelper) ? """{"root":[{"week":0,"time_ratio":0.8},{"week":1,"time_ratio":0.8}]}"""
        : null;

    protected override void Cleanup() => BossLinks.ShowConfirm = dialogBefore;

    private static ZJShiLian Trial => PlayerData.GetDataForId<ZJShiLian>(DataEnum.ZJShiLian);

    private static MemoryAdapter Service => (MemoryAdapter)PlatformMgr.Instance()._CurSDKBass;

    /// <summary>
    /// Null while no result panel is open; tests use it after enough time has been stepped.
    /// </summary>
    private UIZJShiLianFightResultPanel? Result => Panels.GameObject.Children
        .Select(c => c.GetComponent<UIZJShiLianFightResultPanel>()).FirstOrDefault(r => r is not null);

    /// <summary>
    /// The level's stage must be running before the trial can take it over. After 0.6 seconds the
    /// boss has to be the current enemy, or the assertion stops the test here.
    /// </summary>
    private ShiLianBossAddin StartTrial(int bossId = Sword)
    {
        StartStage();
        Fight.StartShiLianFight(bossId);
        StepFor(0.6);
        return Assert.IsAssignableFrom<ShiLianBossAddin>(Enemy);
    }

    [Fact]
    public void A_trial_counts_the_damage_of_its_time_plays_the_ultimate_records_the_best_once_and_shows_the_rank()
    {
        var boss = StartTrial();
        Assert.True(Fight.BigBossPanel!.ActiveSelf);
        // Up to 2.6 seconds after the launch no damage may count, so the entrance gives the hero
        // no points.
        StepFor(2.0);
        Assert.Equal(0, boss.TotalHurt);

        // This reaches 13.6 seconds after the launch. With a limit of 10 seconds, the trial's
        // clock must have started by 3.6 seconds for the HUD to be stopped now.
        StepFor(LimitSeconds + 1.0);
        Assert.True(hud.IsStop);
        long total = boss.TotalHurt;
        Assert.True(total > 0);
        // Damage adds to the total while the boss keeps its full points, so the trial ends by time
        // and not by a kill.
        Assert.Equal(ShiLianBossAddin.TrialHp, boss.HP);
        Assert.Equal((total, true), (Trial.GetBossHurt(Sword), hud.IsNewHurt));
        Assert.Contains(("ult.wav", 1f), Audio.Played);

        // Giving up after the time has run out must ask no question and change no total. The
        // single push shows that the best was sent to the rank service once.
        hud.FightFail();
        StepFor(4.0);
        var result = Assert.IsType<UIZJShiLianFightResultPanel>(Result);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), result.txtHurt!.Text);
        Assert.True(result.newHurtFlag!.ActiveSelf);
        Assert.Equal("2", result.txtRank!.Text);
        Assert.Equal([Sword], Service.TrialPushes);
        Assert.Empty(asked);
        Assert.Equal(total, boss.TotalHurt);

        // A further end request, with the result already showing, must open no second panel and
        // push no second score.
        hud.NowFail();
        StepFor(4.0);
        Assert.Single(Panels.GameObject.Children, c => c.Name == UIZJShiLianFightResultPanel.PanelName);
        Assert.Equal([Sword], Service.TrialPushes);
    }

    [Fact]
    public void Closing_the_result_brings_the_level_s_stage_back()
    {
        StartTrial();
        // With the start this makes 17.6 seconds, enough for the limit, the ultimate and the
        // result screen to pass without any call to end the fight.
        StepFor(LimitSeconds + 7.0);

        Result!.OnClose();
        StepFor(1.0);

        Assert.False(Fight.IsInShiLianFight);
        Assert.False(Fight.BigBossPanel!.ActiveSelf);
        Assert.IsNotType<ShiLianBossAddin>(Enemy);
        Assert.Equal(0f, PlatformY, 1);
        // The exact list also proves that the trial started and left the stage once each.
        Assert.Equal(["StartFight", "ExitFight"], StageEvents);
    }

    [Fact]
    public void A_surrender_before_the_start_keeps_the_hero_still_records_nothing_new_and_still_ends_with_the_ultimate()
    {
        var boss = StartTrial();
        // This early the trial is still live, so the HUD asks for confirmation first. Single
        // checks that there was one question, and the second pair of parentheses answers it.
        hud.FightFail();
        asked.Single()();
        StepFor(6.0);

        Assert.Equal(0, boss.TotalHurt);
        // A total of zero does not beat the stored zero, so it is not marked as a new best.
        Assert.Equal((0L, false), (Trial.GetBossHurt(Sword), hud.IsNewHurt));
        Assert.Contains(("ult.wav", 1f), Audio.Played);
        Assert.False(Result!.newHurtFlag!.ActiveSelf);
    }

    /// <summary>
    /// With one clear, 1000 × (1 + 2000 / 10000) = 1200 is counted; with none, the blow counts as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(1, 1000f, 1200L)]
    [InlineData(0, 1000f, 1000L)]
    public void A_blow_on_the_trial_boss_counts_with_the_full_clear_bonus_and_never_lowers_its_points(int clears, float blow, long counted)
    {
        Later.PassLvCnt = clears;
        var boss = StartTrial();

        // Struck 0.6 seconds in, while the hero's own attacks do not count yet, so the total is
        // this blow alone.
        Creator.Hurt(blow, false);

        Assert.Equal((counted, ShiLianBossAddin.TrialHp), (boss.TotalHurt, boss.HP));
    }

    [Fact]
    public void The_stage_refuses_a_level_boss_or_a_second_trial_while_a_trial_holds_it()
    {
        var boss = StartTrial();

        // Both requests come while the trial runs. The same boss object must remain, because a
        // fresh boss of the same kind would mean that the trial had been restarted.
        Fight.StartBoss(BoarKing);
        Fight.StartShiLianFight(Sword);
        StepFor(0.5);

        Assert.Same(boss, Enemy);
        Assert.False(Fight.IsInBossFight);
    }

    // The spear master's reactions keep pace with a hero of more than seven swings a second.
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(7f, 1f)]
    [InlineData(10.5f, 1.5f)]
    public void The_spear_master_speeds_its_reactions_up_to_the_hero_s_swings(float heroSpeed, float reactionSpeed)
    {
        // The hero's rate is set before the boss appears. The expected scale is rate / 7 but not
        // below 1: 10.5 / 7 = 1.5, while 5 stays at 1 and does not slow the boss.
        Fight.AutoAttack = new Game.Tests.Fight.FakePower { Unlocked = true, Rate = heroSpeed };

        var boss = Assert.IsType<ShiLian_QiangShenBossAddin>(StartTrial(Spear));

        Assert.Equal(reactionSpeed, boss.AnimScale, 3);
    }
}
