using Engine.Diagnostics;

namespace Game.UI;

/// <summary>The user agreement or the privacy policy in the help panel, over the consent screen.</summary>
public static class ConsentDocuments
{
    public static void Show(string title, string text)
    {
        if (UIOpenPanelMgr.Instance() is not { } manager)
        {
            Log.Info("no panel manager in the scene; the document \"" + title + "\" cannot show");
            return;
        }
        manager.NoBlurNohideOpenPanelCall(UICommonHelpPanel.PanelName, panel =>
        {
            if (panel.GetComponent<UICommonHelpPanel>() is not { } help) return;
            if (help.txtTitle is { } titleLabel) titleLabel.Text = title;
            if (help.txt is { } body) body.Text = text;
        });
    }
}
