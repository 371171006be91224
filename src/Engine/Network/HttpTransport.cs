using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Engine.Diagnostics;
using Engine.Tasks;

namespace Engine.Network;

/// <summary>
/// Real HTTP on one client shared by the whole process. Each request has a finite time-out: a
/// hung server must not stall the callers' retry loops. Results come back through the main-thread
/// queue; every failure is logged with the address stripped of its query.
/// </summary>
public sealed class HttpTransport : IHttpTransport
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private const int MaxTextBytes = 16 * 1024 * 1024;

    private static readonly HttpClient SharedClient = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Each request carries its own time-out, so one client serves transports with different ones.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxTextBytes,
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly MainThreadQueue? _queue;

    /// <summary>Without a queue of its own, callbacks go to whatever MainThreadQueue.Shared is when they finish.</summary>
    public HttpTransport(MainThreadQueue? queue = null) => _queue = queue;

    private MainThreadQueue Queue => _queue ?? MainThreadQueue.Shared;

    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>
    /// When set, a successful text reply that is not valid UTF-8 is passed on with its bad bytes
    /// as U+FFFD instead of failing; for callers that hand every answered body on.
    /// </summary>
    public bool KeepUndecodableText { get; set; }

    public void GetText(string url, Action<string> callback) => _ = GetTextAsync(url, callback);

    public void GetBytes(string url, Action<byte[]?> callback, int maxBytes = IHttpTransport.DefaultMaxBytes) =>
        _ = GetBytesAsync(url, callback, maxBytes);

    public void PostJson(string url, string json, Action<string>? callback) => _ = PostJsonAsync(url, json, callback);

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback) =>
        _ = PostFormAsync(url, fields, callback);

    // The tasks finish once the callback is queued; tests wait on them, the game never does.

    internal Task GetTextAsync(string url, Action<string> callback) =>
        SendForText(HttpMethod.Get, url, () => null, callback);

    internal Task PostJsonAsync(string url, string json, Action<string>? callback) =>
        SendForText(HttpMethod.Post, url, () =>
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json ?? ""));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return content;
        }, callback);

    internal Task PostFormAsync(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback) =>
        SendForText(HttpMethod.Post, url, () => new FormUrlEncodedContent(fields ?? []), callback);

    internal async Task GetBytesAsync(string url, Action<byte[]?> callback, int maxBytes)
    {
        byte[]? result = null;
        if (Accept(HttpMethod.Get, url, out var uri))
        {
            // Anything that escapes here would be lost with the task and the caller never answered.
            try
            {
                using var timeout = new CancellationTokenSource(Timeout);
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await SharedClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                if (IsSuccess(response, HttpMethod.Get, url))
                {
                    result = await ReadCapped(response.Content, maxBytes, timeout.Token).ConfigureAwait(false);
                    if (result == null) Fail(HttpMethod.Get, url, "the body is larger than " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes");
                }
            }
            catch (Exception e)
            {
                Fail(HttpMethod.Get, url, Describe(e));
            }
        }
        Queue.Post(() => callback(result));
    }

    private async Task SendForText(HttpMethod method, string url, Func<HttpContent?> body, Action<string>? callback)
    {
        var result = IHttpTransport.FailureText;
        if (Accept(method, url, out var uri))
        {
            try
            {
                using var timeout = new CancellationTokenSource(Timeout);
                using var request = new HttpRequestMessage(method, uri) { Content = body() };
                using var response = await SharedClient.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
                if (IsSuccess(response, method, url))
                {
                    var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
                    result = DecodeText(bytes)
                        ?? (KeepUndecodableText ? LenientText(bytes) : Fail(method, url, "the body is not UTF-8 text"));
                }
            }
            catch (Exception e)
            {
                Fail(method, url, Describe(e));
            }
        }
        if (callback != null) Queue.Post(() => callback(result));
    }

    private static bool Accept(HttpMethod method, string url, out Uri uri)
    {
        if (HttpAddress.TryParse(url, out uri)) return true;
        Fail(method, url, "only http and https addresses are fetched");
        return false;
    }

    private static bool IsSuccess(HttpResponseMessage response, HttpMethod method, string url)
    {
        if (response.IsSuccessStatusCode) return true;
        Fail(method, url, "status " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture));
        return false;
    }

    private static string? DecodeText(byte[] bytes)
    {
        try
        {
            var start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static string LenientText(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>Null when the body runs past the cap, whatever its declared length says.</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is long declared && declared > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string Describe(Exception e) =>
        e is OperationCanceledException ? "no answer in time" : e.GetType().Name + ": " + e.Message;

    private static string Fail(HttpMethod method, string url, string why)
    {
        Log.Error("HTTP " + method.Method + " " + HttpAddress.ForLog(url) + " failed: " + why);
        return IHttpTransport.FailureText;
    }
}
