using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A bottom-menu tab of the main screen: selected it grows, rises and shows its background, and
/// the change is announced as a screen opening or closing.
/// </summary>
public sealed class MenuTapItem : TapItemBase
{
    public const float MoveSeconds = 0.15f;
    public const float SelectedY = 100;
    public const float NormalY = 90;

    public GameObject? ChooseBg;
    public Vector2 normalScale = Vector2.One;
    public Vector2 offsetScale = new(0.2f, 0.2f);

    private bool isFirst = true;
    private Tween? scaleTween;
    private Tween? moveTween;

    public override void ResetState(bool State)
    {
        TakeNormalScale();
        if (State != isClickState)
        {
            EventManager.Instance().EventTrigger(State ? KW_EventType.StartOpenPanel : KW_EventType.CloseOpenPanel, "", "", "");
            isClickState = State;
        }
        var target = State ? normalScale + offsetScale : normalScale;
        scaleTween?.Kill();
        scaleTween = Transform.TweenScale(new Vector3(target.X, target.Y, Transform.LocalScale.Z), MoveSeconds).SetEase(Ease.OutCubic);
        moveTween?.Kill();
        if (GameObject.RectTransform is { } rect) moveTween = rect.TweenAnchorPosY(State ? SelectedY : NormalY, MoveSeconds);
        ChooseBg?.SetActive(State);
    }

    protected override void Start() => TakeNormalScale();

    // The scale as built, before the first selection grows it (the group may select before this tab starts).
    private void TakeNormalScale()
    {
        if (!isFirst) return;
        isFirst = false;
        normalScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
    }
}
