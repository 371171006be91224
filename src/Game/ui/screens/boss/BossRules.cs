using System.Globalization;
using Game.Data;

namespace Game.UI;

/// <summary>The numbers the boss screens show: the time limit, the defences and the extra experience.</summary>
public static class BossRules
{
    /// <summary>The limit with the artefacts' added seconds; a negative addition is ignored.</summary>
    public static int TimeLimit(int limitTime, int artefactSeconds) => artefactSeconds >= 0 ? limitTime + artefactSeconds : limitTime;

    /// <summary>A defence fraction lowered by an artefact ratio, never below nothing.</summary>
    public static float ReducedDefence(float defence, float ratio) => Math.Max(0f, defence * (1f - ratio));

    /// <summary>A fraction as a percentage with one decimal ("25.0%").</summary>
    public static string Percent(float fraction) => string.Format(CultureInfo.InvariantCulture, "{0:0.0}%", fraction * 100f);

    /// <summary>
    /// The extra experience an artefact ratio adds: the product is rounded to 1/1024 first, so a
    /// ratio whose float lies just below its hundredths (0.1 x 100 = 9.999999) still gives 10.
    /// </summary>
    public static long ExtraExp(float ratio, int exp)
    {
        float product = ratio * exp;
        float snapped = MathF.Round(product * 1024f, MidpointRounding.ToEven) / 1024f;
        return (long)snapped;
    }

    /// <summary>The artefacts' sum of an effect kind; nothing while no artefact module is there.</summary>
    public static int ArtefactValue(EShenQiEffectType kind)
        => PlayerData.Instance().Find<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(kind) ?? 0;

    public static float ArtefactRatio(EShenQiEffectType kind) => ArtefactValue(kind) * 0.01f;
}
