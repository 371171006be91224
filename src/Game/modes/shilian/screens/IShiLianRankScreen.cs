namespace Game.Modes;

/// <summary>
/// The trial's damage rank screen and its reward screen, opened from the boss tab for the selected
/// boss. Their buttons show only once screens of these names exist.
/// </summary>
public interface IShiLianRankScreen
{
    const string RankPanelName = "UIZJShiLianRankPanel";
    const string RankRewardPanelName = "UIZJShiLianRankRewardPanel";

    void Init(int bossId);
}
