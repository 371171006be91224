using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>The market tab: its three cards, told of each level-up and each payout.</summary>
public sealed class UIFangshiPanel : Behaviour
{
    public const string PanelName = "UIFangshiPanel";

    public UIFangshiItem[] items = [];

    protected override void Start()
    {
        SceneEventBinding.Bind(GameObject, KW_EventType.FlushFangshiState, () =>
        {
            foreach (var item in items) item.SetOpenState();
        });
        SceneEventBinding.Bind(GameObject, KW_EventType.FlushFangshiTimeAward, () =>
        {
            foreach (var item in items) item.GetAward();
        });
    }
}
