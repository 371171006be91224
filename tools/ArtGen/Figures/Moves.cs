namespace ArtGen.Figures;

/// <summary>
/// The clips, keyed on the shared bone names (keys on bones a body lacks are skipped). Enemies are
/// drawn facing +x and flipped by their root, so a positive lean or a step to -x is away from the hero.
/// </summary>
internal static class Moves
{
    public const float Swing = 0.3333f;
    public const float SwingHit = 0.1667f;

    /// <summary>The fighters' places stand 20 above the stage floor; the feet reach down to it.</summary>
    public const float FootDrop = -18f;

    public static void Idle(Rig rig, float seconds, float flap)
    {
        float h = seconds / 2;
        rig.Clip("daiji", seconds)
            .Scale("torso", (0, 1, 1), (h, 1.01f, 1.035f), (seconds, 1, 1))
            .Rotate("head", (0, 0), (h, 3), (seconds, 0))
            .Rotate("armF", (0, 0), (h, 4 + flap), (seconds, 0))
            .Rotate("armB", (0, 0), (h, -4 - flap), (seconds, 0))
            .Rotate("weapon", (0, 0), (h, -4), (seconds, 0))
            .Rotate("tail", (0, 0), (h, 10), (seconds, 0))
            .Rotate("tail3", (0, 0), (h, -12), (seconds, 0))
            .Move("hip", (0, 0, 0), (h, 0, flap > 0 ? 10 : -1.5f), (seconds, 0, 0));
    }

    public static void Enemy(Rig rig, float flap)
    {
        rig.Clip("chuchang", 0.5f).Move("hip", (0, -70, 0), (0.4f, 4, 0), (0.5f, 0, 0)).Fade((0, 0), (0.3f, 1));
        Idle(rig, 1.2f, flap);
        Hurt(rig, "shouji1", 0.3f, 14, 12);
        Hurt(rig, "shouji2", 0.2f, 9, 6);
        Stagger(rig, "shouji3-bujian");
        rig.Clip("siwang", 0.7f)
            .Rotate("hip", (0, 0), (0.25f, 20), (0.55f, 75))
            .Move("hip", (0, 0, 0), (0.25f, -26, 6), (0.55f, -44, -40))
            .Fade((0, 1), (0.4f, 1), (0.7f, 0));
    }

    /// <summary>The trial boss: the enemy clips, a third hurt clip and the finishing move with its hit.</summary>
    public static void TrialBoss(Rig rig)
    {
        Enemy(rig, 0);
        Stagger(rig, "shouji3");
        rig.Clip("zhongjie", 1.0f)
            .Rotate("armF", (0, 0), (0.4f, 160), (0.5f, 40), (0.8f, 40), (1.0f, 0))
            .Rotate("forearmF", (0, 0), (0.4f, -40), (0.5f, -55), (1.0f, 0))
            .Rotate("weapon", (0, 0), (0.4f, -70), (0.8f, -70), (1.0f, 0))
            .Rotate("torso", (0, 0), (0.4f, 10), (0.5f, -14), (0.8f, -14), (1.0f, 0))
            .Move("hip", (0, 0, 0), (0.4f, -14, 0), (0.5f, 40, -4), (0.8f, 40, -4), (1.0f, 0, 0))
            .Event(0.5f, "fire");
    }

    /// <summary>The hero's idle and three swings of exactly one attack interval, each hitting at its middle.</summary>
    public static void Hero(Rig rig)
    {
        Idle(rig, 1.0f, 0);
        rig.Clip("skill1", Swing)
            .Rotate("armF", (0, 150), (SwingHit, 60), (Swing, 10))
            .Rotate("forearmF", (0, -50), (Swing, -40))
            .Rotate("weapon", (0, -30), (SwingHit, -70), (Swing, -70))
            .Rotate("torso", (0, 8), (Swing, -10))
            .Event(SwingHit, "fire");
        rig.Clip("skill2", Swing)
            .Rotate("armF", (0, 30), (SwingHit, 60), (Swing, 55))
            .Rotate("forearmF", (0, 30), (SwingHit, -55), (Swing, -50))
            .Rotate("weapon", (0, -70), (Swing, -70))
            .Rotate("torso", (0, 4), (SwingHit, -12), (Swing, -8))
            .Move("hip", (0, -10, 0), (SwingHit, 18, 0), (Swing, 12, 0))
            .Event(SwingHit, "fire");
        rig.Clip("skill3", Swing)
            .Rotate("armF", (0, -40), (SwingHit, 80), (Swing, 140))
            .Rotate("forearmF", (0, -50), (Swing, -50))
            .Rotate("weapon", (0, -70), (Swing, -70))
            .Rotate("torso", (0, -8), (Swing, 10))
            .Move("hip", (0, 0, 0), (SwingHit, 6, 8), (Swing, 0, 0))
            .Event(SwingHit, "fire");
        rig.Mix(0.1f, ("skill1", "skill2", 0), ("skill2", "skill3", 0), ("skill3", "skill1", 0.1f));
    }

    private static void Hurt(Rig rig, string name, float seconds, float lean, float push)
    {
        float h = seconds / 3;
        rig.Clip(name, seconds)
            .Rotate("torso", (0, 0), (h, lean), (seconds, 0))
            .Rotate("head", (0, 0), (h, lean * 0.7f), (seconds, 0))
            .Move("hip", (0, 0, 0), (h, -push, 0), (seconds, 0, 0))
            .Tint("body", (0, "ffffffff"), (h, "ffb4a0ff"), (seconds, "ffffffff"))
            .Tint("robe", (0, "ffffffff"), (h, "ffb4a0ff"), (seconds, "ffffffff"));
    }

    private static void Stagger(Rig rig, string name) =>
        rig.Clip(name, 0.5f)
            .Rotate("torso", (0, 0), (0.15f, 22), (0.35f, -4), (0.5f, 0))
            .Rotate("head", (0, 0), (0.15f, 18), (0.5f, 0))
            .Move("hip", (0, 0, 0), (0.15f, -26, -4), (0.5f, 0, 0));
}
