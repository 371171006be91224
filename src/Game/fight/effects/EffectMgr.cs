using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Game.Core;

namespace Game.Fight;

/// <summary>The hit-effect templates by name ("HitEffect", "ShenQiHitEffect"); the effects themselves are pooled by that name.</summary>
public sealed class EffectMgr : MonoSingle<EffectMgr>
{
    public readonly List<Template> effectList = new();
    private readonly Dictionary<string, Template> effectDic = new(StringComparer.Ordinal);

    /// <summary>An effect's name: its template's file name ("…/HitEffect.prefab" is "HitEffect").</summary>
    public static string NameOf(Template template) => Path.GetFileNameWithoutExtension(template.Address);

    protected override void Awake()
    {
        base.Awake();
        Rebuild();
    }

    /// <summary>Takes these templates as the list; a later one of the same name replaces an earlier one.</summary>
    public void SetEffects(IEnumerable<Template> templates)
    {
        effectList.Clear();
        effectList.AddRange(templates);
        Rebuild();
    }

    /// <summary>A new effect under <paramref name="parent"/> at its origin; none for a name without a template.</summary>
    public GameObject? AddEffect(string name, GameObject? parent)
    {
        if (!effectDic.TryGetValue(name, out var template)) return null;
        var effect = template.Instantiate(parent);
        if (!effect.IsAlive) return null;
        effect.Transform.LocalPosition = Vector3.Zero;
        return effect;
    }

    public void RemoveEffect(string name) => effectDic.Remove(name);

    public Template? TryGetEffect(string name) => effectDic.GetValueOrDefault(name);

    private void Rebuild()
    {
        effectDic.Clear();
        foreach (var template in effectList) effectDic[NameOf(template)] = template;
    }
}
