namespace Game.UI;

/// <summary>Start-up wiring of the YuQi screen and of the main screen's YuQi entry.</summary>
public static class YuQiScreenLinks
{
    public const string EntryName = "YuQiBtn";

    public static void Connect()
    {
        PanelCatalog.Add(UIYuQiPanel.PanelName, YuQiScreens.BuildPanel);
        SideEntries.Decorate(EntryName, entry => YuQiScreens.DecorateEntry(entry));
    }
}
