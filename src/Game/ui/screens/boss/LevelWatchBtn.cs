using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>A main-screen button that shows or hides itself by the level: refreshed when started and on every level change.</summary>
public abstract class LevelWatchBtn : Behaviour
{
    private bool listening;

    public abstract void Refresh();

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.FlushLevel, OnFlushLevel);
        listening = true;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.Instance().RemoveEventListener(KW_EventType.FlushLevel, OnFlushLevel);
    }

    private void OnFlushLevel(string info, string info2, string info3) => Refresh();
}
