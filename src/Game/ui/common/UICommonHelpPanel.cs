/*
 * Fills the two labels of the help panel from two tables: the title by help type, the explanation
 * by the help id that SystemHelpPoint looked up.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>The help text of a system: its title and its explanation.</summary>
public sealed class UICommonHelpPanel : Behaviour
{
    public const string PanelName = "UICommonHelpPanel";

    public Label? txtTitle;
    public Label? txt;

    public void ResetInit(ESystemHelpType type, int helpId)
    {
        // Each label is written only if its own lookup succeeds, so a missing title does not stop
        // the explanation; the label concerned keeps its previous text.
        if (txtTitle is not null && UiText.TryTableText(() => DataLinks.Table<SystemHelpAppointHelper>().GetTitle(type), "help title of " + type, out var title))
            txtTitle.Text = title;
        if (txt is not null && UiText.TryTableText(() => DataLinks.Table<SystemHelpAllHelper>().GetText(helpId), "help text " + helpId, out var text))
            txt.Text = text;
    }
}
