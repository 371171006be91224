using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The level passed: the beaten boss and the level's closing words; closing it sends the stage back.</summary>
public sealed class UIPassLevelPanel : Behaviour
{
    public Label? title;
    public Label? txtTitle;
    public Label? txtDesc;

    public void Init(int bossId, int passLv)
    {
        string name = BossInfo.Of(bossId)?.Name ?? "";
        if (txtTitle is not null) txtTitle.Text = UiText.Format(UiText.GetLang1("pass_level_desc"), name);
        if (title is not null) title.Text = name;
        if (txtDesc is not null) txtDesc.Text = BossInfo.LevelRead(levels => levels.GetPassDesc(passLv), passLv, "");
    }

    public void OnClose()
    {
        BossScreens.FindFight(World)?.ExitBoss();
        GameObject.Destroy();
    }
}
