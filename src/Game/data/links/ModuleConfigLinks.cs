using Game.Config;

namespace Game.Data;

/// <summary>
/// Points the table readers' links to player state at the registry's current modules, so a
/// registry built again after a rebirth or a cloud copy is the one they read.
/// </summary>
internal static class ModuleConfigLinks
{
    public static void Wire()
    {
        ConfigLinks.BagLevel = () => PlayerData.GetDataForId<Bag>(DataEnum.Bag);
        ConfigLinks.CurrentTalent = () => PlayerData.GetDataForId<Talent>(DataEnum.Talent);
        ConfigLinks.HeldItems = () => PlayerData.GetCurrency();
        ConfigLinks.ArtefactEffects = () => OwnedArtefacts;
    }

    /// <summary>The artefacts' owner answers once it is registered; until then none is owned.</summary>
    public static IOwnedArtefactEffects OwnedArtefacts { get; } = new RegisteredArtefacts();

    private sealed class RegisteredArtefacts : IOwnedArtefactEffects
    {
        public bool ContainEffectTypeShenQi(EShenQiEffectType kind)
            => PlayerData.Instance().Find<IOwnedArtefactEffects>(DataEnum.ZhenWuDian)?.ContainEffectTypeShenQi(kind) ?? false;
    }
}
