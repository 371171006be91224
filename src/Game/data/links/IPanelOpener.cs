using Engine.Diagnostics;

namespace Game.Data;

/// <summary>Opens a screen by name for a data module that must show one.</summary>
public interface IPanelOpener
{
    void OpenPanel(string name);
}

/// <summary>Before the UI is attached a requested screen is only logged.</summary>
public sealed class LoggedPanelOpener : IPanelOpener
{
    public void OpenPanel(string name) => Log.Info("No screens yet, not opening " + name);
}
