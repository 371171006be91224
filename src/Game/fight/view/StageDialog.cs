/*
 * Shows a line by setting its text and fading the bubble in, then counts the wait down in Update
 * and fades it out. Fade kills the running tween first, so two never pull the alpha different
 * ways.
 */
using Engine.Motion;
using Engine.Objects;
using Engine.Text;

namespace Game.Fight;

/// <summary>A figure's speech bubble on the stage: it fades in with its line and out after the line's wait.</summary>
public sealed class StageDialog : Behaviour, ISpeechBubble
{
    public const float FadeSeconds = 0.2f;

    public StageText? txtDialog;
    public StageFade? group;

    private float hideTimer;
    private Tween? fade;

    public string Line => txtDialog?.Text ?? "";

    public bool IsShown => group is null || group.Alpha > 0f;

    public void Show(string say, float waitHideTime)
    {
        hideTimer = waitHideTime;
        if (txtDialog is not null) txtDialog.Text = say ?? "";
        Fade(1f);
    }

    public void Hide()
    {
        hideTimer = 0f;
        Fade(0f);
    }

    protected override void Update()
    {
        // Zero or less means no countdown, so a line shown with a wait of 0 stays until Hide is
        // called.
        if (hideTimer <= 0f) return;
        hideTimer -= World.Time.DeltaTime;
        if (hideTimer <= 0f) Hide();
    }

    private void Fade(float to)
    {
        fade?.Kill();
        if (group is not null) fade = group.TweenFade(to, FadeSeconds);
    }
}
