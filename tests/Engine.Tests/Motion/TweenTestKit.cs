using System.Numerics;
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Motion;

/// <summary>A headless world with one object to move, stepped in exact binary fractions of a second.</summary>
public sealed class TweenStage
{
    public const double Quarter = 0.25;

    public TweenStage()
    {
        Host = new HeadlessHost();
        Thing = new GameObject("Thing");
    }

    public HeadlessHost Host { get; }
    public GameObject Thing { get; }

    public float X => Thing.Transform.LocalPosition.X;

    public void Quarters(int count) => Host.StepFrames(count, Quarter);

    public void PlaceAt(float x) => Thing.Transform.LocalPosition = new Vector3(x, 0, 0);
}
