/*
 * Writes the power attribute into the Value label, once at Start and again on each FlushAttribute
 * event until OnDestroy removes the listener.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The hero's power over the main screen's power label, kept fresh as attributes change.</summary>
public sealed class PowerFigure : Behaviour
{
    public Label? Value;

    private Action<string, string, string>? listener;

    protected override void Awake()
    {
        listener = (_, _, _) => Refresh();
        EventManager.Instance().AddEventListener(KW_EventType.FlushAttribute, listener);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.FlushAttribute, listener);
        listener = null;
    }

    public void Refresh()
    {
        // Value is assigned after the component is added, so a refresh before that, or after the
        // label has died, does nothing.
        if (Value is not { IsAlive: true } label) return;
        label.Text = MainScreenText.Read("the power", () => GlobalFunc.FormatNum(GlobalFunc.GetAttributeValue(EAttribute.Power)));
    }
}
