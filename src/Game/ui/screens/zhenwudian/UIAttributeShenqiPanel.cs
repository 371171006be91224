using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The owned artefacts in purchase order, scrolled to the newest.</summary>
public sealed class UIAttributeShenqiPanel : Behaviour
{
    public const string PanelName = "UIAttributeShenqiPanel";

    public Func<GameObject, UIAttributeShenqiHasItem>? hasItemClone;
    public ScrollRect? hasItemParent;
    public readonly List<UIAttributeShenqiHasItem> items = new();

    protected override void Start()
    {
        if (hasItemClone is null || hasItemParent?.Content is not { } content) return;
        foreach (var id in ShenQiLook.Hall?.GetCurAllShenqiList() ?? [])
        {
            var item = hasItemClone(content.GameObject);
            item.GameObject.SetActive(true);
            item.Init(id);
            items.Add(item);
        }
        // Laid out now: the rows just made have no height yet, and the end of an empty list is its top.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        hasItemParent.VerticalNormalizedPosition = 0;
    }
}

/// <summary>One owned artefact: its name and effect.</summary>
public sealed class UIAttributeShenqiHasItem : Behaviour
{
    public int shenqiId;
    public Label? nameTxt;
    public Label? txtEffectDesc;

    public void Init(int id)
    {
        shenqiId = id;
        ShenQiLook.Describe(id, nameTxt, txtEffectDesc, null, null);
    }
}

/// <summary>The button to the owned artefacts; there is nothing to list while none is owned.</summary>
public sealed class UIAttributeShenqiBtn : Behaviour
{
    protected override void Start() => Refresh();

    public void Refresh() => GameObject.SetActive(!ShenQiLook.NoneOwned);

    public void ClickBtn() => ShenQiLook.OpenOver(UIAttributeShenqiPanel.PanelName);
}
