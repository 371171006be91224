using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Text;
using Game.Config;
using Game.Data;
using Game.Platform;

namespace Game.Fight;

/// <summary>
/// A stage with the hero fighting the first level's minions, before the main screen exists: click
/// the stage or press Space to swing, Y unlocks the auto attack, B summons the level's boss. It
/// plays a fresh player whose progress is not saved.
/// </summary>
public static class FightDemo
{
    public const string SceneName = "FightDemo";
    private static readonly Color Paper = new(243, 233, 210);

    /// <summary>A world showing the demo stage; null when the tables cannot be read.</summary>
    public static World? Create()
    {
        if (!PrepareData()) return null;
        var world = new World();
        Build(world);
        return world;
    }

    /// <summary>Registers and loads the demo scene in <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        world.MakeCurrent();
        world.ClearColor = Paper;
        world.Scenes.Register(SceneName, scene =>
        {
            var fight = FightStage.Build(scene);
            DemoScreens.Build(scene, fight);
            var keys = scene.CreateRoot("DemoKeys").AddComponent<DemoKeys>();
            keys.Fight = fight;
            var hint = scene.CreateRoot("Hint");
            hint.Transform.LocalPosition = new Vector3(FightStage.ScreenWidth / 2, 40, 0);
            var text = hint.AddComponent<StageText>();
            text.Text = "点击或空格 出招 · Y 开启御气 · B 或左下按钮 挑战首领";
            text.Size = 22f;
            text.Color = new Color(46, 33, 24);
        });
        world.Scenes.LoadScene(SceneName);
    }

    // Tables from the packed configuration and a fresh player on a platform that keeps nothing.
    private static bool PrepareData()
    {
        PlatformMgr.Install(new SDKBass());
        var tables = HelperMgr.Instance();
        tables.ConfigHelper(() => { });
        if (tables.LastLoadError is { } error)
        {
            Log.Error("The fight demo needs the configuration tables: " + error);
            return false;
        }
        PlayerData.Instance().CtorLastCheck();
        DemoScreens.Prepare();
        return true;
    }

    private sealed class DemoKeys : Behaviour
    {
        public FightMgr? Fight { get; set; }

        protected override void Update()
        {
            var input = World.Input;
            if (input.WasPressed(Key.Y)) FightData.YuQi?.Unlock();
            if (input.WasPressed(Key.B)) SummonBoss();
        }

        private void SummonBoss()
        {
            if (Fight is null) return;
            Fight.StartBoss(DataLinks.Table<LevelHelper>().GetBoss(Fight.CurLevel));
        }
    }
}
