using Engine.Animation;
using Game.Config;
using Game.Fight;
using Game.Tests.Data;

namespace Game.Tests.Fight;

/// <summary>The one hero figure load the fight and the character view share, over weapons whose skins the figure may lack.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class HeroFigureLoadTests() : FightTest(MoreWeapons)
{
    // The placeholder figure has the skins "jian", "dao" and "qiang", not "dao_3".
    private static string? MoreWeapons(Type reader, string json) => reader == typeof(WeaponHelper) ? """
        {"root":[
          {"equipment_id":5000,"type":1,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"jian","hit_sound_name":"jianHit"},
          {"equipment_id":5001,"type":3,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"dao","hit_sound_name":"daoHit"},
          {"equipment_id":5003,"type":3,"weapon_spine":"Spine/Hero/TestHero.prefab","weapon_skin":"dao_3","hit_sound_name":"daoHit"}
        ]}
        """ : null;

    [Theory]
    [InlineData(5001, "dao")]
    [InlineData(5003, "dao")]
    public void A_weapon_s_figure_wears_the_weapon_s_own_skin_or_else_its_kind_s(int equipId, string skin)
    {
        StartStage();
        Figure? arrived = null;

        new HeroFigureLoad(Fight).Load(equipId, Prefabs.LoadPrefab, Fight.GameObject, (_, figure) => arrived = figure);
        StepFor(0.1);

        Assert.Equal(skin, arrived!.SkinName);
        Assert.DoesNotContain(Logged.Errors, e => e.Contains("skin", StringComparison.Ordinal));
    }
}
