using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its ends, resisting more the further, and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own
/// rect unless set; give it a <see cref="RectMask"/> to clip). After a drag the content glides
/// on and slows (inertia); pulled past an end it springs back (elastic). The wheel scrolls by
/// <see cref="ScrollSensitivity"/> canvas units a notch. Normalised positions run from 0 (left,
/// bottom) to 1 (right, top). Drags and glides run on unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart, _contentStart, _previousPosition;
    private LocalRect _previousBounds;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring back from past an end takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Runs with the normalised position whenever the content moved or resized.</summary>
    public ActionList<Vector2> OnValueChanged { get; } = new();

    private RectTransform? ViewRect => Viewport ?? GameObject.RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || ViewRect is not { } view || !UiSpace.ScreenPointToLocalPointInRectangle(view, data.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || ViewRect is not { } view) return;
        if (!UiSpace.ScreenPointToLocalPointInRectangle(view, data.Position, out var pointer)) return;
        var position = _contentStart + (pointer - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = view.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        var delta = data.ScrollDelta;
        // The wheel turns one way; a view that scrolls only sideways takes it sideways.
        delta.Y = -delta.Y;
        if (Horizontal && !Vertical)
        {
            delta.X = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : -delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null || ViewRect is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = UiMath.Component(position, axis), v = UiMath.Component(velocity, axis), o = UiMath.Component(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                position = UiMath.WithComponent(position, axis, p);
                velocity = UiMath.WithComponent(velocity, axis, v);
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var moved = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1, dt * 10));
        }
        var bounds = ContentBounds();
        if (Content.AnchoredPosition != _previousPosition || bounds != _previousBounds)
        {
            _previousPosition = Content.AnchoredPosition;
            _previousBounds = bounds;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        Content.AnchoredPosition = position;
    }

    /// <summary>The content's rect in the viewport's space; a content smaller than the view counts as the view's size about its pivot.</summary>
    private LocalRect ContentBounds()
    {
        if (Content is null || ViewRect is not { } view) return default;
        var corners = Content.GetWorldCorners();
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            var corner = i switch { 0 => corners.BottomLeft, 1 => corners.TopLeft, 2 => corners.TopRight, _ => corners.BottomRight };
            if (!view.TryWorldToLocal(corner, out var local)) return default;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var size = max - min;
        var viewSize = view.Rect.Size;
        var pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = UiMath.Component(viewSize, axis) - UiMath.Component(size, axis);
            if (excess <= 0) continue;
            float p = UiMath.Component(pivot, axis);
            min = UiMath.WithComponent(min, axis, UiMath.Component(min, axis) - excess * p);
            max = UiMath.WithComponent(max, axis, UiMath.Component(max, axis) + excess * (1 - p));
        }
        return new LocalRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || ViewRect is not { } view) return Vector2.Zero;
        var bounds = ContentBounds();
        var viewRect = view.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = bounds.XMin + delta.X, max = bounds.XMax + delta.X;
            if (min > viewRect.XMin) offset.X = viewRect.XMin - min;
            else if (max < viewRect.XMax) offset.X = viewRect.XMax - max;
        }
        if (Vertical)
        {
            float min = bounds.YMin + delta.Y, max = bounds.YMax + delta.Y;
            if (max < viewRect.YMax) offset.Y = viewRect.YMax - max;
            else if (min > viewRect.YMin) offset.Y = viewRect.YMin - min;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (ViewRect is not { } view) return 0;
        var bounds = ContentBounds();
        var viewRect = view.Rect;
        float contentMin = UiMath.Component(bounds.Min, axis), viewMin = UiMath.Component(viewRect.Min, axis);
        float hidden = UiMath.Component(bounds.Size, axis) - UiMath.Component(viewRect.Size, axis);
        if (hidden <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || ViewRect is not { } view || !float.IsFinite(value)) return;
        var bounds = ContentBounds();
        var viewRect = view.Rect;
        float hidden = UiMath.Component(bounds.Size, axis) - UiMath.Component(viewRect.Size, axis);
        float wantedMin = UiMath.Component(viewRect.Min, axis) - value * hidden;
        float move = wantedMin - UiMath.Component(bounds.Min, axis);
        if (MathF.Abs(move) < 0.001f) return;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = UiMath.WithComponent(position, axis, UiMath.Component(position, axis) + move);
        Velocity = UiMath.WithComponent(Velocity, axis, 0);
    }

    /// <summary>How far a pull past an end shows: less and less the further it goes.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? overStretch : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>A critically damped spring towards the target; the velocity is carried between calls.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime, x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
