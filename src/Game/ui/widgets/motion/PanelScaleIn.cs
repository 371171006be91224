using System.Numerics;
using Engine.Motion;
using Engine.Objects;

namespace Game.UI;

/// <summary>A panel that pops in: from half size a little past <see cref="maxScale"/>, then settles, then tells <see cref="CallFinish"/>.</summary>
public sealed class PanelScaleIn : Behaviour
{
    public Action? CallFinish;
    public float maxScale = 1;

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        Tween.Sequence()
            .Append(Transform.TweenScale(maxScale + 0.1f, 0.15f).From(new Vector3(0.5f)))
            .Append(Transform.TweenScale(maxScale, 0.1f))
            .AppendCallback(() => CallFinish?.Invoke())
            .SetTarget(GameObject);
    }
}
