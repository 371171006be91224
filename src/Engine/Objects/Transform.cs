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
    private int _worldEpoch = -1, _localEpoch = -1;

    internal Transform() { }

    /// <summary>
    /// Moves on whenever any placement changes anywhere (a position, scale, rotation, rect
    /// setting, parent, sibling order, or an object shown or hidden). World matrices and rects
    /// are cached against it, so reading them walks up the parents once after a change instead
    /// of on every read; the UI's layout skips looking for changes while it stands still.
    /// </summary>
    internal static int PlacementEpoch => Volatile.Read(ref _placementEpoch);

    internal static void PlacementChanged() => Interlocked.Increment(ref _placementEpoch);

    private protected static void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        PlacementChanged();
    }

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
            int epoch = PlacementEpoch;
            if (_localEpoch == epoch) return _cachedLocal;
            var p = LocalPosition;
            var local = RectMath.Compose(new Vector2(p.X, p.Y), LocalRotationZ, new Vector2(LocalScale.X, LocalScale.Y));
            _cachedLocal = local;
            _localEpoch = epoch;
            return local;
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            int epoch = PlacementEpoch;
            if (_worldEpoch == epoch) return _cachedWorld;
            var world = Parent is { } parent ? LocalMatrix * parent.LocalToWorldMatrix : LocalMatrix;
            _cachedWorld = world;
            _worldEpoch = epoch;
            return world;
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
