using System.Diagnostics.CodeAnalysis;
using Engine.Objects;

namespace Game.UI;

/// <summary>Runs the scene's actions once its delay has run down after being enabled, then switches itself off.</summary>
public sealed class DelayCall : Behaviour
{
    public float delayTime = 1;
    public float curTime;
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public ActionList eventCall { get; } = new();

    protected override void OnEnable() => curTime = delayTime;

    protected override void Update()
    {
        if (curTime <= 0) return;
        curTime -= World.Time.DeltaTime;
        if (curTime > 0) return;
        eventCall.Invoke();
        Enabled = false;
    }

    public void ResetTime()
    {
        curTime = delayTime;
        Enabled = true;
    }
}

/// <summary>Runs a stored action when its object goes.</summary>
public sealed class ClosePanelCall : Behaviour
{
    public Action? Call;

    public void SetAction(Action? action) => Call = action;

    protected override void OnDestroy() => Call?.Invoke();
}
