using Engine.Diagnostics;
using Engine.Objects;

namespace Game.UI;

/// <summary>Hides scene objects while its screen lives and shows again, at the screen's end, those still there.</summary>
public sealed class OpenPanelCloseAddin : Behaviour
{
    public GameObject[] hideObjList = [];

    public void SetHideObjList(GameObject[]? targetList) => hideObjList = targetList ?? [];

    protected override void Start()
    {
        foreach (var obj in hideObjList) obj?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        try
        {
            foreach (var obj in hideObjList)
                if (obj is { IsAlive: true }) obj.SetActive(true);
        }
        catch (Exception e)
        {
            Log.Info("OpenPanelCloseAddin -----" + e.Message);
        }
    }
}
