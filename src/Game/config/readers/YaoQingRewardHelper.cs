using System.Diagnostics.CodeAnalysis;

namespace Game.Config;

/// <summary>Invitation stages: row stage − 1.</summary>
public sealed class YaoQingRewardHelper : ConfigTableReader<YaoQingRewardRoot, YaoQingRewardConfig>
{
    public override string GetJsonPath() => "Config/yao_qing_reward_cf.json";

    /// <summary>A copy of the stage's row; a record of zeros for a stage outside the table.</summary>
    public YaoQingRewardConfig GetConfig(int stage)
        => stage < 1 || stage > Rows.Length ? new YaoQingRewardConfig() : Rows[stage - 1].Copy();

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public bool isMax(int finishStage) => finishStage >= Rows.Length;

    public int GetNeedProcess(int stage) => Rows[stage - 1].need_num;
}
