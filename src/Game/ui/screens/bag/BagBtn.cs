using Engine.Objects;
using Game.Data;

namespace Game.UI;

/// <summary>On the bag's menu entry: a new item may complete a recipe, so the combine dots are worked out again.</summary>
public sealed class BagBtn : Behaviour
{
    public void OnAddItem() => PlayerData.Instance().Find<Data.Bag>(DataEnum.Bag)?.SetCombineDirty();
}
