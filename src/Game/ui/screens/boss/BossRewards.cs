using Engine.Objects;
using Game.Config;
using Game.Data;

namespace Game.UI.Boss;

/// <summary>The reward row of the detail and win screens: silver, YuQiEXP, and the artefacts' extra YuQiEXP when they give some.</summary>
public static class BossRewards
{
    /// <summary>Fills <paramref name="row"/>: two slots before its preplaced hidden "ExtraEXP" slot, which shows only with an extra.</summary>
    public static void Fill(GameObject row, LevelEnemyConfig boss)
    {
        var extra = row.Children.FirstOrDefault(c => c.Name == BossRewardSlot.ExtraExpName);
        Add(row, "silver", (int)CurrencyEnum.YinLiang, boss.reward_cnt);
        Add(row, "exp", (int)CurrencyEnum.YuQiEXP, boss.zhanhun_exp);
        float ratio = BossRules.ArtefactRatio(EShenQiEffectType.YuQiExpAdd);
        if (extra is null || ratio <= 0f) return;
        extra.GetComponent<BossRewardSlot>()?.Init((int)CurrencyEnum.YuQiEXP, BossRules.ExtraExp(ratio, boss.zhanhun_exp));
        extra.SetActive(true);
        extra.SetAsLastSibling();
    }

    /// <summary>A row with its hidden extra slot, for a screen's template.</summary>
    public static GameObject BuildRow(GameObject parent)
    {
        var row = GameObject.CreateUI("rewardParent", parent);
        var layout = row.AddComponent<Engine.UI.HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = Engine.UI.TextAnchor.MiddleCenter;
        BossRewardSlot.Build(row, BossRewardSlot.ExtraExpName).GameObject.SetActive(false);
        return row;
    }

    private static void Add(GameObject row, string name, int itemId, long count)
    {
        var slot = BossRewardSlot.Build(row, name);
        slot.Init(itemId, count);
    }
}
