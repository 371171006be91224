using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>
/// One tab of a <see cref="TapGroup"/>. It may own a sub-screen, loaded by name under its parent
/// (the main screen's top layer unless set) by <see cref="CreateNext"/> and removed by <see cref="ExitNext"/>.
/// </summary>
public class TapItemBase : Behaviour
{
    public GameObject? _Parent;
    public string _ClickPrefabName = "";

    public GameObject? _ClickPrefab;
    public TapGroup? _tapArray;
    public bool isClickState;
    public int _index;

    private bool missingScreenLogged;

    public virtual void ResetState(bool State) => isClickState = State;

    /// <summary>Selects this tab's look only; the group is not told.</summary>
    public void ClickItem() => ResetState(true);

    public void SetClickState(bool state) => isClickState = state;

    public void SetTapInfo(TapGroup group, int index)
    {
        _tapArray = group;
        _index = index;
    }

    public int GetIndex() => _index;

    /// <summary>
    /// False, with one log line, when the tab names a sub-screen that no screen provides yet:
    /// such a tab is not selected.
    /// </summary>
    public bool HasScreen()
    {
        if (string.IsNullOrEmpty(_ClickPrefabName) || World.Templates.Contains(PanelCatalog.Address(_ClickPrefabName))) return true;
        if (!missingScreenLogged) Log.Info("tab \"" + GameObject.Name + "\": no screen \"" + _ClickPrefabName + "\" yet; not selected");
        missingScreenLogged = true;
        return false;
    }

    public void CreateNext()
    {
        ExitNext();
        if (string.IsNullOrEmpty(_ClickPrefabName) || !HasScreen()) return;
        var parent = _Parent ?? UiScene.Find(GlobalFunc.TopLayerPath);
        GlobalFunc.ShowUIPanelToParent(_ClickPrefabName, parent, screen =>
        {
            // The player may have moved to another tab while it loaded.
            if (!IsAlive || (_tapArray != null && _tapArray.Index != _index))
            {
                screen.Destroy();
                return;
            }
            _ClickPrefab = screen;
        });
    }

    public void ExitNext()
    {
        if (_ClickPrefab is { IsAlive: true } screen) screen.Destroy();
        _ClickPrefab = null;
    }
}
