using Engine.Motion;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A sub-screen's entry: it fades up from half and slides in from 100 to the right.</summary>
public sealed class SecondPanelEnterAnim : Behaviour
{
    public const float Seconds = 0.3f;

    protected override void Start()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.TweenFade(1, Seconds).From(0.5f).SetTarget(GameObject);
        Transform.TweenLocalMoveX(0, Seconds).From(100).SetEase(Ease.OutExpo);
    }
}
