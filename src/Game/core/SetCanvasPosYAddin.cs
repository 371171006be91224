using System.Numerics;
using Engine.Objects;

namespace Game.Core;

/// <summary>Gives the object a depth from its height, so that what stands lower draws in front.</summary>
public sealed class SetCanvasPosYAddin : Behaviour
{
    protected override void Awake()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, 0.1f * position.Y);
    }
}
