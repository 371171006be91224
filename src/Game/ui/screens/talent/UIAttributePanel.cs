using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The attribute screen: the hero, every attribute, and, once the player has made a full clear,
/// the run talent with a button to the list of all talents.
/// </summary>
public sealed class UIAttributePanel : Behaviour
{
    public const string PanelName = "UIAttributePanel";

    public GameObject? Talent;

    protected override void Start() => Init();

    public void Init()
    {
        if (Talent is null) return;
        int fullClears = PlayerData.Instance().Find<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
        Talent.SetActive(fullClears > 0);
        if (fullClears <= 0) return;
        int held = PlayerData.Instance().Find<Data.Talent>(DataEnum.Talent)?.GetCurTalent() ?? 0;
        if (Talent.Find("txtTalentName")?.GetComponent<Label>() is not { } line) return;
        line.Text = held < 1 ? LangLookup.Lang1("no_talent_desc") : HeldLine(held);
    }

    // A held talent the table no longer has is kept in the record but shown as none.
    private static string HeldLine(int held)
    {
        try { return DataLinks.Table<TalentHelper>().GetColorName(held) + LangLookup.Lang1("already_valid"); }
        catch (KeyNotFoundException)
        {
            Engine.Diagnostics.Log.Error("UIAttributePanel: talent " + held + " is not in the talent table");
            return LangLookup.Lang1("no_talent_desc");
        }
    }

    public void OnTipClick() =>
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(UIAllTalentPanel.PanelName, list => list.GetComponent<UIAllTalentPanel>()?.Init(true));
}
