using Engine.Objects;
using Engine.UI;
using Game.Fight;

namespace Game.UI;

/// <summary>The won boss fight: what the boss paid; closing it leads to the level-passed screen.</summary>
public sealed class UIBossFightWinPanel : Behaviour, IBossWinPanel
{
    public const string PassLevelPanelName = "UIPassLevelPanel";

    public Label? txtDesc;
    public Label? txtTip;
    public GameObject? rewardParent;
    public int bossId;
    public int lv;

    public void Init(int bossId, int lv)
    {
        this.bossId = bossId;
        this.lv = lv;
        bool extra = BossInfo.Of(bossId) is { } info && rewardParent is not null && BossRewards.Fill(rewardParent, info.Row);
        // The tip tells of the artefacts' extra experience, so it shows only with it.
        txtTip?.GameObject.SetActive(extra);
    }

    public void OnClose()
    {
        int beaten = bossId, passLv = lv;
        UIOpenPanelMgr.Instance()?.OpenPanel(PassLevelPanelName, panel => panel.GetComponent<UIPassLevelPanel>()?.Init(beaten, passLv));
    }
}
