using System.Numerics;
using Engine.Objects;

namespace Game.UI;

/// <summary>Turns its object steadily; the turn can be reversed and set back.</summary>
public sealed class Trun : Behaviour
{
    public float speed = 20;
    public Vector3 dir = new(0, 0, -1);
    public Vector3 srcdir = new(0, 0, -1);

    protected override void Start() => srcdir = dir;

    protected override void Update() => Transform.LocalRotationZ += dir.Z * speed * World.Time.DeltaTime;

    public void ResetTrun() => dir = -dir;

    public void OnInitMy() => dir = srcdir;
}
