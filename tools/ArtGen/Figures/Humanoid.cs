/*
 * Builds the rig shared by the hero, the trial bosses and other people, and supplies weapon shapes
 * and the darker far-side colour to other figures. Build lays out the bones, then adds parts from
 * the far side to the near one: far limbs, near leg, robe, head, weapon, and last the front arm
 * and hand. HumanLook changes widths, colours, headwear and weapon, while bone names and heights
 * stay the same so that shared moves fit. Clips are added by the callers once the parts are in
 * place.
 */
namespace ArtGen.Figures;

internal enum Headwear { Topknot, Bald, Bandana, StrawHat, Helmet, LongHair, Hood, Crown, Monk }

internal enum Weapon { None, Sword, Blade, Spear, Staff, Claws }

/// <summary>How a person looks: size, build, colours, head and weapon; the rest of the body is shared.</summary>
internal sealed record HumanLook(
    float Scale, float Girth, string Robe, string Trim, string Trousers, string Skin, string Hair,
    Headwear Head, Weapon Weapon, string Metal = "c9ccd1", bool Beard = false, bool Tail = false);

/// <summary>The person rig: bones named so the shared moves fit it (root, hip, torso, head, arms, legs, weapon).</summary>
internal static class Humanoid
{
    public static Rig Build(string name, HumanLook look, bool facingLeft)
    {
        // Scale goes on the root and sizes everything. Girth only multiplies widths and sideways
        // offsets of trunk and limbs, so a stout figure keeps its joints at the same heights.
        float s = look.Scale, g = look.Girth;
        // Offsets and rotations are relative to the parent. The hip's 92 goes with the leg: 46 to
        // the shin and 50 more to the sole, so a straight leg ends 4 below the root. Along the
        // front arm 25 + 60 - 110 leaves the weapon at -25 against the torso.
        var rig = new Rig(name)
            .Bone("root", null, y: Moves.FootDrop, scaleX: facingLeft ? -s : s, scaleY: s)
            .Bone("hip", "root", y: 92)
            .Bone("torso", "hip")
            .Bone("head", "torso", y: 74)
            .Bone("armB", "torso", -14 * g, 62, -10)
            .Bone("forearmB", "armB", y: -32, rotation: 30)
            .Bone("armF", "torso", 14 * g, 62, 25)
            .Bone("forearmF", "armF", y: -32, rotation: 60)
            .Bone("handF", "forearmF", y: -30)
            .Bone("weapon", "handF", rotation: -110)
            .Bone("legB", "hip", -10 * g, rotation: -8)
            .Bone("shinB", "legB", y: -46, rotation: 6)
            .Bone("legF", "hip", 10 * g, rotation: 10)
            .Bone("shinF", "legF", y: -46, rotation: -8)
            .Bone("tail", "hip", -16 * g, 4, 60);
        string sleeve = look.Robe, shoe = Shapes.Ink;
        // The tail bone exists on every person, but its art only when the look asks for it, so
        // tail keys are accepted either way.
        if (look.Tail) rig.Part("tail", "tail", Shapes.Poly(look.Robe, 2.5f, -3, 0, 3, 0, 8, -40, 22, -62, 16, -66, 0, -44));
        // Names ending in B get shaded colours and those ending in F the plain ones. Both legs
        // come before the robe, so its hem follows them in the part order.
        rig.Part("armB", "armB", Shapes.Rect(0, -16, 16 * g, 36, Shade(sleeve)))
            .Part("forearmB", "forearmB", Shapes.Rect(0, -15, 11, 32, Shade(look.Skin), 2f))
            .Part("legB", "legB", Shapes.Rect(0, -23, 17 * g, 50, Shade(look.Trousers)))
            .Part("shinB", "shinB", Leg(Shade(look.Trousers)))
            .Part("footB", "shinB", Shapes.Poly(shoe, 1.5f, -8, -42, 16, -42, 16, -50, -8, -50))
            .Part("legF", "legF", Shapes.Rect(0, -23, 17 * g, 50, look.Trousers))
            .Part("shinF", "shinF", Leg(look.Trousers))
            .Part("footF", "shinF", Shapes.Poly(shoe, 1.5f, -8, -42, 16, -42, 16, -50, -8, -50))
            .Part("robe", "torso", Shapes.Poly(look.Robe, 3f, -22 * g, 72, 22 * g, 72, 27 * g, -30, 0, -38, -27 * g, -30))
            .Part("trim", "torso", Shapes.Poly(look.Trim, 2f, -4, 72, 8, 72, 6 * g, -32, 0, -36))
            .Part("belt", "torso", Shapes.Rect(0, 4, 46 * g, 9, look.Trim, 2f));
        HeadParts(rig, look);
        // Added before the front arm and hand, so those follow the weapon in the part order. With
        // Weapon.None no slot is made here; HeroFigure uses that and adds its weapons after Build.
        WeaponParts(rig, "default", look.Weapon, look.Metal);
        rig.Part("armF", "armF", Shapes.Rect(0, -16, 16 * g, 36, sleeve))
            .Part("forearmF", "forearmF", Shapes.Rect(0, -15, 11, 32, look.Skin, 2f))
            .Part("handF", "handF", Shapes.Ellipse(0, -2, 13, 13, look.Skin, 2f));
        return rig;
    }

    /// <summary>
    /// The top edge is 2 above the joint, so the shin overlaps the thigh and the knee stays closed
    /// when it bends.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Leg(string fill) => Shapes.Poly(fill, 2.5f, -7, 2, 7, 2, 7, -42, -7, -42);

    private static void HeadParts(Rig rig, HumanLook look)
    {
        string hair = look.Hair;
        // Long hair comes in two pieces: this one is added before neck and face, and the fringe is
        // added after them as "hair".
        if (look.Head == Headwear.LongHair) rig.Part("hairBack", "head", Shapes.Poly(hair, 2f, -20, 20, 14, 22, 8, -26, -24, -30));
        rig.Part("neck", "head", Shapes.Rect(0, -6, 12, 14, look.Skin, 0f))
            .Part("face", "head", Shapes.Ellipse(0, 14, 34, 40, look.Skin))
            .Part("eye", "head", Shapes.Ellipse(9, 17, 4, 6, Shapes.Ink, 0f))
            .Part("brow", "head", Shapes.Rect(9, 24, 10, 2.5f, Shapes.Ink, 0f, -8));
        if (look.Beard) rig.Part("beard", "head", Shapes.Poly(hair, 1.5f, -8, 6, 16, 6, 6, -18, -4, -8));
        // Only Bald falls through to null. Bandana and Crown take the trim colour, Hood the robe's
        // and Helmet the metal, so these follow the clothing and not the hair.
        var top = look.Head switch
        {
            Headwear.Topknot => Shapes.Poly(hair, 2f, -17, 18, -14, 31, 0, 36, 14, 31, 17, 22, 4, 26, -10, 24),
            Headwear.Bandana => Shapes.Poly(look.Trim, 2f, -18, 20, -14, 32, 14, 32, 18, 20, -2, 24, -24, 14, -28, 18),
            Headwear.StrawHat => Shapes.Poly("c9a45c", 2.5f, -38, 22, 38, 22, 6, 46, -6, 46),
            Headwear.Helmet => Shapes.Poly(look.Metal, 2.5f, -19, 14, 19, 14, 17, 32, 0, 42, -17, 32),
            Headwear.LongHair => Shapes.Poly(hair, 2f, -18, 16, -14, 32, 4, 36, 16, 28, 17, 20, 0, 26),
            Headwear.Hood => Shapes.Poly(look.Robe, 2.5f, -21, -4, -20, 30, 0, 38, 20, 30, 20, 18, 2, 20, 2, 8, 20, 8, 18, -4),
            Headwear.Crown => Shapes.Poly(look.Trim, 2f, -14, 28, -12, 42, -5, 36, 0, 46, 5, 36, 12, 42, 14, 28),
            Headwear.Monk => Shapes.Ellipse(-8, 28, 8, 5, "3b2f28", 0f),
            _ => null,
        };
        // The slot is requested under the same name for every headwear, with a null shape for a
        // bald head.
        rig.Part("hair", "head", top);
        if (look.Head == Headwear.Topknot) rig.Part("bun", "head", Shapes.Ellipse(-4, 38, 12, 10, hair, 2f));
    }

    /// <summary>The weapon held in the front hand, its grip at the hand and its blade along the bone's y.</summary>
    public static void WeaponParts(Rig rig, string skin, Weapon weapon, string metal, string? accent = null)
    {
        var shape = WeaponShape(weapon, metal, accent ?? "6a3b22");
        if (shape is null) return;
        // The default skin creates the "weapon" slot with its shape; any other skin only attaches
        // a replacement to that slot. HeroFigure therefore adds "default" before the named skins.
        if (skin == "default") rig.Part("weapon", "weapon", shape);
        else rig.Attach(skin, "weapon", "weapon", shape);
    }

    /// <summary>
    /// Points are measured from the grip at y = 0: the sword runs from -14 to 92 with its guard at
    /// 8 to 12, the spear from -60 to 118. Only the staff uses accent; the other shapes use metal.
    /// None gives null, which callers have to handle.
    /// </summary>
    public static System.Text.Json.Nodes.JsonObject? WeaponShape(Weapon weapon, string metal, string accent) => weapon switch
    {
        Weapon.Sword => Shapes.Poly(metal, 2f, -3, -14, 3, -14, 3, 8, 9, 8, 9, 12, 3, 12, 3, 84, 0, 92, -3, 84, -3, 12, -9, 12, -9, 8, -3, 8),
        Weapon.Blade => Shapes.Poly(metal, 2f, -3, -14, 3, -14, 3, 8, 8, 10, 12, 60, 4, 84, -4, 86, -3, 10, -8, 10, -8, 6, -3, 6),
        Weapon.Spear => Shapes.Poly(metal, 2f, -2.5f, -60, 2.5f, -60, 2.5f, 90, 7, 96, 0, 118, -7, 96, -2.5f, 90),
        Weapon.Staff => Shapes.Rect(0, 20, 7, 130, accent, 2f),
        Weapon.Claws => Shapes.Poly(metal, 1.5f, -6, 0, 6, 0, 10, 18, 4, 10, 0, 22, -4, 10, -10, 18),
        _ => null,
    };

    /// <summary>A darker copy of a colour for the far limbs, so the body reads in depth.</summary>
    public static string Shade(string hex)
    {
        // Expects exactly six hex digits without "#", as an alpha pair would shift the channels.
        int v = Convert.ToInt32(hex, 16);
        int r = (v >> 16) & 255, g = (v >> 8) & 255, b = v & 255;
        // Each channel is cut to 78 percent and rounded down, so "2f4f78" (47, 79, 120) becomes
        // 36, 61, 93, or "243d5d". The x2 format keeps the leading zero that a dark channel needs.
        return ((int)(r * 0.78f)).ToString("x2") + ((int)(g * 0.78f)).ToString("x2") + ((int)(b * 0.78f)).ToString("x2");
    }
}
