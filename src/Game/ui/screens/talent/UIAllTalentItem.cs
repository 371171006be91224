using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>One talent of the list: its name and effect, and the mark of the talent held.</summary>
public sealed class UIAllTalentItem : Behaviour
{
    public int talentId;
    public Label? txtName;
    public Label? txtEffectDesc;
    public GameObject? activeFlag;

    public void Init(int id, bool isShowFlag)
    {
        talentId = id;
        var talents = DataLinks.Table<TalentHelper>();
        // The ids come from the talent table itself, so their rows are there.
        if (txtName is not null) txtName.Text = talents.GetTalentName(id);
        if (txtEffectDesc is not null) txtEffectDesc.Text = talents.GetTalentDesc(id);
        int held = PlayerData.Instance().Find<Talent>(DataEnum.Talent)?.GetCurTalent() ?? 0;
        activeFlag?.SetActive(isShowFlag && id == held);
    }
}
