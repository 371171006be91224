/*
 * Stands in for the network in the platform tests by keeping each call as a Request, whose index a
 * test later passes to Answer or AnswerBytes to queue the reply.
 */
using Engine.Network;
using Engine.Tasks;

namespace Game.Tests.Platform;

/// <summary>
/// Notes every request and answers it only when the test says, through the main-thread queue as
/// the real transport does.
/// </summary>
internal sealed class FakeTransport(MainThreadQueue queue) : IHttpTransport
{
    public sealed record Request(string Method, string Url, string? Json, IReadOnlyList<KeyValuePair<string, string>>? Fields, Action<string>? Text, Action<byte[]?>? Bytes);

    public readonly List<Request> Requests = new();

    public void GetText(string url, Action<string> callback) => Requests.Add(new("GET", url, null, null, callback, null));

    public void GetBytes(string url, Action<byte[]?> callback, int maxBytes = IHttpTransport.DefaultMaxBytes) =>
        Requests.Add(new("GET", url, null, null, null, callback));

    public void PostJson(string url, string json, Action<string>? callback) => Requests.Add(new("POST", url, json, null, callback, null));

    /// <summary>
    /// The fields are copied, so a form changed after the call does not alter what was recorded.
    /// </summary>
    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string>? callback) =>
        Requests.Add(new("POST", url, null, fields.ToArray(), callback, null));

    /// <summary>
    /// The request stays in the list, so later indexes do not shift. A request without a callback
    /// queues nothing.
    /// </summary>
    public void Answer(int index, string text)
    {
        var callback = Requests[index].Text;
        if (callback != null) queue.Post(() => callback(text));
    }

    public void AnswerBytes(int index, byte[]? bytes)
    {
        var callback = Requests[index].Bytes!;
        queue.Post(() => callback(bytes));
    }
}
