using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// Start-up: the open and login events, the real-name query and the server-time query.
public partial class Dazevideradu
{
    public const string OpenEvent = "_tv_app_open";
    public const string DurationEvent = "_tv_app_duration";
    public const string RealNamePath = "/api/v1/ad/csj";
    public const string ServerTimePath = "/api/v1/vidudo/configV3";
    public const string AppVersion = "1.0.0";

    private const float ServerTimeDelay = 0.05f;
    private const float ServerTimeRetryDelay = 1f;
    private const float LoginDelay = 0.1f;
    private const float LoginAfterConsentDelay = 0.5f;

    /// <summary>The keys of the consent and real-name screens that go out as events; every other key is dropped.</summary>
    public static readonly IReadOnlySet<string> RecordedKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "tv_csj_privacy_show", "tv_csj_privacy_agree", "tv_csj_privacy_cancel", "tv_csj_privacy_exit",
        "tv_csj_certification_show", "tv_csj_certification_pass", "tv_csj_certification_skip", "tv_csj_certification_exit",
    };

    public const string PrivacyAgreeKey = "tv_csj_privacy_agree";

    /// <summary>The backend's answer to the real-name query: verification is required.</summary>
    public bool isCanShiming;

    // On unscaled time, 0 is not armed.
    private float _delayHttpLoadBiTime;

    public override void Init()
    {
        isEnterGameScene = false;
        AttachLifecycleListener();
        playTime = UnixNow();
        TavrinPostEvent(OpenEvent, "", "", null);
        CheckIsCanShiming();
        _delayHttpLoadBiTime = ServerTimeDelay;
        _fDelayLoginEvent = LoginDelay;
    }

    public override void EventRecord(string key)
    {
        if (key == null || !RecordedKeys.Contains(key)) return;
        TavrinPostEvent(key, "", "", null);
        if (key == PrivacyAgreeKey) _fDelayLoginEvent = LoginAfterConsentDelay;
    }

    /// <summary>
    /// Asks whether real-name verification is required. Only an explicit answer decides: "1"
    /// requires it, any other value waives it for good. A failed or malformed reply leaves the
    /// question open until the next start.
    /// </summary>
    public void CheckIsCanShiming()
    {
        if (LoadData(VerifyIdcardKey) == "1") return;
        var url = _bridges.Settings.BackendBaseUrl + RealNamePath + "?appkey=" + Escape(AppKey) + "&uuid=" + Escape(GetUUID());
        WithAddin("the real-name query", addin => addin.WebRequestGetLogin(url, reply =>
        {
            var answer = ReplyJson.Text(ReplyJson.Parse(reply), "data", "is");
            if (answer == null)
            {
                if (reply != Engine.Network.IHttpTransport.FailureText) DebugLog.Error("real-name reply has no data.is; asking again at the next start");
                return;
            }
            isCanShiming = answer == "1";
            if (!isCanShiming) SaveDataNoCloud(VerifyIdcardKey, "1");
            else if (_consentChecked) OpenRealNameIfRequired();
        }));
    }

    /// <summary>Asks the server time; repeats every second until it succeeds.</summary>
    public void GetBiTimeTavrin()
    {
        var url = _bridges.Settings.BackendBaseUrl + ServerTimePath + "?appkey=" + Escape(AppKey) + "&version=" + AppVersion;
        bool sent = WithAddin("the server-time query", addin => addin.WebRequestGetLogin(url, reply =>
        {
            var root = ReplyJson.Parse(reply);
            if (ReplyJson.Integer(root, "code") == 200 && ReplyJson.Integer(root, "data", "time") is { } time) SetBiTime(time);
            else _delayHttpLoadBiTime = ServerTimeRetryDelay;
        }));
        if (!sent) _delayHttpLoadBiTime = ServerTimeRetryDelay;
    }

    /// <summary>The server answered: the day check runs if the records are loaded. The time itself is not used.</summary>
    public void SetBiTime(long curBiTime)
    {
        if (IsReady()) PlatformLinks.Records.CheckNextDayIfBuilt();
    }

    /// <summary>The app went to the background: the time since the start or the last pause goes out as an event.</summary>
    public void OnHide()
    {
        long now = UnixNow();
        TavrinPostEvent(DurationEvent, "", (now - playTime).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
        playTime = now;
        SaveCloudCacahe(false);
    }

    /// <summary>Back in the foreground: the server time is asked again.</summary>
    public void OnShow() => _delayHttpLoadBiTime = ServerTimeDelay;

    /// <summary>The server-time countdown, on unscaled time.</summary>
    internal void TickUnscaled(float unscaledDeltaTime)
    {
        if (CountDown(ref _delayHttpLoadBiTime, unscaledDeltaTime)) GetBiTimeTavrin();
    }

    private long UnixNow() => _bridges.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static string Escape(string value) => Uri.EscapeDataString(value ?? "");

    /// <summary>False, logged, when there is no frame host to carry the request.</summary>
    private static bool WithAddin(string what, Action<PlatformAddin> send)
    {
        if (PlatformMgr.Instance().GetAddin() is not { } addin)
        {
            DebugLog.Error(what + " not sent: no frame host for HTTP");
            return false;
        }
        send(addin);
        return true;
    }
}
