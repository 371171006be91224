namespace Game.Platform;

/// <summary>The phone's own side of the app: its device ids and the native event-point calls.</summary>
public interface INativeDevice
{
    bool IsAndroid { get; }

    /// <summary>The system's device id; the empty text on any failure.</summary>
    string GetAndroidID();

    /// <summary>The advertising id; the empty text when there is none.</summary>
    string GetOAID();

    /// <summary>Starts the native event SDK.</summary>
    void InitEventSdk();

    /// <summary>Tells the native event SDK that the app went to the background.</summary>
    void OnApplicationPause();
}
