/*
 * Builds the exchange list gradually: Start reads the table length and arms a countdown, Update
 * runs it down, and CreateNext adds the row at loadIndex until loadLength is reached. Both events
 * end in RefreshItems, which redraws the rows made so far and the held YanWuLing amount. OnDestroy
 * removes the two listeners Start adds, so later events no longer reach the destroyed panel.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>The YanWu exchange page: one row per good in table order, one made per tick, redrawn after every trade.</summary>
public sealed class UIDuiJue_YanWuPanel : Behaviour
{
    public Func<GameObject, UIDuiJueYanWuItem>? pref;
    public GameObject? Root;
    public Label? txtHeld;
    /// <summary>
    /// Seconds until the next row; zero or less means idle, so a loadTimerCD of zero would leave
    /// Update nothing to count down.
    /// </summary>
    public float loadTimer;
    public float loadTimerCD = 0.01f;
    public int loadIndex;
    public int loadLength;
    public readonly List<UIDuiJueYanWuItem> itemList = new();

    private static YanWuShopHelper Table => DataLinks.Table<YanWuShopHelper>();

    protected override void Start()
    {
        loadIndex = 0;
        loadLength = Table.GetLen();
        if (loadLength > 0) loadTimer = loadTimerCD;
        EventManager.Instance().AddEventListener(KW_EventType.YanWuItemStateChang, OnTraded);
        EventManager.Instance().AddEventListener(KW_EventType.FlushCurrency, OnTraded);
        ShowHeld();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance().RemoveEventListener(KW_EventType.YanWuItemStateChang, OnTraded);
        EventManager.Instance().RemoveEventListener(KW_EventType.FlushCurrency, OnTraded);
    }

    protected override void Update()
    {
        if (loadTimer <= 0) return;
        loadTimer -= World.Time.UnscaledDeltaTime;
        if (loadTimer > 0) return;
        loadTimer = 0;
        CreateNext();
        // Restarting from the full delay drops any overshoot: at 0.01, frames of 0.004 seconds
        // give a row every third frame, frames of 0.016 one each.
        if (loadIndex < loadLength) loadTimer = loadTimerCD;
    }

    public void RefreshItems()
    {
        foreach (var item in itemList) item.Refresh();
        ShowHeld();
    }

    private void OnTraded(string info, string info2, string info3) => RefreshItems();

    private void ShowHeld()
    {
        if (txtHeld is null) return;
        var held = PlayerData.GetCurrency().GetValue(CurrencyEnum.YanWuLing);
        txtHeld.Text = UiText.GetLang1("duijue_yanwu_held") + held.ToString(CultureInfo.InvariantCulture);
    }

    private void CreateNext()
    {
        // Without pref or Root loadIndex stays put, so Update retries the same row after another
        // delay.
        if (pref is null || Root is null || loadIndex >= loadLength) return;
        var item = pref(Root);
        item.Init(Table.GetShopIdByIndex(loadIndex), this);
        item.GameObject.SetActive(true);
        itemList.Add(item);
        loadIndex++;
    }
}
