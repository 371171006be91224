using Engine.Objects;

namespace Game.UI;

/// <summary>
/// A control that opens a screen by name shows only while that screen can be built, so a tap
/// never opens a screen that does not exist yet.
/// </summary>
public sealed class ScreenEntry : Behaviour
{
    public string ScreenName = "";

    public bool HasScreen => PanelCatalog.Has(World, ScreenName);

    public static ScreenEntry On(GameObject control, string screenName)
    {
        var entry = control.AddComponent<ScreenEntry>();
        entry.ScreenName = screenName;
        return entry;
    }

    /// <summary>A tap that opens a screen by name when it is built, and only logs otherwise.</summary>
    public static void OpenIfBuilt(string screenName)
    {
        if (UIOpenPanelMgr.Instance() is { } panels && PanelCatalog.Has(panels.World, screenName)) panels.OpenPanel(screenName);
        else Engine.Diagnostics.Log.Info("no screen \"" + screenName + "\" to open");
    }

    protected override void Awake()
    {
        if (!HasScreen) GameObject.SetActive(false);
    }
}
