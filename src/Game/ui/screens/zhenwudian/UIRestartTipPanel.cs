/*
 * Asks for confirmation of a rebirth and runs it after a fade. OnConfirmClick shows ReadyMask,
 * starts the fades and hands restart to the completion of the t2 fade, so that tween decides when
 * the new run begins. Fade records its tweens in a list, which OnDestroy kills and empties.
 */
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>The rebirth's confirmation: the confirm fades in its verses, then the new run starts.</summary>
public sealed class UIRestartTipPanel : Behaviour
{
    public const string PanelName = "UIRestartTipPanel";
    public const string TalentPanel = "UIAllTalentPanel";
    public const float MaskFade = 1f;
    public const float LineFade = 0.8f;
    public const float FirstLineDelay = 0.8f;
    public const float SecondLineDelay = 1.6f;

    public GameObject? ReadyMask;
    public CanvasGroup? maskGroup;
    public CanvasGroup? t1;
    public CanvasGroup? t2;

    /// <summary>The rebirth itself; the tests put their own here.</summary>
    public Action restart = () => PlayerData.Instance().Restart();

    private readonly List<Tween> tweens = new();
    private bool confirmed;

    protected override void Start() => ReadyMask?.SetActive(false);

    protected override void OnDestroy()
    {
        foreach (var tween in tweens) tween.Kill();
        tweens.Clear();
    }

    public void OnConfirmClick()
    {
        // A second tap during the fade would start a second rebirth.
        if (confirmed) return;
        // Nothing clears this again, so one panel starts at most one rebirth.
        confirmed = true;
        ReadyMask?.SetActive(true);
        Fade(maskGroup, MaskFade, 0);
        Fade(t1, LineFade, FirstLineDelay);
        var last = Fade(t2, LineFade, SecondLineDelay);
        // Without t2 there is no tween to wait for and the restart runs at once. With it the
        // restart comes after 1.6 + 0.8 = 2.4 seconds, when the other fades, due at 1 and 1.6
        // seconds, are over.
        if (last is null) restart();
        else last.OnComplete(restart);
    }

    public void OnTipClick() => ShenQiLook.OpenOver(TalentPanel);

    private Tween? Fade(CanvasGroup? group, float duration, float delay)
    {
        if (group is null) return null;
        // Hides the group at once, so it does not show during the tween's delay.
        group.Alpha = 0;
        var tween = group.TweenFade(1, duration).From(0).SetDelay(delay).SetEase(Ease.InOutSine).SetUpdate(true);
        tweens.Add(tween);
        return tween;
    }
}
