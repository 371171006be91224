using System.Numerics;
using Engine.Objects;

namespace Game.UI;

/// <summary>Jumps to <see cref="ScaleValue"/> and shrinks back to normal size at 1 a second of game time.</summary>
public sealed class ScaleOut : Behaviour
{
    public const float ShrinkPerSecond = 1f;

    public float ScaleValue = 1;
    public bool isRun;
    public float curScale = 1;

    public void StartAnima()
    {
        curScale = float.IsFinite(ScaleValue) ? ScaleValue : 1;
        isRun = true;
        Apply();
    }

    protected override void Update()
    {
        if (!isRun) return;
        curScale -= ShrinkPerSecond * World.Time.DeltaTime;
        if (curScale <= 1)
        {
            curScale = 1;
            isRun = false;
        }
        Apply();
    }

    private void Apply() => Transform.LocalScale = new Vector3(curScale, curScale, 1);
}
