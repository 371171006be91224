using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>
/// Every talent of the talent table in table order. The attribute screen asks for the mark of
/// the talent held; opened from elsewhere (the rebirth screens) the list marks none.
/// </summary>
public sealed class UIAllTalentPanel : Behaviour
{
    public const string PanelName = "UIAllTalentPanel";

    public Func<GameObject, UIAllTalentItem>? ItemClone;
    public ScrollRect? ItemParent;

    private bool initialised;

    protected override void Start()
    {
        if (!initialised) Init(false);
    }

    public void Init(bool isShowFlag)
    {
        initialised = true;
        if (ItemClone is null || ItemParent?.Content is not { } content) return;
        foreach (var old in content.GameObject.Children.ToArray()) old.Destroy();
        var talents = DataLinks.Table<TalentHelper>();
        for (int index = 0; index < talents.GetLen(); index++)
        {
            var row = ItemClone(content.GameObject);
            row.GameObject.SetActive(true);
            row.Init(talents.GetTalentIdByIndex(index), isShowFlag);
        }
        ItemParent.VerticalNormalizedPosition = 0;
    }
}
