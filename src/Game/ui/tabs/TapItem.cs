using Engine.Objects;

namespace Game.UI;

/// <summary>A tab with one look when selected and another when not.</summary>
public class TapItem : TapItemBase
{
    public GameObject? ClickState;
    public GameObject? NormalState;

    public override void ResetState(bool State)
    {
        base.ResetState(State);
        NormalState?.SetActive(!State);
        ClickState?.SetActive(State);
    }
}
