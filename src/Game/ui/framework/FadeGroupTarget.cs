using Engine.Motion;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>Lets tweens and clip tracks fade the object's fade group.</summary>
public sealed class FadeGroupTarget : Behaviour, IAlphaTarget
{
    public float Alpha
    {
        get => GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        set
        {
            if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = value;
        }
    }

    /// <summary>The target of an object's fade group, added when missing; null without a group.</summary>
    public static FadeGroupTarget? Of(GameObject obj)
    {
        if (obj.GetComponent<CanvasGroup>() is null) return null;
        return obj.GetComponent<FadeGroupTarget>() ?? obj.AddComponent<FadeGroupTarget>();
    }
}
