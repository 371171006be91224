using Game.Core;

namespace Game.UI;

/// <summary>Start-up wiring of the boss screens: their templates, and the dialog the surrender asks through.</summary>
public static class BossLinks
{
    /// <summary>Where the confirmation dialog shows, by the name the dialog opener gives it.</summary>
    public const string DialogPath = GlobalFunc.CanvasPath + "/" + UIDailogPanel.PanelName;

    /// <summary>
    /// Asks a yes-or-no question (title, body, what a confirmation does) in the shared dialog at
    /// <see cref="DialogPath"/>; tests put their own here.
    /// </summary>
    public static Action<string, string, Action> ShowConfirm { get; set; } = Ask;

    public static void Connect()
    {
        BossScreens.Register();
    }

    private static void Ask(string title, string body, Action confirm) => GlobalFunc.ShowDialogPanel(title, body, confirm);
}
