namespace Game.Platform;

// The start check after game entry: consent first, then real-name verification when the
// backend asked for it and it has not been passed. The SDKs start only once consent is stored.
public partial class Dazevideradu
{
    // The start check has run with consent stored: a late "required" answer opens the form itself.
    private bool _consentChecked;

    public const string YingsiZhengceKey = "YingsiZhengceKey";
    public const string VerifyIdcardKey = "VerifyIdcard";
    public const string ConsentPanelName = "APKYinsizhengcePanel";
    public const string RealNamePanelName = "APKShimingTipsPanel";
    public const string AfterRealNamePanelName = "APKShilingPanel";

    /// <summary>The data folder of the saves, the preferences and the in-process services.</summary>
    public Engine.Storage.DataFolder Folder => _bridges.Folder;

    /// <summary>Where the publisher backend's paths are appended.</summary>
    public string BackendBaseUrl => _bridges.Settings.BackendBaseUrl;

    /// <summary>Runs 0.05 s after game entry.</summary>
    protected virtual void StartCheckAPKConfig()
    {
        var screens = PlatformLinks.Screens;
        if (LoadData(YingsiZhengceKey).Length == 0)
        {
            screens.OpenPanel(ConsentPanelName);
            return;
        }
        SdkInit();
        _consentChecked = true;
        OpenRealNameIfRequired();
    }

    // Asked every frame while the start-up offers wait; only this process's acceptance changes the answer.
    private bool? _consentStored;

    public override bool IsConsentPending() => !(_consentStored ??= LoadData(YingsiZhengceKey).Length > 0);

    /// <summary>The player accepted the privacy policy; the consent screen closes once it is stored.</summary>
    public void AcceptConsent(Action? closeScreen = null)
    {
        SaveDataNoCloud(YingsiZhengceKey, "1");
        _consentStored = true;
        closeScreen?.Invoke();
        EventRecord(PrivacyAgreeKey);
        _consentChecked = true;
        OpenRealNameIfRequired();
        SdkInit();
    }

    /// <summary>
    /// The form has no way around it, so it opens only on the backend's explicit "required": a
    /// start whose question went unanswered (no network) plays on and asks again next time.
    /// </summary>
    private void OpenRealNameIfRequired()
    {
        if (isCanShiming && LoadData(VerifyIdcardKey).Length == 0) PlatformLinks.Screens.OpenPanel(RealNamePanelName);
    }

    /// <summary>The player declined: nothing is stored and the app quits.</summary>
    public void DeclineConsent()
    {
        EventRecord("tv_csj_privacy_cancel");
        PlatformLinks.Screens.Quit();
    }
}
