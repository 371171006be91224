using Engine.Diagnostics;
using Engine.Objects;

namespace Game.UI.Boss;

/// <summary>Start-up wiring of the boss screens: their templates, and the dialog the surrender asks through.</summary>
public static class BossLinks
{
    /// <summary>
    /// Asks a yes-or-no question: title, body, what a confirmation does, and the dialog once it is
    /// shown (so its asker can close it). Until a dialog is attached nothing is asked and nothing
    /// happens: a surrender is never taken without its confirmation.
    /// </summary>
    public static Action<string, string, Action, Action<GameObject>> ShowConfirm { get; set; } = NoDialog;

    public static void Connect()
    {
        BossScreens.Register();
    }

    private static void NoDialog(string title, string body, Action confirm, Action<GameObject> shown)
        => Log.Info("no dialog to ask \"" + title + "\"; nothing happens");
}
