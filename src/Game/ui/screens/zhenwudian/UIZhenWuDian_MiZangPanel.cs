using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>The artefact tab: every artefact in table order, one entry created per tick so the tab opens at once.</summary>
public sealed class UIZhenWuDian_MiZangPanel : Behaviour
{
    public Func<GameObject, UIZhenWuShenQiItem>? pref;
    public GameObject? Root;
    public GameObject? firstTip;
    public UIAttributeShenqiBtn? shenqiBtn;
    public float loadTimer;
    public float loadTimerCD = 0.01f;
    public int loadIndex;
    public int loadLength;
    public readonly List<UIZhenWuShenQiItem> itemList = new();

    protected override void Start()
    {
        loadIndex = 0;
        loadLength = ShenQiLook.Table.GetLen();
        if (loadLength > 0) loadTimer = loadTimerCD;
        Refresh();
    }

    protected override void Update()
    {
        if (loadTimer <= 0) return;
        loadTimer -= World.Time.UnscaledDeltaTime;
        if (loadTimer > 0) return;
        loadTimer = 0;
        CreateNext();
        if (loadIndex < loadLength) loadTimer = loadTimerCD;
    }

    public void Refresh()
    {
        firstTip?.SetActive(ShenQiLook.NoneOwned);
        shenqiBtn?.Refresh();
    }

    /// <summary>Every entry shows the price again: the first purchase ends the gift for all of them.</summary>
    public void RefreshItems()
    {
        foreach (var item in itemList) item.Refresh();
        Refresh();
    }

    private void CreateNext()
    {
        if (pref is null || Root is null || loadIndex >= loadLength) return;
        var item = pref(Root);
        item.Init(ShenQiLook.Table.GetIdByIndex(loadIndex), this);
        item.GameObject.SetActive(true);
        itemList.Add(item);
        loadIndex++;
    }
}
