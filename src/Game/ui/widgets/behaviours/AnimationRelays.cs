/*
 * Lets animation events run action lists, either unconditionally or when the event's name equals
 * finishName; a second behaviour sets the clip speed to 1.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Animation;
using Engine.Objects;

namespace Game.UI;

/// <summary>Relays animation events to the scene's actions.</summary>
public sealed class AnimationEventAndCall : Behaviour
{
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public ActionList finishCall { get; } = new();
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public ActionList finishNameCall { get; } = new();
    public string finishName = "";
    public bool TanHide;

    public void EventCall() => finishCall.Invoke();

    /// <summary>
    /// Runs the same list as EventCall, whereas EventNameInCall runs finishNameCall. The match is
    /// exact and case-sensitive.
    /// </summary>
    public void EventNameCall(string eventName)
    {
        if (eventName == finishName) finishCall.Invoke();
    }

    public void EventNameInCall(string eventName)
    {
        if (eventName == finishName) finishNameCall.Invoke();
    }

    public void StopAllAnima()
    {
        // A missing ClipAnimation is skipped, and the object is still switched off.
        GetComponent<ClipAnimation>()?.Stop();
        GameObject.SetActive(false);
    }
}

/// <summary>Plays its animation at its own pace whatever the template set.</summary>
public sealed class AnimationTimeScale : Behaviour
{
    protected override void Start()
    {
        // Set once in Start, so a speed assigned afterwards stays.
        if (GetComponent<ClipAnimation>() is { } animation) animation.Speed = 1;
    }
}
