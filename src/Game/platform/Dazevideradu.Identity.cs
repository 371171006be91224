using System.Globalization;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// The device ids as stored in the preferences; requests always read these, never the device.
public partial class Dazevideradu
{
    public const string AndroidIdKey = "Android_id";
    public const string OAIDKey = "OAID";
    public const string InstallTimeKey = "InstallTime";
    public const string ClockTextFormat = "yyyy-MM-dd HH:mm:ss";

    private bool _sdkStarted;

    public string GetAndroidID() => _bridges.Preferences.GetString(AndroidIdKey);

    public string GetOAID() => _bridges.Preferences.GetString(OAIDKey);

    public string GetUUID() => _uuid.GetUUID();

    public override string GetPlatformOpenId() => GetAndroidID();

    public override void CopyOpenId() => _bridges.Clipboard.SetText(GetPlatformOpenId());

    /// <summary>The local time of the first event post after installation, kept from then on.</summary>
    public string GetInstallTime()
    {
        var preferences = _bridges.Preferences;
        if (preferences.HasKey(InstallTimeKey)) return preferences.GetString(InstallTimeKey);
        var now = ClockText(_bridges.LocalNow);
        preferences.SetString(InstallTimeKey, now);
        preferences.Save();
        return now;
    }

    /// <summary>
    /// Starts the native event SDK and the advertising service, and keeps the device id. The one
    /// place the SDKs start: only ever called once consent is stored. Runs once per process:
    /// every game entry asks again.
    /// </summary>
    public override bool SdkInit()
    {
        if (_sdkStarted) return true;
        _sdkStarted = true;
        _bridges.Device.InitEventSdk();
        StartAdSdk();
        var preferences = _bridges.Preferences;
        if (preferences.GetString(AndroidIdKey).Length == 0)
        {
            preferences.SetString(AndroidIdKey, _bridges.Device.GetAndroidID());
            preferences.Save();
        }
        return true;
    }

    /// <summary>The advertising id is read once the advertising service has started.</summary>
    private void AddOAIDHelper()
    {
        if (PlatformMgr.Instance().GetAddin() is { IsAlive: true } addin)
            addin.GameObject.AddComponent<OAIDHelper>().Platform = this;
        else RefreshOAID();
    }

    /// <summary>Asks the device for its advertising id and keeps it when it is new; logged only masked.</summary>
    public string RefreshOAID()
    {
        string oaid;
        try
        {
            oaid = _bridges.Device.GetOAID() ?? "";
        }
        catch (Exception e)
        {
            DebugLog.Error("reading the advertising id failed: " + e.Message);
            return "";
        }
        var preferences = _bridges.Preferences;
        if (oaid.Length > 0 && oaid != preferences.GetString(OAIDKey))
        {
            preferences.SetString(OAIDKey, oaid);
            preferences.Save();
            DebugLog.Info("advertising id stored: " + DeviceIdMask.Mask(oaid));
        }
        return oaid;
    }

    private void AttachLifecycleListener()
    {
        if (PlatformMgr.Instance().GetAddin() is not { IsAlive: true } addin) return;
        if (addin.GameObject.GetComponent<AppLifecycleListener>() is { } existing) existing.Init(this, _bridges.Device);
        else addin.GameObject.AddComponent<AppLifecycleListener>().Init(this, _bridges.Device);
    }

    internal static string ClockText(DateTime time) => time.ToString(ClockTextFormat, CultureInfo.InvariantCulture);
}
