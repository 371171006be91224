/*
 * Loads each placeholder figure on a bare headless host and has FigureCheck compare it with the
 * clip list FightTemplates holds for its kind. A need added to one of those lists fails here until
 * the placeholder has it too.
 */
using Engine.Animation;
using Engine.Hosts;
using Game.Fight;

namespace Game.Tests.Fight;

public sealed class PlaceholderFigureTests
{
    public static TheoryData<string, string> Placeholders => new()
    {
        { FightTemplates.PlaceholderEnemy, "enemy" },
        { FightTemplates.PlaceholderHitEffect, "hit effect" },
        { FightTemplates.PlaceholderHero, "hero" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void The_figures_that_stand_in_for_the_art_have_every_clip_and_hit_frame_the_fight_needs(string address, string kind)
    {
        var host = new HeadlessHost();
        // The last arm takes any other kind as the hero, so a new kind needs its own arm.
        var needs = kind switch
        {
            "enemy" => FightTemplates.EnemyClips,
            "hit effect" => FightTemplates.HitEffectClips,
            _ => FightTemplates.HeroClips,
        };

        var data = host.World.Assets.LoadNow<FigureData>(address);

        Assert.NotNull(data);
        Assert.Empty(FigureCheck.FindMissing(data, needs));
    }
}
