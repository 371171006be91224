using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A ripple for ever: each second the object grows from nothing to <see cref="maxScale"/> while its image fades out.</summary>
public sealed class ScaleOutAndFadeOut : Behaviour
{
    public const float Period = 1f;

    public float maxScale = 1;

    private float elapsed;
    private Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        Apply();
    }

    protected override void Update()
    {
        elapsed = (elapsed + World.Time.DeltaTime) % Period;
        Apply();
    }

    private void Apply()
    {
        float t = elapsed / Period;
        Transform.LocalScale = new Vector3(maxScale * t, maxScale * t, 1);
        if (image is not null) image.Color = image.Color with { A = (byte)MathF.Round(255 * (1 - t)) };
    }
}
