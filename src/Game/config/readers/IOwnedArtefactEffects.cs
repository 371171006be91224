using Game.Data;

namespace Game.Config;

/// <summary>Whether the player owns an artefact with an effect, for recipes that need one.</summary>
public interface IOwnedArtefactEffects
{
    bool ContainEffectTypeShenQi(EShenQiEffectType kind);
}
