using Engine.Device;
using Engine.Storage;

namespace Game.Platform;

/// <summary>
/// A desktop has no phone ids: the device id is a stable generated one kept in its own file in
/// the data folder, the advertising id a fixed placeholder, and there is no native event SDK.
/// </summary>
public sealed class DesktopNativeDevice : INativeDevice
{
    public const string PlaceholderOAID = "00000000-0000-0000-0000-000000000000";

    private readonly DeviceIdentity _identity;

    public DesktopNativeDevice(DataFolder folder) => _identity = new DeviceIdentity(folder);

    public bool IsAndroid => false;

    public string GetAndroidID() => _identity.Id;

    public string GetOAID() => PlaceholderOAID;

    public void InitEventSdk() { }

    public void OnApplicationPause() { }
}
