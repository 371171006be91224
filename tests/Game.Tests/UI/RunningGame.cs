using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// Feature screens in the whole game on the headless host: started on one store that outlives
/// each start, screens opened by name as the game opens them, buttons tapped by name.
/// </summary>
public abstract class RunningGame : IDisposable
{
    private protected readonly RigAdapter adapter = new();

    public void Dispose()
    {
        DataLinks.Reset();
        PlatformLinks.Reset();
        FightLinks.Reset();
        UIOpenPanelMgr.DelayedPopupCheck = null;
        // The start colours table names; tests on bare tables read them plain.
        Game.Config.TableText.ColorName = (text, _, _) => text;
    }

    private protected StartupRig Started()
    {
        // Each start's end clears the start-up hooks.
        GameBoot.ConnectParts();
        var rig = new StartupRig(adapter: adapter);
        Assert.True(rig.StepUntil(() => rig.MainSceneShown, 5));
        rig.Step(30);
        return rig;
    }

    private protected static T Open<T>(StartupRig rig, string name, Action<GameObject>? opened = null) where T : Behaviour
    {
        UIOpenPanelMgr.Instance()!.OpenPanel(name, opened);
        rig.Step(40);
        return Screen<T>(rig, name)!;
    }

    private protected static T? Screen<T>(StartupRig rig, string name) where T : Behaviour =>
        rig.World.Scenes.Find(GlobalFunc.OpenPanelMgrPath + "/" + name)?.GetComponent<T>();

    private protected static void Tap(GameObject? button)
    {
        Assert.True(button is { ActiveInHierarchy: true }, (button?.Name ?? "a button") + " is not shown");
        button!.GetComponent<Button>()!.OnClick.Invoke();
    }

    private protected static GameObject? FindNamed(GameObject root, string name)
    {
        foreach (var child in root.Children)
            if ((child.Name == name ? child : FindNamed(child, name)) is { } found) return found;
        return null;
    }
}
