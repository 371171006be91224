/*
 * Turns each request into a queued callback carrying a failure value, without touching the address
 * or body, so reply handlers run from the main-thread queue and not inside the call.
 */
using Engine.Network;
using Engine.Tasks;

namespace Game.Platform;

/// <summary>No services at all: every call fails as a lost connection would, on a later frame.</summary>
public sealed class OfflineTransport : IHttpTransport
{
    private readonly MainThreadQueue _queue;

    public OfflineTransport(MainThreadQueue queue) => _queue = queue;

    public void GetText(string url, Action<string> callback) => Fail(callback);

    /// <summary>
    /// Bypasses Fail because a bytes caller is told of failure by null, not by text.
    /// </summary>
    public void GetBytes(string url, Action<byte[]?> callback, int maxBytes = IHttpTransport.DefaultMaxBytes) =>
        _queue.Post(() => callback(null));

    public void PostJson(string url, string json, Action<string>? callback) => Fail(callback);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback) => Fail(callback);

    private void Fail(Action<string>? callback)
    {
        // The callback is optional for posts; without one nothing is queued.
        if (callback != null) _queue.Post(() => callback(IHttpTransport.FailureText));
    }
}
