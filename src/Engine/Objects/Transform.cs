using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// Where an object sits relative to its parent: position, scale (negative mirrors), rotation
/// about Z in degrees (counter-clockwise, y up). World values go through the parents. Depth
/// (z) simply adds up through the parents; scale and rotation do not touch it.
/// The hierarchy itself lives on <see cref="GameObject"/>.
/// </summary>
public class Transform : Component
{
    private static int _placementEpoch;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotationZ;
    private Matrix3x2 _cachedWorld, _cachedLocal;
    private bool _stale = true;

    internal Transform() { }

    /// <summary>
    /// Moves on whenever any placement changes anywhere (a position, scale, rotation, rect
    /// setting, parent, sibling order, or an object shown or hidden), so the UI's layout can
    /// skip looking for changes while everything stands still.
    /// </summary>
    internal static int PlacementEpoch => Volatile.Read(ref _placementEpoch);

    internal static void PlacementChanged() => Interlocked.Increment(ref _placementEpoch);

    /// <summary>
    /// Whether the cached matrices (and rect) need working out again. A change marks the
    /// transform and everything below it; a stale transform's children are always stale too,
    /// so marking stops where it finds one, and reading brings the parents up to date first.
    /// </summary>
    internal bool IsStale => _stale;

    /// <summary>This transform and every one below it work out their placement again when next read.</summary>
    internal void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        var children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkStale();
    }

    private protected void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkStale();
        PlacementChanged();
    }

    /// <summary>Works out the cached placement from the parents' down; the parents come first.</summary>
    private protected void Refresh()
    {
        if (!_stale) return;
        var parent = Parent;
        parent?.Refresh();
        _stale = false;
        RefreshRect();
        var p = LocalPosition;
        _cachedLocal = RectMath.Compose(new Vector2(p.X, p.Y), LocalRotationZ, new Vector2(LocalScale.X, LocalScale.Y));
        _cachedWorld = parent is null ? _cachedLocal : _cachedLocal * parent._cachedWorld;
    }

    /// <summary>The rect transform caches its rect here, before the matrices, which may need it.</summary>
    private protected virtual void RefreshRect() { }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Place(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Place(ref _localScale, value);
    }

    public float LocalRotationZ
    {
        get => _localRotationZ;
        set => Place(ref _localRotationZ, value);
    }

    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Local space to the parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Refresh();
            return _cachedLocal;
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _cachedWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorldMatrix;
            return new Vector3(m.M31, m.M32, WorldZ);
        }
        set
        {
            if (Parent is not { } parent)
            {
                LocalPosition = value;
                return;
            }
            if (!parent.TryWorldToLocal(new Vector2(value.X, value.Y), out var local)) return;
            LocalPosition = new Vector3(local, value.Z - parent.WorldZ);
        }
    }

    /// <summary>The sum of the rotations up the chain (mirroring parents are not accounted for).</summary>
    public float RotationZ
    {
        get => LocalRotationZ + (Parent?.RotationZ ?? 0f);
        set => LocalRotationZ = value - (Parent?.RotationZ ?? 0f);
    }

    /// <summary>The product of the scales up the chain, ignoring any skew that rotation brings.</summary>
    public Vector3 LossyScale => Parent is { } parent ? LocalScale * parent.LossyScale : LocalScale;

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    /// <summary>False when the chain has a zero scale, so no local point maps there.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorldMatrix, out var inverse))
        {
            local = Vector2.Zero;
            return false;
        }
        local = Vector2.Transform(world, inverse);
        return true;
    }

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0f);

    internal readonly record struct Placement(Vector3 Position, float RotationZ, Vector3 Scale);

    internal Placement CaptureWorld() => new(Position, RotationZ, LossyScale);

    /// <summary>Puts the object back where it was in the world after its parent changed.</summary>
    internal void RestoreWorld(Placement placement)
    {
        RotationZ = placement.RotationZ;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            Divide(placement.Scale.X, parentScale.X, LocalScale.X),
            Divide(placement.Scale.Y, parentScale.Y, LocalScale.Y),
            Divide(placement.Scale.Z, parentScale.Z, LocalScale.Z));
        Position = placement.Position;
    }

    private static float Divide(float value, float by, float fallback) => by == 0f ? fallback : value / by;
}
