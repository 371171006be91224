namespace Game.UI;

/// <summary>Start-up wiring of the seven-day sign-in screen and the notice after subscribing to it.</summary>
public static class SignInScreenLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UIQiriqiandaoPanel.PanelName, SignInTemplates.Build);
        PanelCatalog.Add(UIQiriqiandaoPanel.SubscribedPanel, NoticeTemplate.For(UIQiriqiandaoPanel.SubscribedPanel, "signin_subscribed"));
    }
}
