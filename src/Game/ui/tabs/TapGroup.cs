using Engine.Diagnostics;
using Engine.Objects;

namespace Game.UI;

/// <summary>
/// A row of tabs of which exactly one is selected. Selecting runs the old tab's leave actions
/// and the new tab's select actions; a tab whose system gate is greyed toasts instead.
/// <code>
/// // a screen built in code:
/// var group = root.AddComponent&lt;TapGroup&gt;();
/// var bag = bagButton.AddComponent&lt;MenuTapItem&gt;();      // or TapItem with ClickState/NormalState
/// bagButton.AddComponent&lt;SystemCheckAddin&gt;()._type = ESystemType.Bag;   // optional gate
/// group.AddScreenTap(bag, "UIBagPanel");                 // sub-screen under the main top layer
/// group.AddTap(other, onSelect: ShowList, onLeave: HideList);
/// group.Index = 0;                                       // initial tab
/// group.InitMenul();                                     // or let its start do it
/// bagButton.GetComponent&lt;Button&gt;()!.OnClick.Add(() => group.ClickItem(bag));
/// </code>
/// </summary>
public sealed class TapGroup : Behaviour
{
    public TapItemBase[] _tapArray = [];
    public ActionList[] _tapClickArray = [];

    /// <summary>One leave list per tab, or none at all.</summary>
    public ActionList[] _tapExitArray = [];

    public int index;

    private bool isInit;

    public int Index
    {
        get => index;
        set => index = value;
    }

    /// <summary>Appends a tab with its select and leave actions (either may be left out).</summary>
    public void AddTap(TapItemBase tab, Action? onSelect = null, Action? onLeave = null)
    {
        ArgumentNullException.ThrowIfNull(tab);
        var select = new ActionList();
        if (onSelect != null) select.Add(onSelect);
        var leave = new ActionList();
        if (onLeave != null) leave.Add(onLeave);
        _tapArray = [.. _tapArray, tab];
        _tapClickArray = [.. _tapClickArray, select];
        _tapExitArray = [.. _tapExitArray, leave];
    }

    /// <summary>A tab that shows the sub-screen <paramref name="screenName"/> while selected (under the main top layer unless a parent is given).</summary>
    public void AddScreenTap(TapItemBase tab, string screenName, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(tab);
        tab._ClickPrefabName = screenName ?? "";
        if (parent != null) tab._Parent = parent;
        AddTap(tab, tab.CreateNext, tab.ExitNext);
    }

    /// <summary>Once only: numbers the tabs, selects the one at <see cref="Index"/> and runs its select actions.</summary>
    public void InitMenul()
    {
        if (isInit) return;
        isInit = true;
        if (_tapArray.Length == 0) return;
        if ((uint)index >= (uint)_tapArray.Length)
        {
            Log.Error($"TapGroup \"{GameObject.Name}\": initial tab {index} of {_tapArray.Length}; the first is selected");
            index = 0;
        }
        for (int i = 0; i < _tapArray.Length; i++) _tapArray[i]?.SetTapInfo(this, i);
        for (int i = 0; i < _tapArray.Length; i++)
        {
            if (_tapArray[i] is not { } tab) continue;
            tab.ResetState(i == index);
            if (i == index) Run(_tapClickArray, index);
        }
    }

    public void ClickItem(TapItemBase item)
    {
        if (item?.GetComponent<SystemCheckAddin>() is { } gate && gate.IsCheckOpen() == SystemCheckAddin.ShownNotOpen)
        {
            gate.ShowNoOpen();
            return;
        }
        if (item == null || item._tapArray != this)
        {
            Log.Error($"TapGroup \"{GameObject.Name}\": the tab is not one of this group's; nothing selected");
            return;
        }
        int next = item.GetIndex();
        if (next == index || !item.HasScreen()) return;
        if ((uint)index < (uint)_tapArray.Length) _tapArray[index]?.ResetState(false);
        Run(_tapExitArray, index);
        index = next;
        item.ResetState(true);
        Run(_tapClickArray, index);
    }

    public void ChangeTapToIndex(int ToIndex)
    {
        if ((uint)ToIndex < (uint)_tapArray.Length && _tapArray[ToIndex] is { } tab) ClickItem(tab);
        else Log.Error($"TapGroup \"{GameObject.Name}\": no tab {ToIndex} of {_tapArray.Length}");
    }

    public int GetTapNum() => _tapArray.Length;

    public TapItemBase? GetTapItem(int index) => (uint)index < (uint)_tapArray.Length ? _tapArray[index] : null;

    protected override void Start() => InitMenul();

    protected override void OnDestroy()
    {
        if (isInit) Run(_tapExitArray, index);
    }

    // A list shorter than the tabs is a wiring slip: that tab simply has no actions.
    private static void Run(ActionList[] lists, int i)
    {
        if ((uint)i < (uint)lists.Length) lists[i]?.Invoke();
    }
}
