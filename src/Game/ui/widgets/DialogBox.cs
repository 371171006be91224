/*
 * Fades a speech bubble through its CanvasGroup: the timed Show arms hideTimer, Update counts it
 * down and calls Hide.
 */
using Engine.Motion;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A speech bubble that fades in with its line and, when given a wait, fades out by itself.</summary>
public sealed class DialogBox : Behaviour, Game.Fight.ISpeechBubble
{
    public const float FadeSeconds = 0.2f;

    public Label? txtDialog;
    public float hideTimer;

    private Tween? fade;

    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public void Show(string say)
    {
        Fade(1);
        if (txtDialog is not null) txtDialog.Text = say ?? "";
    }

    public void Show(string say, float waitHideTime)
    {
        hideTimer = waitHideTime;
        Show(say);
    }

    public void Hide() => Fade(0);

    protected override void Update()
    {
        // Zero or less means no countdown, so a wait of 0 leaves the bubble up until Hide is
        // called.
        if (hideTimer <= 0) return;
        hideTimer -= World.Time.DeltaTime;
        if (hideTimer <= 0) Hide();
    }

    private void Fade(float to)
    {
        // Stops two tweens driving one group, as when Hide comes 0.1 s into the 0.2 s fade-in.
        fade?.Kill();
        fade = Group.TweenFade(to, FadeSeconds);
    }
}
