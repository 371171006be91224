using Engine.Diagnostics;
using Engine.Objects;

namespace Game.UI;

/// <summary>Start-up wiring of the offline reward and run result screens and of the main screen's offline entry.</summary>
public static class OfflineScreenLinks
{
    public const string EntryName = "UIOfflineRewardBtn";

    /// <summary>Opens a screen by name and hands the opened copy to the callback; tests put their own here.</summary>
    public static Action<string, Action<GameObject>?> OpenPanel { get; set; } = Open;

    /// <summary>
    /// A managed screen is up, or the consent is still unanswered (its screen may not have arrived
    /// yet), so the start-up offer waits its turn; tests put their own here.
    /// </summary>
    public static Func<bool> IsScreenShown { get; set; } =
        () => UIOpenPanelMgr.Instance()?.IsWindowShow() == true || Platform.PlatformMgr.Instance().IsConsentPending();

    public static void Connect()
    {
        PanelCatalog.Add(UIOfflineRewardPanel.PanelName, OfflineScreens.BuildOfflinePanel);
        PanelCatalog.Add(UIPassLvResultPanel.PanelName, OfflineScreens.BuildResultPanel);
        SideEntries.Decorate(EntryName, entry => OfflineScreens.DecorateEntry(entry));
    }

    // The start-up offers skip a screen that is not built rather than open it and fail.
    private static void Open(string name, Action<GameObject>? opened)
    {
        if (UIOpenPanelMgr.Instance() is not { } panels) Log.Info("OfflineScreenLinks: no panel manager to open \"" + name + "\"");
        else if (!PanelCatalog.Has(panels.World, name)) Log.Info("OfflineScreenLinks: no screen \"" + name + "\" yet; the start-up offer skips it");
        else panels.OpenPanel(name, opened);
    }
}
