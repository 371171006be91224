using Engine.Animation;
using Engine.Objects;
using Game.Core;

namespace Game.Fight;

/// <summary>A pooled hit effect: it plays one of its clips once and goes back to the pool under its effect's name.</summary>
public sealed class HitEffectBox : Behaviour
{
    public const string PlainEffect = "HitEffect";
    private Figure? spine;

    public void Init(string animName, string effectName)
    {
        spine ??= GameObject.GetComponentInChildren<Figure>(includeInactive: true);
        if (spine is not null) spine.AnimationState.Mix.Default = effectName == PlainEffect ? 0.1f : 0f;
        var entry = spine?.AnimationState.SetAnimation(0, animName, false);
        if (entry is null)
        {
            GameObjectPoolMgr.Instance.Push(effectName, GameObject);
            return;
        }
        entry.Complete += _ => GameObjectPoolMgr.Instance.Push(effectName, GameObject);
    }
}
