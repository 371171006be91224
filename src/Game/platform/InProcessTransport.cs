using Engine.Diagnostics;
using Engine.Network;
using Engine.Tasks;
using Services.Contract;
using Services.Hosting;

namespace Game.Platform;

/// <summary>
/// Our services answered inside the process, through the same host as over HTTP. The reply still
/// comes back through the main-thread queue, on a later frame, never inside the call: callers
/// re-arm their timers from their reply handlers. A failed answer gives "{}" as a lost
/// connection would.
/// </summary>
public sealed class InProcessTransport : IHttpTransport
{
    private readonly ServiceHost _host;
    private readonly MainThreadQueue _queue;

    public InProcessTransport(ServiceHost host, MainThreadQueue queue)
    {
        _host = host;
        _queue = queue;
    }

    public TimeSpan Timeout { get; set; } = HttpTransport.DefaultTimeout;

    public void GetText(string url, Action<string> callback) => Send("GET", url, "", "", callback);

    // No service of ours serves pictures.
    public void GetBytes(string url, Action<byte[]?> callback, int maxBytes = IHttpTransport.DefaultMaxBytes) =>
        _queue.Post(() => callback(null));

    public void PostJson(string url, string json, Action<string>? callback) =>
        Send("POST", url, json ?? "", ServiceRequest.JsonType, callback);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback) =>
        Send("POST", url, FormText.Write(fields ?? []), ServiceRequest.FormType, callback);

    private void Send(string method, string url, string body, string contentType, Action<string>? callback)
    {
        var (path, query) = Split(url);
        var reply = _host.Answer(new ServiceRequest(method, path, query, body, contentType));
        var text = reply.IsSuccess ? reply.Body : Failed(method, url, reply.Refused ? "refused" : "status " + reply.Status);
        if (callback == null) return;
        if (reply.Delay <= TimeSpan.Zero)
        {
            _queue.Post(() => callback(text));
            return;
        }
        bool late = reply.Delay >= Timeout;
        if (late) text = Failed(method, url, "no answer in time");
        _ = Task.Delay(late ? Timeout : reply.Delay).ContinueWith(_ => _queue.Post(() => callback(text)), TaskScheduler.Default);
    }

    /// <summary>The path and query of an absolute or a rooted address.</summary>
    internal static (string Path, string Query) Split(string url)
    {
        var text = url ?? "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.Host)) return (uri.AbsolutePath, uri.Query);
        int cut = text.IndexOf('?');
        return cut < 0 ? (text, "") : (text[..cut], text[cut..]);
    }

    private static string Failed(string method, string url, string why)
    {
        Log.Error("in-process " + method + " " + HttpAddress.ForLog(url) + " failed: " + why);
        return IHttpTransport.FailureText;
    }
}
