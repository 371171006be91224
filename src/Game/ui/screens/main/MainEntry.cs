using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A side entry of the main screen that opens a screen by name. It shows only once that screen
/// exists; the feature that owns the entry may add its own gate and checks to the same object.
/// </summary>
public sealed class MainEntry : Behaviour
{
    public string ScreenName = "";

    public bool HasScreen => World.Templates.Contains(PanelCatalog.Address(ScreenName));

    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.Add(Open);
        if (!HasScreen) GameObject.SetActive(false);
    }

    public void Open()
    {
        if (!HasScreen)
        {
            Log.Info("main screen entry \"" + GameObject.Name + "\": no screen \"" + ScreenName + "\" yet");
            return;
        }
        if (GetComponent<ISystemGate>() is { } gate && gate.IsCheckOpen() != ISystemGate.Open)
        {
            gate.ShowNoOpen();
            return;
        }
        if (UIOpenPanelMgr.Instance() is { } panels) panels.OpenPanel(ScreenName);
        else Log.Info("main screen entry \"" + GameObject.Name + "\": no panel manager to open \"" + ScreenName + "\"");
    }
}
