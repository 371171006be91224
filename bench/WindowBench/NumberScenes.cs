/*
 * Puts a chosen load of damage numbers on screen for a FrameTimer to measure. RunAlone and
 * RunInFight each open a window, get a world and add a Feeder to it, then Run hands window, world
 * and timer to QuadScenes.Drive, which steps frames until the timer is done and closes the window.
 * Meanwhile Feeder.Update tops the batch up frame by frame. The int returned becomes the exit
 * code, 0 for a finished run.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Runtime;
using Game.Data;
using Game.Fight;
using Color = Engine.Rendering.Color;

namespace WindowBench;

/// <summary>
/// Damage numbers kept at a number of live characters: alone on an empty stage, or over the
/// running fight with the auto attack on. Numbers fly as the fight's do (1.2 s, size 60).
/// </summary>
public static class NumberScenes
{
    /// <summary>Numbers that neither move nor fade, so two builds' pictures can be laid side by side.</summary>
    public static bool Still { get; set; }

    public static int RunAlone(int count, FrameTimer timer)
    {
        var host = Open();
        if (host is null) return 1;
        var world = new World();
        world.MakeCurrent();
        world.Scenes.Register("Numbers", scene => scene.CreateRoot("Feeder").AddComponent<Feeder>().Target = count);
        world.Scenes.LoadScene("Numbers");
        return Run(host, world, timer);
    }

    public static int RunInFight(int count, FrameTimer timer)
    {
        var host = Open();
        if (host is null) return 1;
        var world = FightDemo.Create();
        if (world is null) return 1;
        var feeder = world.Scenes.ActiveScene.CreateRoot("Feeder").AddComponent<Feeder>();
        feeder.Target = count;
        feeder.UnlockAutoAttack = true;
        return Run(host, world, timer);
    }

    private static DesktopHost? Open() => DesktopHost.TryOpen(new DesktopHostOptions
    {
        LogicalWidth = QuadScenes.Width,
        LogicalHeight = QuadScenes.Height,
        WindowWidth = QuadScenes.Width,
        WindowHeight = QuadScenes.Height,
    });

    private static int Run(DesktopHost host, World world, FrameTimer timer)
    {
        world.Time.TargetFrameRate = 1000;
        QuadScenes.Drive(host, world, timer);
        return 0;
    }

    private sealed class Feeder : Behaviour
    {
        private readonly Random _random = new(7);
        private int _frames;

        public int Target { get; set; }

        public bool UnlockAutoAttack { get; set; }

        protected override void Update()
        {
            // The count advances only while UnlockAutoAttack is set, and the equality makes the
            // unlock happen once, on the 60th update.
            if (UnlockAutoAttack && ++_frames == 60) PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
            var batch = WXDigitsCanvasBatch.Ensure(null, null);
            if (batch is null) return;
            if (Still) batch.defaultGravity = batch.defaultDrag = 0f;
            // A number is a minus sign and four digits, so room for five characters must be left.
            // With Target 12 and none alive it emits at 0 and at 5, then stops at 10 because 15 is
            // over.
            while ((batch.Particles?.Alive ?? 0) + 5 <= Target)
            {
                var anchor = new Vector2(_random.Next(100, 440), _random.Next(300, 700));
                if (Still) batch.EmitIntUI(-_random.Next(1000, 10000), anchor, new Color(255, 255, 255, (byte)_random.Next(60, 256)), 60f, 1e9f, 0f, 0f);
                else batch.EmitIntUI(-_random.Next(1000, 10000), anchor, Color.White, 60f, 1.2f, _random.Next(120, 200), _random.Next(500, 600));
                // Without a particle store the alive count reads as 0 and the loop would never
                // end.
                if (batch.Particles is null) return;
            }
        }
    }
}
