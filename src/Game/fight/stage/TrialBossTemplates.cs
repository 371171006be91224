using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Text;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// The trial bosses' templates, one per boss figure the trial table names: the undying boss with
/// its speech bubble, the ultimate's big text and the ultimate effect ("JianZun.prefab" strikes
/// with "JianZunDaZhao"). The spear boss carries the three-reaction variant.
/// </summary>
public static class TrialBossTemplates
{
    public const float BossScale = 1.4f;
    public const string UltimateSuffix = "DaZhao";
    public const string DialogName = "Dialog";
    public const string UltimateName = "DaZhao";
    public const string FontKeyPrefix = "shilian_dazhao_font_";
    public static readonly Vector2 BubbleSize = new(380, 56);

    /// <summary>The bubble's left end beside the boss's head, clear of the trial HUD above and the hero's readout on the left.</summary>
    public static readonly Vector3 BubblePlace = new(-230, 210, 0);

    /// <summary>The ultimate effect's template beside a boss template.</summary>
    public static string UltimateOf(string bossTemplate) => Path.ChangeExtension(bossTemplate, null) + UltimateSuffix + ".prefab";

    public static void Register(World world, List<string> stand)
    {
        foreach (var row in DataLinks.Table<ShiLianBossHelper>().config.root)
        {
            if (string.IsNullOrEmpty(row.spine_path)) continue;
            var figure = FightTemplates.Resolve(world, row.spine_path, FightTemplates.PlaceholderEnemy, FightTemplates.TrialBossClips, stand);
            var ultimate = FightTemplates.Resolve(world, UltimateOf(row.spine_path), FightTemplates.PlaceholderHitEffect, FightTemplates.UltimateClips, stand);
            int bossId = row.boss_id;
            bool spear = row.weapon_type == EWeaponType.Qiang;
            FightTemplates.Add(world, row.spine_path, () => Build(figure, ultimate, bossId, spear));
        }
    }

    private static GameObject Build(string figure, string ultimate, int bossId, bool spear)
    {
        var root = new GameObject("ShiLianBoss");
        var boss = spear ? root.AddComponent<ShiLian_QiangShenBossAddin>() : root.AddComponent<ShiLianBossAddin>();
        FightTemplates.AddFigure(root, figure, BossScale);
        FightTemplates.AddPoints(root, BossScale);
        boss.dialog = Bubble(root);
        boss.dazhao = new GameObject(UltimateName, root);
        FightTemplates.AddFigure(boss.dazhao, ultimate, 1f);
        boss.dazhao.SetActive(false);
        FontShow(root, bossId);
        return root;
    }

    private static StageDialog Bubble(GameObject root)
    {
        var holder = new GameObject(DialogName, root);
        holder.Transform.LocalPosition = BubblePlace;
        var bubble = holder.AddComponent<StageDialog>();
        bubble.group = holder.AddComponent<StageFade>();
        bubble.group.Alpha = 0f;
        var paper = new GameObject("paper", holder).AddComponent<StageBar>();
        paper.Size = BubbleSize;
        paper.Fill = new Color(252, 244, 226, 230);
        var line = new GameObject("txtDialog", holder);
        line.Transform.LocalPosition = new Vector3(BubbleSize.X / 2, 0, 0);
        bubble.txtDialog = line.AddComponent<StageText>();
        bubble.txtDialog.Size = 24f;
        bubble.txtDialog.Color = new Color(46, 33, 24);
        return bubble;
    }

    // The big text sits over the middle of the stage, between the hero and the boss.
    private static void FontShow(GameObject root, int bossId)
    {
        var font = new GameObject(ShiLianBossAddin.FontShowName, root);
        font.Transform.LocalPosition = new Vector3((FightStage.HeroPlace.X - FightStage.EnemyPlace.X) / 2, 300, 0);
        font.AddComponent<StageFade>();
        var text = font.AddComponent<StageText>();
        text.Text = LangLookup.Lang1(FontKeyPrefix + bossId);
        text.Size = 96f;
        text.Color = new Color(168, 40, 32);
        font.SetActive(false);
    }
}
