using System.Numerics;
using Engine.Objects;
using Game.Core;

namespace Game.Fight;

/// <summary>
/// Moves its object along a quadratic curve from where it is to an end point, bowing out
/// <see cref="randomHeightFactor"/> units to the side it travels to; at the end the callback runs
/// once and the object goes a second later. Positions are in the parent's space; time is scaled.
/// </summary>
public sealed class UICurveMove : Behaviour
{
    public const float DestroyDelay = 1f;

    public float randomHeightFactor = 100f;
    public float speed = 1f;

    private Vector2 startPosition;
    private Vector2 endPosition;
    private Vector2 controlPoint;
    private float duration;
    private float elapsedTime;
    private float dir;
    private Action? callback;
    private bool moving;

    public Vector2 StartPosition => startPosition;

    public Vector2 EndPosition => endPosition;

    public Vector2 ControlPoint => controlPoint;

    /// <summary>Flies to <paramref name="endPosi"/> (a world point) in <paramref name="moveTime"/> seconds.</summary>
    public void StartMovement(Vector3 endPosi, float moveTime, Action? callback)
    {
        this.callback = callback;
        var parent = GameObject.Parent?.Transform;
        var end = new Vector2(endPosi.X, endPosi.Y);
        if (parent is not null && !parent.TryWorldToLocal(end, out end)) end = LocalXY;
        endPosition = end;
        startPosition = LocalXY;
        duration = moveTime;
        elapsedTime = 0f;
        dir = startPosition.X > endPosition.X ? 1f : -1f;
        CalculatePerpendicular();
        moving = true;
        // A move of no length of time is over at once: the reward it carries must still be paid.
        if (!(duration > 0f)) Arrive();
    }

    public void CalculatePerpendicular()
    {
        var d = endPosition - startPosition;
        float length = d.Length();
        var n = length > 1e-5f ? d / length : Vector2.Zero;
        var p = new Vector2(n.Y, -n.X);
        controlPoint = (startPosition + endPosition) / 2f + p * dir * randomHeightFactor;
    }

    public Vector2 CalculateBezierPoint(float t, Vector2 start, Vector2 end)
    {
        float u = 1f - t;
        return u * u * start + 2f * u * t * controlPoint + t * t * end;
    }

    protected override void Update()
    {
        if (!moving || elapsedTime >= duration) return;
        elapsedTime += World.Time.DeltaTime * speed;
        float t = Math.Clamp(elapsedTime / duration, 0f, 1f);
        Place(CalculateBezierPoint(t, startPosition, endPosition));
        if (t >= 1f) Arrive();
    }

    private void Arrive()
    {
        moving = false;
        Place(endPosition);
        var done = callback;
        callback = null;
        done?.Invoke();
        var self = GameObject;
        CountTimeMgr.Instance.AddTimer(DestroyDelay, () => self.Destroy());
    }

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private void Place(Vector2 local) => Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
}
