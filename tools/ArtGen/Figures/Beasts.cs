/*
 * Builds the rigs of the non-human enemies from bones and flat shapes. Build makes the root bone,
 * then passes the rig to one method per body plan, which adds its own bones and hangs parts on
 * them by bone name. The art is drawn with the head towards positive x, and the root's scale
 * mirrors it when needed. Parts on the far side take a darker fur from Humanoid.Shade and are
 * added before the body, while near limbs come after it. Bodies lack some of a person's bones, and
 * Clip skips keys for those.
 */
namespace ArtGen.Figures;

/// <summary>
/// Boar, Canine and Tiger share the four-legged body; the others each have a method of their own.
/// </summary>
internal enum BeastKind { Boar, Canine, Tiger, Bat, Scorpion, Worm }

internal sealed record BeastLook(BeastKind Kind, float Scale, string Fur, string Belly, string Mark);

/// <summary>The animal rigs; they share the bone names root, hip, torso and head with people, so the same moves fit.</summary>
internal static class Beasts
{
    public static Rig Build(string name, BeastLook look, bool facingLeft)
    {
        // A negative scaleX on the root flips the whole animal, so no part needs a left-facing
        // version. Size is applied here as well, and the numbers below are therefore the same at
        // any Scale.
        var rig = new Rig(name).Bone("root", null, y: Moves.FootDrop, scaleX: facingLeft ? -look.Scale : look.Scale, scaleY: look.Scale);
        switch (look.Kind)
        {
            case BeastKind.Bat: Bat(rig, look); break;
            case BeastKind.Scorpion: Scorpion(rig, look); break;
            case BeastKind.Worm: Worm(rig, look); break;
            // Boar, Canine and Tiger arrive here, so a new kind without its own case would also
            // get four legs.
            default: FourLegs(rig, look); break;
        }
        return rig;
    }

    private static void FourLegs(Rig rig, BeastLook look)
    {
        bool tiger = look.Kind == BeastKind.Tiger;
        // The same number lifts the hip and sets the length of all four legs, so a change keeps
        // the body's height and its legs in step.
        float height = look.Kind == BeastKind.Boar ? 48 : 58;
        // armF and armB sit at the same points as legFF and legBF, (38, -8) and (-26, -8), but
        // start without rotation. They carry the near legs' art below.
        rig.Bone("hip", "root", y: height).Bone("torso", "hip").Bone("head", "torso", 46, 16)
            .Bone("legBB", "torso", -34, -4, -6).Bone("legFB", "torso", 30, -4, 6)
            .Bone("legBF", "torso", -26, -8, 8).Bone("legFF", "torso", 38, -8, -8)
            .Bone("tail", "torso", -50, 10, tiger ? 40 : 70)
            .Bone("armF", "torso", 38, -8).Bone("armB", "torso", -26, -8);
        string far = Humanoid.Shade(look.Fur);
        // The boar gets a stub 16 units long, the others a tail of 62, and the bone starts at 40
        // for the tiger and 70 for the rest.
        rig.Part("tail", "tail", look.Kind == BeastKind.Boar
                ? Shapes.Poly(look.Fur, 2f, -2, 0, 2, 0, 6, 16, 0, 14)
                : Shapes.Poly(look.Fur, 2.5f, -4, 0, 4, 0, 4, 44, 10, 58, 0, 62, -4, 44))
            .Part("legBB", "legBB", Shapes.Rect(0, -height / 2 + 4, 13, height, far, 2f))
            .Part("legFB", "legFB", Shapes.Rect(0, -height / 2 + 4, 13, height, far, 2f))
            .Part("body", "torso", Shapes.Ellipse(0, 4, 110, look.Kind == BeastKind.Boar ? 66 : 52, look.Fur, 3f))
            .Part("belly", "torso", Shapes.Ellipse(2, -10, 70, 20, look.Belly, 0f));
        // Adding 40 before the cast gives each stripe its own name without a minus sign: -30, -12,
        // 6 and 22 become stripe10, stripe28, stripe46 and stripe62.
        if (tiger)
            foreach (var x in new[] { -30f, -12f, 6f, 22f })
                rig.Part("stripe" + (int)(x + 40), "torso", Shapes.Poly(look.Mark, 0f, x, 28, x + 6, 28, x + 2, 4, x - 2, 4));
        // These two legs hang on the arm bones, so keys for a person's arms move them, and keys on
        // legBF or legFF leave them still.
        rig.Part("legBF", "armB", Shapes.Rect(0, -height / 2 + 4, 14, height, look.Fur, 2f))
            .Part("legFF", "armF", Shapes.Rect(0, -height / 2 + 4, 14, height, look.Fur, 2f));
        switch (look.Kind)
        {
            case BeastKind.Boar:
                rig.Part("head", "head", Shapes.Poly(look.Fur, 3f, -14, 26, 20, 16, 34, -2, 30, -14, -6, -18, -18, 6))
                    .Part("snout", "head", Shapes.Ellipse(32, -6, 12, 16, look.Belly, 2f))
                    .Part("tusk", "head", Shapes.Poly("f4ecd8", 1.5f, 22, -12, 28, -12, 34, 6, 30, 6))
                    .Part("ear", "head", Shapes.Poly(look.Mark, 2f, -8, 22, 2, 22, -6, 38));
                break;
            case BeastKind.Canine:
                rig.Part("head", "head", Shapes.Poly(look.Fur, 3f, -14, 18, 4, 24, 22, 10, 44, 2, 44, -6, 10, -14, -14, -6))
                    .Part("ear", "head", Shapes.Poly(look.Mark, 2f, -8, 18, 4, 22, -6, 42))
                    .Part("nose", "head", Shapes.Ellipse(43, -1, 7, 7, Shapes.Ink, 0f));
                break;
            // Of the three kinds sent here only the tiger is left, so the round head and the
            // marked brow are its own.
            default:
                rig.Part("head", "head", Shapes.Ellipse(8, 4, 48, 44, look.Fur, 3f))
                    .Part("muzzle", "head", Shapes.Ellipse(24, -6, 22, 18, look.Belly, 2f))
                    .Part("ear", "head", Shapes.Poly(look.Fur, 2f, -10, 20, 2, 24, -8, 34))
                    .Part("brow", "head", Shapes.Poly(look.Mark, 0f, 2, 20, 18, 16, 16, 14, 2, 17));
                break;
        }
        // The eye is added after the switch so that it follows the head shape in the part order,
        // at one position that has to suit all three heads.
        rig.Part("eye", "head", Shapes.Ellipse(18, 8, 5, 5, "b8322a", 0f));
    }

    private static void Bat(Rig rig, BeastLook look)
    {
        // The hip sits at 120, about twice as high as on the four-legged animals, which puts the
        // bat in the air. There are no leg bones, so leg keys are skipped.
        rig.Bone("hip", "root", y: 120).Bone("torso", "hip").Bone("head", "torso", 4, 26)
            .Bone("armB", "torso", -4, 10, 20).Bone("armF", "torso", 4, 10, -20);
        // The outline starts at (0, 0), the arm bone's own origin, so the wing turns about its
        // shoulder.
        var wing = Shapes.Poly(look.Fur, 2.5f, 0, 0, 20, 30, 60, 36, 76, 10, 62, 14, 50, -6, 36, 6, 24, -12);
        rig.Part("wingB", "armB", Mirror(look.Fur))
            .Part("body", "torso", Shapes.Ellipse(0, 0, 30, 44, look.Belly, 2.5f))
            .Part("head", "head", Shapes.Poly(look.Fur, 2.5f, -12, -8, 12, -8, 12, 8, 16, 22, 6, 12, -6, 12, -16, 22, -12, 8))
            .Part("eye", "head", Shapes.Ellipse(5, 2, 5, 4, "b8322a", 0f))
            .Part("wingF", "armF", wing);
    }

    /// <summary>
    /// The near wing's points with x negated and the order reversed, in the darker far colour: (24,
    /// -12) there is (-24, -12) here. A change to one outline has to be repeated in the other.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Mirror(string fur) =>
        Shapes.Poly(Humanoid.Shade(fur), 2.5f, 0, 0, -24, -12, -36, 6, -50, -6, -62, 14, -76, 10, -60, 36, -20, 30);

    private static void Scorpion(Rig rig, BeastLook look)
    {
        // Each tail bone hangs on the one before, so rotations add up: -60, then -90, then -130
        // against the torso, which curls the sting over. The claws' bones hang on the head and
        // follow it.
        rig.Bone("hip", "root", y: 34).Bone("torso", "hip").Bone("head", "torso", 42, 2)
            .Bone("tail1", "torso", -40, 10, -60).Bone("tail2", "tail1", y: 26, rotation: -30).Bone("tail3", "tail2", y: 24, rotation: -40)
            .Bone("armF", "head", 10, 0, -70).Bone("armB", "head", 4, 6, -50);
        string far = Humanoid.Shade(look.Fur);
        // Each leg is the same slanted strip moved 16 along, with its top left corner at x = -24,
        // -8, 8 and 24. All four are fixed to the torso, so they move with the body and not
        // singly.
        for (int i = 0; i < 4; i++)
            rig.Part("leg" + i, "torso", Shapes.Poly(far, 1.5f, -24 + 16 * i, -4, -20 + 16 * i, -4, -30 + 16 * i, -34, -34 + 16 * i, -34));
        rig.Part("clawB", "armB", Claw(far))
            .Part("body", "torso", Shapes.Ellipse(0, 4, 92, 40, look.Fur, 3f))
            .Part("plates", "torso", Shapes.Poly(look.Mark, 0f, -30, 14, 30, 14, 30, 18, -30, 18))
            .Part("tail1", "tail1", Shapes.Ellipse(0, 13, 18, 30, look.Fur, 2.5f))
            .Part("tail2", "tail2", Shapes.Ellipse(0, 12, 16, 28, look.Fur, 2.5f))
            .Part("tail3", "tail3", Shapes.Poly(look.Mark, 2f, -6, 0, 6, 0, 10, 16, 0, 34, -6, 16))
            .Part("head", "head", Shapes.Ellipse(0, 2, 30, 24, look.Fur, 2.5f))
            .Part("eye", "head", Shapes.Ellipse(6, 8, 5, 4, "b8322a", 0f))
            .Part("clawF", "armF", Claw(look.Fur));
    }

    /// <summary>
    /// The base lies across y = 0, where the arm bone turns, and the pincers open around y = 34 to
    /// 44.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Claw(string fill) =>
        Shapes.Poly(fill, 2f, -5, 0, 5, 0, 6, 24, 14, 38, 4, 34, 0, 44, -10, 36);

    private static void Worm(Rig rig, BeastLook look)
    {
        // The body trails behind the torso: mid is 30 back and tailEnd another 30. With no arm or
        // leg bones, only keys on the shared trunk and head, or on these two, have an effect.
        rig.Bone("hip", "root", y: 30).Bone("torso", "hip").Bone("mid", "torso", -30, 0).Bone("tailEnd", "mid", -30, -4)
            .Bone("head", "torso", 34, 16, 10);
        // Segments are added from the tail forward. Their bones are 30 apart while the ellipses
        // are 40 to 56 wide, so they overlap and no gap shows when the worm bends a little.
        rig.Part("seg3", "tailEnd", Shapes.Ellipse(0, 0, 40, 34, Humanoid.Shade(look.Fur), 2.5f))
            .Part("seg2", "mid", Shapes.Ellipse(0, 4, 50, 46, look.Fur, 2.5f))
            .Part("seg1", "torso", Shapes.Ellipse(0, 8, 56, 56, look.Fur, 3f))
            .Part("band", "torso", Shapes.Rect(0, 8, 8, 52, look.Mark, 0f))
            .Part("head", "head", Shapes.Ellipse(8, 10, 50, 52, look.Belly, 3f))
            .Part("mouth", "head", Shapes.Poly(look.Mark, 1.5f, 24, 0, 36, 4, 24, 10))
            .Part("eye", "head", Shapes.Ellipse(18, 20, 6, 6, Shapes.Ink, 0f));
    }
}
