using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;

namespace Game.Fight;

/// <summary>
/// Builds the fight's share of a screen: the stage with its platform, background, hero and enemy
/// places, the fight area, the kill stamp, the hero HUD, the effect managers and the damage-number
/// renderer, all wired to the <see cref="FightMgr"/>. Stage units are screen pixels of the
/// 540 x 960 portrait screen, y up from its lower-left corner.
/// </summary>
public static class FightStage
{
    /// <summary>Pixels per world unit, for the distances the fight gives in world units (the boss's coin throw).</summary>
    public const float WorldUnit = 100f;

    public const float ScreenWidth = 540f;
    public const float ScreenHeight = 960f;
    public static readonly Vector3 HeroPlace = new(150, 330, 0);
    public static readonly Vector3 EnemyPlace = new(390, 330, 0);
    public const float FloorY = 310f;

    public static FightMgr Build(Scene scene)
    {
        var root = scene.CreateRoot("FightUI");
        var fightObject = new GameObject("Fight", root);
        var fight = fightObject.AddComponent<FightMgr>();

        var platform = new GameObject("MovablePlarform", fightObject);
        new GameObject("Scene", platform).AddComponent<FightBGMgr>();
        fight.MoveablePlarform = platform;
        fight.ZhujuePos = Place(platform, "ZhujuePos", HeroPlace);
        fight.EnemyPos = Place(platform, "EnemyPos", EnemyPlace);
        fight.FloorPos = Place(platform, "FloorPos", new Vector3(ScreenWidth / 2, FloorY, 0));
        fight.EnemyAwardPos = Place(platform, "EnemyAwardPos", EnemyPlace + new Vector3(0, 300, 0));

        var area = Place(fightObject, "FightArea", new Vector3(ScreenWidth / 2, ScreenHeight / 2, 0)).AddComponent<FightTapArea>();
        area.Size = new Vector2(ScreenWidth, ScreenHeight);
        area.Fight = fight;
        // Where a pointer at the fight area points: the foe's body.
        Place(area.GameObject, "GuideMark", EnemyPlace + new Vector3(0, 110, 0) - area.Transform.LocalPosition);
        fightObject.AddComponent<FightDebugKeys>();

        fight.Po = BuildStamp(fightObject);
        fight.PlayerInfo = BuildPlayerInfo(root);

        var effects = new GameObject("Effects", root);
        effects.AddComponent<EffectMgr>().SetEffects(FightTemplates.Register(scene.World));
        effects.AddComponent<DropMgr>();
        effects.AddComponent<DamageNumberMgr>();
        WXDigitsCanvasBatch.Ensure(root, null);
        return fight;
    }

    private static GameObject Place(GameObject parent, string name, Vector3 at)
    {
        var place = new GameObject(name, parent);
        place.Transform.LocalPosition = at;
        return place;
    }

    private static GameObject BuildStamp(GameObject parent)
    {
        var po = Place(parent, "Po", new Vector3(ScreenWidth / 2, 620, 0));
        po.AddComponent<StageFade>();
        var seal = po.AddComponent<StageText>();
        seal.Text = "破";
        seal.Size = 160f;
        seal.Color = new Color(168, 40, 32);
        po.SetActive(false);
        return po;
    }

    private static PlayerInfoBox BuildPlayerInfo(GameObject parent)
    {
        var hud = Place(parent, "PlayerInfoBox", new Vector3(120, 900, 0));
        var box = hud.AddComponent<PlayerInfoBox>();
        var ink = new Color(46, 33, 24);
        box.imgWuXueType = Place(hud, "imgWuXueType", new Vector3(-80, -32, 0)).AddComponent<StageIcon>();
        // The lines share one left edge beside the art's icon, however long each one is.
        box.txtWuXueName = Label(hud, "txtWuXueName", new Vector3(-44, 0, 0), 26f, ink);
        box.txtFrame = Label(hud, "txtFrame", new Vector3(-44, -32, 0), 22f, ink);
        box.txtCritical = Label(hud, "txtCritical", new Vector3(-44, -62, 0), 22f, ink);
        foreach (var line in new[] { box.txtWuXueName, box.txtFrame, box.txtCritical }) line.LeftAligned = true;
        return box;
    }

    private static StageText Label(GameObject parent, string name, Vector3 at, float size, Color color)
    {
        var text = Place(parent, name, at).AddComponent<StageText>();
        text.Size = size;
        text.Color = color;
        return text;
    }
}
