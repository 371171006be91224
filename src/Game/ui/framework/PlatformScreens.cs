using Engine.Diagnostics;
using Engine.Runtime;
using Game.Core;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The screens the platform asks for. A start-up screen that is not part of the game yet is
/// skipped with a log line, so no sequence stops on it; toasts go to the toast layer.
/// </summary>
public sealed class PlatformScreens : IPlatformScreens
{
    public void OpenPanel(string name)
    {
        if (World.CurrentOrNull is not { } world || !world.Templates.Contains(PanelCatalog.Address(name)))
        {
            Log.Info("\"" + name + "\" is not part of the game yet; skipped");
            return;
        }
        GlobalFunc.ShowUIPanel(name, null);
    }

    public void Toast(string text) => GlobalFunc.MorePiaoZi(text);

    public void Quit() => World.CurrentOrNull?.RequestQuit();
}
