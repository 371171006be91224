/*
 * Sends analytics events as HTTP form posts through the frame host that PlatformMgr supplies.
 * TavrinPostEvent decides whether an event may go out, then EventForm gathers the fixed fields and
 * the stored ids. Login is the special case: a preference marks it done, and while an id is
 * missing the call only sets a one-second delay. The callback runs from the reply, so a call that
 * returns early does not invoke it.
 */
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// Analytics events, posted as forms to the publisher backend.
public partial class Dazevideradu
{
    public const string EventPath = "/api/v1/vidudo/event";
    public const string LoginEvent = "_tv_app_login";
    private const float LoginRetryDelay = 1f;

    /// <summary>
    /// Posts one event. The login event goes out once per installation and waits until both
    /// device ids are known. Any reply, also a failure, counts as done.
    /// </summary>
    public void TavrinPostEvent(string eventId, string event_param, string duration, Action? callback)
    {
        var preferences = _bridges.Preferences;
        bool isLogin = eventId == LoginEvent;
        if (isLogin)
        {
            if (preferences.GetString(LoginEvent) == "1") return;
            if (GetOAID().Length == 0 || GetAndroidID().Length == 0)
            {
                // This can only fill in the advertising id; the Android id is stored by SdkInit.
                RefreshOAID();
                _fDelayLoginEvent = LoginRetryDelay;
                return;
            }
        }
        var addin = PlatformMgr.Instance().GetAddin();
        if (addin == null)
        {
            DebugLog.Error("event \"" + eventId + "\" not posted: no frame host for HTTP");
            return;
        }
        addin.RunPostWWWFormToHttp(_bridges.Settings.BackendBaseUrl + EventPath, EventForm(eventId, event_param, duration), _ =>
        {
            // Marked on the reply, not on sending, so a login post cut off by the process ending
            // stays unmarked.
            if (isLogin)
            {
                preferences.SetString(LoginEvent, "1");
                preferences.Save();
            }
            callback?.Invoke();
        });
    }

    private WebForm EventForm(string eventId, string event_param, string duration)
    {
        var androidId = GetAndroidID();
        var form = new WebForm();
        form.AddField("appkey", AppKey);
        form.AddField("uuid", GetUUID());
        form.AddField("app_channel", "android");
        form.AddField("app_init_channel", "android");
        form.AddField("app_version", "1.0.0");
        form.AddField("os_type", "android");
        form.AddField("event_time", ClockText(_bridges.LocalNow));
        // GetInstallTime stores the clock on its first call, so building the first form also fixes
        // the install time.
        form.AddField("install_time", GetInstallTime());
        form.AddField("openid", androidId);
        form.AddField("android_id", androidId);
        form.AddField("oaid", GetOAID());
        form.AddField("scene_id", "");
        form.AddField("event_id", eventId);
        form.AddField("event_param", event_param);
        form.AddField("duration", duration);
        return form;
    }
}
