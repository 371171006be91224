/*
 * Drives the hero display through weapon changes in the real equipment record and checks the
 * figure, skin, idle animation and glow that result. The constructor registers small templates
 * under the paths the display loads from, and this has to happen before ShowHero builds it. Tests
 * then call Wear or EmptyWeapon and step the rig, since the display is checked only after time has
 * passed. auraBuilds counts aura template runs, which tells a reused glow from a rebuilt one.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Tests.Data.Progress;
using Game.UI;

namespace Game.Tests.UI.Main;

/// <summary>The hero display over the real equipment record: two figure templates with a "weapon" point, and an aura template that counts its loads.</summary>
[Collection(UiCollection.Name)]
public sealed class ZhuJueBoxTests : IDisposable
{
    private const string PlaceholderHero = "Assets/AddressResources/Spine/sample_hero.json";

    private readonly MainScreenRig rig = new();
    private int auraBuilds;

    public ZhuJueBoxTests()
    {
        RegisterFigure(MainScreenRig.JianFigure, "HeroJian");
        RegisterFigure(MainScreenRig.QiangFigure, "HeroQiang");
        // The counter goes up inside the factory, so it counts real builds; hiding or showing an
        // existing aura leaves it alone.
        rig.Host.World.Templates.Register(GlobalFunc.PrefabFolder + ShenQiAura.TemplatePath, () =>
        {
            auraBuilds++;
            var aura = new GameObject("ShenQiEffect");
            aura.AddComponent<ShenQiAura>();
            return aura;
        });
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Both templates load the same skeleton, so the root's name is what tells them apart. The
    /// weapon point starts inactive, so finding it active later proves that the display switched it
    /// on.
    /// </summary>
    private void RegisterFigure(string path, string name) =>
        rig.Host.World.Templates.Register(GlobalFunc.PrefabFolder + path, () =>
        {
            var root = new GameObject(name);
            new GameObject("figure", root).AddComponent<Figure>().Load(PlaceholderHero);
            new GameObject(ZhuJueBox.WeaponName, root).SetActive(false);
            return root;
        });

    private ZhuJueBox ShowHero()
    {
        var hero = HeroView.Build(rig.RootPanel, new Vector2(600, 800));
        rig.Step(0.1);
        return hero;
    }

    /// <summary>
    /// Adds one of the item to the currency record and equips by the value AddValue returns, not by
    /// the item id.
    /// </summary>
    private static void Wear(int itemId) => MainScreenRig.Equipment.EquipWeapon(PlayerData.GetCurrency().AddValue(itemId, 1, true));

    /// <summary>
    /// Filters on IsAlive so that a replaced figure that is already destroyed is not counted. It
    /// needs a built hero, because SpineRoot is dereferenced without a check.
    /// </summary>
    private static GameObject[] Figures(ZhuJueBox hero) => hero.SpineRoot!.Children.Where(c => c.IsAlive).ToArray();

    [Theory]
    [InlineData(ProgressTables.Spear, "HeroQiang", "qiang")]
    [InlineData(ProgressTables.Sword, "HeroJian", "dao")]
    public void Another_weapon_shows_its_own_figure_and_skin_idling(int weapon, string template, string skin)
    {
        var hero = ShowHero();
        // The starting skin differs from both expected skins, so the later check cannot pass on an
        // unchanged figure.
        Assert.Equal("jian", hero.Figure!.SkinName);

        Wear(weapon);
        rig.Step(0.1);

        var figure = Assert.Single(Figures(hero));
        Assert.Equal(template, figure.Name);
        Assert.Equal(skin, hero.Figure!.SkinName);
        var idle = hero.Figure.AnimationState.GetCurrent(0)!;
        Assert.Equal(ZhuJueBox.IdleAnimation, idle.Name);
        Assert.True(idle.Loop);
        Assert.True(figure.Find(ZhuJueBox.WeaponName)!.ActiveSelf);
    }

    [Fact]
    public void A_red_weapon_glows_taking_it_off_hides_the_glow_and_wearing_it_again_tints_the_same_glow()
    {
        var hero = ShowHero();
        Assert.Null(hero.shenqiEff);

        Wear(ProgressTables.Sword);
        rig.Step(0.1);
        var aura = hero.shenqiEff!;
        Assert.True(aura.ActiveInHierarchy);
        // The Figure component sits on a child of the template root, so its parent is the root,
        // and the weapon point is that root's other child.
        Assert.Same(hero.Figure!.GameObject.Parent!.Find(ZhuJueBox.WeaponName), aura.Parent);
        Assert.Equal(GlobalFunc.GetEquipEffectColor(ProgressTables.Sword), aura.GetComponent<ShenQiAura>()!.Color);
        Assert.Equal(ZhuJueBox.AuraPlace, aura.Transform.LocalPosition);
        Assert.Equal(ZhuJueBox.AuraScale, aura.Transform.LocalScale.X);
        Assert.Equal(ZhuJueBox.AuraRotation, aura.Transform.LocalRotationZ);

        MainScreenRig.Equipment.EmptyWeapon();
        rig.Step(0.1);
        Assert.False(aura.ActiveSelf);

        // Spoils the tint while the glow is hidden; without this the colour check below would pass
        // even if wearing the sword again never set the colour.
        aura.GetComponent<ShenQiAura>()!.Color = Engine.Rendering.Color.White;
        Wear(ProgressTables.Sword);
        rig.Step(0.1);
        Assert.Same(aura, hero.shenqiEff);
        Assert.True(aura.ActiveInHierarchy);
        Assert.Equal(GlobalFunc.GetEquipEffectColor(ProgressTables.Sword), aura.GetComponent<ShenQiAura>()!.Color);
        // One build over two wearings: taking the weapon off hid the aura and kept it for the next
        // time.
        Assert.Equal(1, auraBuilds);
    }

    [Fact]
    public void Two_quick_weapon_changes_leave_one_figure_of_the_later_weapon()
    {
        var hero = ShowHero();

        // Both changes come before any step, so the display has to settle on the sword; a leftover
        // spear figure would make Assert.Single fail.
        Wear(ProgressTables.Spear);
        Wear(ProgressTables.Sword);
        rig.Step(0.2);

        var figure = Assert.Single(Figures(hero));
        Assert.Equal("HeroJian", figure.Name);
        Assert.Equal("dao", hero.Figure!.SkinName);
    }
}
