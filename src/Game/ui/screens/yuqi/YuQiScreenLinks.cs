using Engine.Objects;
using Game.Startup;

namespace Game.UI.YuQiScreen;

/// <summary>Start-up wiring of the YuQi screen and of the main screen's YuQi entry.</summary>
public static class YuQiScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIYuQiPanel.PanelName, YuQiScreens.BuildPanel);
        // The main screen is built right after the canvas layers; the entry is found once it stands.
        var layers = StartupHooks.BuildCanvasLayers;
        StartupHooks.BuildCanvasLayers = canvas =>
        {
            layers(canvas);
            if (canvas.GetComponent<YuQiEntryLink>() is null) canvas.AddComponent<YuQiEntryLink>();
        };
    }
}

/// <summary>Finds the main screen's YuQi entry on the first frame and gives it its looks and behaviour.</summary>
public sealed class YuQiEntryLink : Behaviour
{
    protected override void Start()
    {
        var entry = World.Scenes.Find(GuideTargets.Main.YuQi);
        if (entry is null) Engine.Diagnostics.Log.Info("YuQi: no main screen entry at " + GuideTargets.Main.YuQi);
        else if (entry.GetComponent<YuQiBtn>() is null) YuQiScreens.DecorateEntry(entry);
        Destroy(this);
    }
}
