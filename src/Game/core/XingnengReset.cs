using Engine.Objects;
using Game.Data;

namespace Game.Core;

/// <summary>
/// Applies the quality preset of the player's performance setting when enabled. Of a preset
/// only the frame rate means something to a 2D desktop renderer; render scale, anti-aliasing
/// and shadows are kept with it as the presets define them.
/// </summary>
public sealed class XingnengReset : Behaviour
{
    public sealed record QualityPreset(float RenderScale, int AntiAliasing, bool MainLightShadows, int FrameRate);

    public static readonly QualityPreset Super = new(1.1f, 4, true, 60);
    public static readonly QualityPreset Centent = new(0.85f, 2, true, 60);
    public static readonly QualityPreset Min = new(0.5f, 0, false, 30);

    /// <summary>The stored performance level; tests put their own in.</summary>
    public static Func<int> Xingneng { get; set; } = StoredXingneng;

    protected override void OnEnable()
    {
        switch (Xingneng())
        {
            case 0:
            case 1: SetCententQ(); break;
            case -1: SetMinQ(); break;
        }
    }

    public void SetSuperQ() => Apply(Super);

    public void SetCententQ() => Apply(Centent);

    public void SetMinQ() => Apply(Min);

    private void Apply(QualityPreset preset)
    {
        var time = World.Time;
        if (time.TargetFrameRate != preset.FrameRate) time.TargetFrameRate = preset.FrameRate;
    }

    private static int StoredXingneng() => PlayerData.Instance().Find<Setup>(DataEnum.Setup)?.GetXingneng() ?? 0;
}
