using Engine.Device;
using Engine.Diagnostics;
using Engine.Network;
using Engine.Objects;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The privacy consent at the first start: the two documents, decline (the app quits) and
/// accept (stored, then real-name verification when it is still open, then the SDKs start).
/// </summary>
public sealed class APKYinsizhengcePanel : Behaviour
{
    public const string PanelName = Dazevideradu.ConsentPanelName;
    public const string YingsiZhengceKey = Dazevideradu.YingsiZhengceKey;

    private bool _answered;

    /// <summary>Opens a web page; tests put a recorder here.</summary>
    public static Func<string, bool> OpenPage { get; set; } = url => new BrowserLauncher().Open(url);

    protected override void Start() => PlatformMgr.Instance().EventRecord("tv_csj_privacy_show");

    public void Yonghuxieyi() => ShowDocument(Adapter?.userURL, "apk_user_doc_title", "apk_user_doc");

    public void Yingsi() => ShowDocument(Adapter?.privacyURL, "apk_privacy_doc_title", "apk_privacy_doc");

    public void NoBtn()
    {
        if (_answered) return;
        _answered = true;
        if (Adapter is { } adapter) adapter.DeclineConsent();
        else PlatformLinks.Screens.Quit();
    }

    public void YesBtn()
    {
        if (_answered) return;
        _answered = true;
        if (Adapter is not { } adapter)
        {
            Log.Error("the consent screen has no desktop adapter to tell; it closes");
            GameObject.Destroy();
            return;
        }
        adapter.AcceptConsent(GameObject.Destroy);
    }

    private static Dazevideradu? Adapter => PlatformMgr.Instance()._CurSDKBass as Dazevideradu;

    // A page host when the build names one; otherwise the text ships with the game.
    private void ShowDocument(string? url, string titleKey, string textKey)
    {
        if (HttpAddress.TryParse(url, out _) && OpenPage(url!)) return;
        ConsentDocuments.Show(UiText.GetLang1(titleKey), UiText.GetLang1(textKey));
    }
}
