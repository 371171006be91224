/*
 * Builds the rigs that have no body: flashes, glow, screen wash and boss strikes. Each method sets
 * up a few bones, hangs shapes on them and then adds clips that scale, turn and fade those shapes.
 * Parts come before clips because Fade writes keys only for the slots that exist when it runs.
 * Colours are hex digits without a "#", with an optional alpha pair at the end.
 */
namespace ArtGen.Figures;

/// <summary>The effect figures: hit flashes, the Red-weapon aura, the menu transition and the trial bosses' ultimate moves.</summary>
internal static class Effects
{
    /// <summary>A slash with a splash of ink; clips "1" to "3" cut at three angles.</summary>
    public static Rig Hit(string name, string slash, string splash)
    {
        var rig = new Rig(name).Bone("root", null).Bone("slash", "root").Bone("splash", "root");
        // The drops hang on the splash bone away from its centre, so scaling that bone also throws
        // them outward: the one at x = 38 goes from 7.6 at scale 0.2 to 43.7 at 1.15.
        rig.Part("splash", "splash", Shapes.Poly(splash, 0f, -30, -6, -12, -22, 8, -30, 26, -14, 34, 8, 16, 26, -6, 30, -26, 16))
            .Part("drop1", "splash", Shapes.Ellipse(38, 24, 10, 10, splash, 0f))
            .Part("drop2", "splash", Shapes.Ellipse(-36, -24, 8, 8, splash, 0f))
            .Part("slash", "slash", Shapes.Poly(slash, 1.5f, -70, -6, -30, 4, 30, 4, 76, 0, 30, -2, -30, -4));
        // The clips differ only in the angle, which is held from start to end. The slash stretches
        // to 1.3 along its length while thinning to 0.4, and everything fades from 0.12 to 0.3
        // seconds.
        foreach (var (clip, angle) in new[] { ("1", 30f), ("2", -30f), ("3", 80f) })
            rig.Clip(clip, 0.3f)
                .Rotate("slash", (0, angle), (0.3f, angle))
                .Scale("slash", (0, 0.3f, 1), (0.1f, 1.2f, 1.4f), (0.3f, 1.3f, 0.4f))
                .Scale("splash", (0, 0.2f, 0.2f), (0.12f, 1, 1), (0.3f, 1.15f, 1.15f))
                .Fade((0, 1), (0.12f, 1), (0.3f, 0));
        return rig;
    }

    /// <summary>A soft glow that breathes for ever; white so the weapon's effect colour tints it.</summary>
    public static Rig Aura()
    {
        var rig = new Rig("ShenQiEffect").Bone("root", null).Bone("glow", "root").Bone("core", "root");
        rig.Part("outer", "glow", Shapes.Ellipse(0, 0, 120, 340, "ffffff44", 0f))
            .Part("inner", "glow", Shapes.Ellipse(0, 0, 70, 280, "ffffff66", 0f))
            .Part("core", "core", Shapes.Ellipse(0, 0, 26, 230, "ffffffaa", 0f));
        // The last key of each channel repeats the first, so the clip can loop without a jump.
        // Glow and core have separate bones because one widens while the other narrows.
        rig.Clip("animation", 1.2f)
            .Scale("glow", (0, 1, 1), (0.6f, 1.2f, 1.06f), (1.2f, 1, 1))
            .Scale("core", (0, 1, 1), (0.6f, 0.8f, 1), (1.2f, 1, 1))
            .Tint("outer", (0, "ffffffcc"), (0.6f, "ffffffff"), (1.2f, "ffffffcc"));
        return rig;
    }

    /// <summary>Ink spreads over the whole 1080 x 1920 canvas ("1"), then clears ("2").</summary>
    public static Rig Transition()
    {
        var rig = new Rig("SecondLevelTrans").Bone("root", null).Bone("wash", "root").Bone("blot", "root", 120, -200);
        // The wash is 2600 across and the canvas diagonal about 2203, so at scale 1 it reaches
        // past the corners from a centred root. The seal hangs on the root and only fades.
        rig.Part("wash", "wash", Shapes.Ellipse(0, 0, 2600, 2600, "2a211b", 0f, 0))
            .Part("blot", "blot", Shapes.Ellipse(0, 0, 900, 700, "3a2f27", 0f, 20))
            .Part("seal", "root", Shapes.Rect(0, 0, 120, 120, "b8322a", 4f, 8));
        rig.Clip("1", 0.35f).Scale("wash", (0, 0.02f, 0.02f), (0.35f, 1, 1)).Scale("blot", (0, 0, 0), (0.35f, 1, 1))
            .Fade((0, 0.6f), (0.2f, 1));
        // Starts with the wash at scale 1 and full alpha, just where clip "1" ends, so the two
        // join without a visible step.
        rig.Clip("2", 0.35f).Scale("wash", (0, 1, 1), (0.35f, 1.2f, 1.2f)).Fade((0, 1), (0.35f, 0));
        return rig;
    }

    /// <summary>A trial boss's ultimate at the hero: ink lines gather, strike ("fire") and clear before the result ("jiesuan").</summary>
    public static Rig Ultimate(string name, string colour, Weapon weapon)
    {
        var rig = new Rig(name).Bone("root", null).Bone("burst", "root", y: 100).Bone("strike", "root", y: 100);
        // The colour has to be six hex digits, because "55" is appended as its alpha, about a
        // third.
        rig.Part("ring", "burst", Shapes.Ellipse(0, 0, 300, 300, colour + "55", 0f))
            .Part("ink", "burst", Shapes.Poly("2a211bcc", 0f, -120, -20, -60, -70, 20, -90, 110, -40, 130, 30, 60, 90, -30, 100, -110, 50));
        // WeaponShape gives null for None, so a boss without a weapon strikes with a sword; the
        // "!" relies on that swap.
        var blade = Humanoid.WeaponShape(weapon == Weapon.None ? Weapon.Sword : weapon, colour, colour)!;
        foreach (var (slot, angle) in new[] { ("strike1", -35f), ("strike2", 35f), ("strike3", 90f) })
        {
            rig.Bone(slot, "strike", rotation: angle, scaleX: 2.2f, scaleY: 2.2f);
            // A JsonNode can have only one parent, so every slot gets its own copy of the blade.
            rig.Part(slot, slot, blade.DeepClone().AsObject());
        }
        // The strike shrinks from 2 to 1 and turns by 40 degrees into place just as "fire" is
        // raised at 0.45. The fade reaches 0 at 1.3, together with "jiesuan", so nothing is
        // visible any more when that event comes.
        rig.Clip("animation", 1.4f)
            .Scale("burst", (0, 0.2f, 0.2f), (0.45f, 1, 1), (1.4f, 1.3f, 1.3f))
            .Scale("strike", (0, 2, 2), (0.45f, 1, 1), (0.7f, 1.05f, 1.05f), (1.4f, 1.1f, 1.1f))
            .Rotate("strike", (0, 40), (0.45f, 0))
            .Fade((0, 0), (0.3f, 1), (1.0f, 1), (1.3f, 0))
            .Event(0.45f, "fire")
            .Event(1.3f, "jiesuan");
        return rig;
    }
}
