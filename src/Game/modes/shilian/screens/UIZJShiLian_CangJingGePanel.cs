/*
 * Fills the exchange tab from the manual table and keeps its rows current. Start hands the row
 * feed one index per table entry; Update ticks the feed, which calls Create to turn an index into
 * a shop id and a row. Start also subscribes one listener for both redraw events, and OnDestroy
 * removes it. A redraw touches only the rows built so far.
 */
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>The CangJingGe exchange tab: a row per manual in table order, built one per tick, redrawn after every trade.</summary>
public sealed class UIZJShiLian_CangJingGePanel : Behaviour
{
    public const float RowInterval = 0.01f;

    public GameObject? itemView;
    public Func<GameObject, UICangJingGeItem>? pref;

    private readonly RowFeed rows = new(RowInterval, catchUp: false);
    private readonly List<UICangJingGeItem> items = new();
    private readonly KW_EventType[] redrawOn = [KW_EventType.CangJingItemStateChang, KW_EventType.FlushCurrency];
    private Action<string, string, string>? listener;

    public IReadOnlyList<UICangJingGeItem> Items => items;

    protected override void Start()
    {
        var table = DataLinks.Table<CangJingGeHelper>();
        rows.Start(0, table.GetLen(), index => Create(table.GetShopIdByIndex(index)));
        // Kept in a field because removal has to pass the same delegate that was added.
        listener = (_, _, _) => RefreshItems();
        foreach (var kind in redrawOn) EventManager.Instance().AddEventListener(kind, listener);
    }

    protected override void Update() => rows.Tick(World.Time.DeltaTime);

    protected override void OnDestroy()
    {
        // Still null if the tab is destroyed before Start has run, so there is nothing to
        // unsubscribe.
        if (listener is null) return;
        foreach (var kind in redrawOn) EventManager.Instance().RemoveEventListener(kind, listener);
        listener = null;
    }

    public void RefreshItems()
    {
        foreach (var item in items) item.Refresh();
    }

    private void Create(int shopId)
    {
        if (pref is null || itemView is null) return;
        var item = pref(itemView);
        item.Init(shopId, this);
        item.GameObject.SetActive(true);
        items.Add(item);
    }
}
