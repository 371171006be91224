using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.UI;

/// <summary>What the light band is drawn from: the sweep's length, width, slant, colour and time into it.</summary>
public sealed class FlowLightMaterial
{
    public float Duration;
    public float Width;
    public float TimeFtd;
    public int Angle;
    public float Interval;
    public Color FlowColor;
}

/// <summary>
/// The light sweep's clock, shared by the image and the picture versions: a sweep of
/// <see cref="fDuration"/> seconds, then a pause of <see cref="fJg"/>, for ever, on scaled time.
/// </summary>
public sealed class FlowLightCycle
{
    public float fJg = 1;
    public float fDuration;
    public float fWidth = 1;
    public int iAngle = 45;
    public Color FlowColor = Color.White;
    public bool nowShow;

    public float _curJg;
    public float fLiuguangTime;
    public float fMaxTime;
    public bool isStart;
    public FlowLightMaterial? RenderMaterial;

    public void Begin(string owner)
    {
        RenderMaterial = new FlowLightMaterial { Duration = fDuration, Width = fWidth, TimeFtd = 0, Angle = iAngle, Interval = 0, FlowColor = FlowColor };
        fMaxTime = fDuration;
        if (!(fDuration > 0)) Log.Info("light sweep on \"" + owner + "\" has no sweep length; it stays dark");
        if (nowShow) NowFlow();
        else StartPause();
    }

    public void Step(float seconds)
    {
        if (RenderMaterial is null) return;
        if (!float.IsFinite(seconds) || seconds < 0) seconds = 0;
        if (isStart)
        {
            fLiuguangTime += seconds;
            if (fLiuguangTime >= fMaxTime) StartPause();
            RenderMaterial.TimeFtd = fLiuguangTime;
            return;
        }
        _curJg -= seconds;
        if (_curJg <= 0) NowFlow();
    }

    public void NowFlow()
    {
        isStart = true;
        fLiuguangTime = 0;
        if (RenderMaterial is not null) RenderMaterial.TimeFtd = 0;
    }

    /// <summary>How far the band has crossed, 0 to 1; null while it pauses.</summary>
    public float? Progress => isStart && fMaxTime > 0 ? Math.Clamp(fLiuguangTime / fMaxTime, 0, 1) : null;

    private void StartPause()
    {
        isStart = false;
        fLiuguangTime = 0;
        _curJg = fJg;
    }
}
