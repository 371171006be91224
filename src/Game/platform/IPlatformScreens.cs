using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>What the platform asks of the screens: open one by name, show a toast, quit the app.</summary>
public interface IPlatformScreens
{
    void OpenPanel(string name);

    void Toast(string text);

    void Quit();
}

/// <summary>Until the screens are attached nothing can open; each request is logged.</summary>
public sealed class NoPlatformScreens : IPlatformScreens
{
    public void OpenPanel(string name) => Log.Info("no screens attached; \"" + name + "\" does not open");

    public void Toast(string text) => Log.Info("no screens attached; toast: " + text);

    public void Quit() => Log.Info("no screens attached; quit asked");
}
