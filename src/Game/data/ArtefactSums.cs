namespace Game.Data;

/// <summary>The owned artefacts' effect sums, asked of the hall at the moment of use; nothing while it is not registered.</summary>
internal static class ArtefactSums
{
    public static int Int(EShenQiEffectType kind) => Hall()?.GetShenQiEffectValueInt(kind) ?? 0;

    public static float Ratio(EShenQiEffectType kind) => Hall()?.GetShenQiEffectValueRatio(kind) ?? 0f;

    private static IArtefactEffects? Hall() => PlayerData.Instance().Find<IArtefactEffects>(DataEnum.ZhenWuDian);
}
