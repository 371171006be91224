/*
 * Turns a click into an open help panel: it asks the panel manager for the panel, then looks up
 * the help id and fills the panel in the callback.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>A help button: opens the help text of its system.</summary>
public sealed class SystemHelpPoint : Behaviour
{
    public ESystemHelpType type;

    public void OnHelpClick()
    {
        if (type == ESystemHelpType.None) return;
        if (UIOpenPanelMgr.Instance() is not { } manager)
        {
            Log.Info("no panel manager in the scene; no help for " + type);
            return;
        }
        // Copied so the callback shows the type that was clicked, even if the public field changes
        // before the panel is ready.
        var shown = type;
        manager.NoBlurNohideOpenPanelCall(UICommonHelpPanel.PanelName, panel =>
        {
            int helpId;
            try { helpId = DataLinks.Table<SystemHelpAppointHelper>().GetHelpID(shown); }
            catch (KeyNotFoundException)
            {
                // With no row there is nothing to show, so the opened panel is removed instead of
                // staying blank.
                Log.Error("no help row for " + shown + "; the help panel closes");
                panel.Destroy();
                return;
            }
            panel.GetComponent<UICommonHelpPanel>()?.ResetInit(shown, helpId);
        });
    }
}
