using Engine.Objects;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>The reward row of the detail and win screens: silver, YuQiEXP, and the artefacts' extra YuQiEXP when they give some.</summary>
public static class BossRewards
{
    public const string ExtraExpName = "ExtraEXP";

    /// <summary>
    /// Fills <paramref name="row"/>: two slots before its preplaced hidden "ExtraEXP" slot, which
    /// shows only with an extra; tells whether it shows.
    /// </summary>
    public static bool Fill(GameObject row, LevelEnemyConfig boss)
    {
        var extra = row.Children.FirstOrDefault(c => c.Name == ExtraExpName);
        UiKit.AddReward(row, "silver", (int)CurrencyEnum.YinLiang, boss.reward_cnt);
        UiKit.AddReward(row, "exp", (int)CurrencyEnum.YuQiEXP, boss.zhanhun_exp);
        float ratio = BossRules.ArtefactRatio(EShenQiEffectType.YuQiExpAdd);
        if (extra is null || ratio <= 0f) return false;
        extra.GetComponent<UIItem>()?.Init((int)CurrencyEnum.YuQiEXP, BossRules.ExtraExp(ratio, boss.zhanhun_exp));
        extra.SetActive(true);
        extra.SetAsLastSibling();
        return true;
    }

    /// <summary>A kit reward row with its hidden extra slot, for a screen's template.</summary>
    public static GameObject BuildRow(GameObject parent)
    {
        var row = UiKit.RewardRow(parent, "rewardParent", []);
        var extra = ItemTemplates.Slot(row, ExtraExpName);
        extra.isCanShowItemDetail = false;
        extra.GameObject.SetActive(false);
        return row;
    }
}
