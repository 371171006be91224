/*
 * Checks two views of the talent state in a started game: the line on the attribute screen and the
 * list of talents. Prepare sets that state in the player data before a screen opens, and the tests
 * then compare the screens with the Talent record and TalentHelper.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Talents;

/// <summary>The attribute screen's talent line and the list of all talents, in the running game.</summary>
[Collection(StartupCollection.Name)]
public sealed class TalentViewsTests : RunningGame
{
    public enum Held { None, First }

    private static void Prepare(int fullClears, Held held)
    {
        var hall = PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);
        // Each PassLevel call counts as one full clear; zero leaves the hall untouched and the
        // line hidden.
        for (int i = 0; i < fullClears; i++) hall.PassLevel();
        var talent = PlayerData.GetDataForId<Talent>(DataEnum.Talent);
        // Removing first gives a known empty state, so a talent is held only when First asks for
        // one.
        talent.RemoveTalent();
        if (held == Held.First) talent.RefreshTalentId();
    }

    private static string Line(UIAttributePanel panel) => panel.Talent!.Find("txtTalentName")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The full clear brings the line up, not the talent: the first row holds a talent and stays
    /// hidden, the second holds none and still shows.
    /// </summary>
    [Theory]
    [InlineData(0, Held.First)]
    [InlineData(1, Held.None)]
    [InlineData(1, Held.First)]
    public void The_talent_line_shows_only_after_a_full_clear_and_names_the_talent_held(int fullClears, Held held)
    {
        using var rig = Started();
        Prepare(fullClears, held);

        var panel = Open<UIAttributePanel>(rig, UIAttributePanel.PanelName);

        Assert.Equal(fullClears > 0, panel.Talent!.ActiveSelf);
        if (fullClears == 0) return;
        int id = PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent();
        string expected = held == Held.None
            ? LangLookup.Lang1("no_talent_desc")
            : HelperMgr.Get<TalentHelper>().GetColorName(id) + LangLookup.Lang1("already_valid");
        Assert.Equal(expected, Line(panel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_list_shows_every_talent_and_marks_the_held_one_only_when_opened_from_the_attribute_screen(bool fromAttributes)
    {
        using var rig = Started();
        Prepare(1, Held.First);
        int held = PlayerData.GetDataForId<Talent>(DataEnum.Talent).GetCurTalent();
        // Without a held talent, the list opened from elsewhere would have no mark for that reason
        // alone and prove nothing.
        Assert.True(held > 0);

        if (fromAttributes) Tap(Open<UIAttributePanel>(rig, UIAttributePanel.PanelName).Talent!.Find("tipBtn"));
        else ShenQiLook.OpenOver(UIRestartTipPanel.TalentPanel);
        rig.Step(5);

        var rows = Screen<UIAllTalentPanel>(rig, UIAllTalentPanel.PanelName)!.ItemParent!.Content!.GameObject.Children
            .Select(r => r.GetComponent<UIAllTalentItem>()!).ToArray();
        var talents = HelperMgr.Get<TalentHelper>();
        // Rows must follow the helper's index order, with none missing or doubled.
        Assert.Equal(Enumerable.Range(0, talents.GetLen()).Select(talents.GetTalentIdByIndex), rows.Select(r => r.talentId));
        Assert.Equal(fromAttributes ? [held] : [], rows.Where(r => r.activeFlag!.ActiveSelf).Select(r => r.talentId));
        Assert.Equal(talents.GetTalentName(rows[0].talentId), rows[0].txtName!.Text);
    }
}
