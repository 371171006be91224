using System.Globalization;

namespace Game.Fight;

/// <summary>
/// The spear boss: a successful dodge roll starts a sequence of three reactions, one per blow,
/// each matching the hero's current swing and sped up to keep pace with a hero of more than
/// seven swings a second.
/// </summary>
public sealed class ShiLian_QiangShenBossAddin : ShiLianBossAddin
{
    public const int SequenceLength = 3;
    public const float PaceRate = 7f;

    private bool isStartShouji;
    private int shouJiAnimCnt;
    private int animIndex = 1;
    private bool isZhujueAtkSpeedGreater7;
    private float animScale = 1f;

    public float AnimScale => animScale;

    public override void Init(int configId, string path)
    {
        base.Init(configId, path);
        float speed = Fight?.AutoAttack.GetNormalAtkSpeed() ?? 0f;
        isZhujueAtkSpeedGreater7 = speed > PaceRate;
        animScale = isZhujueAtkSpeedGreater7 ? speed / PaceRate : 1f;
    }

    public override void SetAnimMix()
    {
        if (spine is null) return;
        spine.AnimationState.Mix.Default = 0f;
        spine.AnimationState.Mix.Set("chuchang", "daiji", 0.1f);
    }

    public override void ExecuteDaZhao(Action finish, Engine.Objects.GameObject? fontPos)
    {
        if (spine is not null) spine.TimeScale = 1f;
        base.ExecuteDaZhao(finish, fontPos);
    }

    protected override void React()
    {
        if (!isStartShouji)
        {
            if (FightLinks.Random.Range(0, 101) < DodgeRoll) return;
            isStartShouji = true;
            shouJiAnimCnt = 0;
        }
        animIndex = Math.Clamp(Fight?.CurAnimIndex ?? 1, 1, SequenceLength);
        if (spine is not null) spine.TimeScale = animScale;
        PlayDodgeSound();
        Play("shouji" + animIndex.ToString(CultureInfo.InvariantCulture), false, () =>
        {
            if (spine is not null) spine.TimeScale = 1f;
            Play("daiji", true);
        });
        if (++shouJiAnimCnt >= SequenceLength) isStartShouji = false;
    }
}
