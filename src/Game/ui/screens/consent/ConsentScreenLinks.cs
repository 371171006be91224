/*
 * Registers the builders of three panels under their names and installs SceneScreens, through
 * which platform code opens panels, shows toasts and quits. Connect must run before platform code
 * asks for any of these.
 */
using Engine.Runtime;
using Game.Core;
using Game.Platform;

namespace Game.UI;

/// <summary>Start-up wiring of the consent and real-name screens, and the platform's way to open screens and toasts.</summary>
public static class ConsentScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(APKYinsizhengcePanel.PanelName, ConsentTemplates.BuildConsent);
        PanelCatalog.Add(APKShimingTipsPanel.PanelName, ConsentTemplates.BuildRealName);
        PanelCatalog.Add(APKShilingPanel.PanelName, ConsentTemplates.BuildNotice);
        PlatformLinks.Screens = new SceneScreens();
    }

    private sealed class SceneScreens : IPlatformScreens
    {
        public void OpenPanel(string name)
        {
            // The manager is looked up on each call, so none is held across scenes.
            if (UIOpenPanelMgr.Instance() is { } manager) manager.OpenPanel(name);
            else Engine.Diagnostics.Log.Error("no panel manager in the scene; \"" + name + "\" does not open");
        }

        public void Toast(string text) => GlobalFunc.MorePiaoZi(text);

        /// <summary>
        /// Without a current world this does nothing.
        /// </summary>
        public void Quit() => World.CurrentOrNull?.RequestQuit();
    }
}
