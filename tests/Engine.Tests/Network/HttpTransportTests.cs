using System.Text;
using Engine.Diagnostics;
using Engine.Network;
using Engine.Tasks;

namespace Engine.Tests.Network;

public sealed class HttpTransportTests
{
    // Generous: these only bound a broken run, they time nothing.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly MainThreadQueue _queue = new();
    private readonly HttpTransport _http;

    public HttpTransportTests() => _http = new HttpTransport(_queue);

    /// <summary>
    /// Starts a request, checks its callback ran neither inside the call nor before the queue was
    /// drained, then drains on this thread and returns what the single callback received.
    /// </summary>
    private async Task<T> Deliver<T>(Func<Action<T>, Task> start)
    {
        var received = new List<(T Value, int Thread)>();
        var request = start(value => received.Add((value, Environment.CurrentManagedThreadId)));
        Assert.Empty(received);
        await request.WaitAsync(Patience);
        Assert.Empty(received);

        var mainThread = Environment.CurrentManagedThreadId;
        _queue.RunPending();

        var (result, thread) = Assert.Single(received);
        Assert.Equal(mainThread, thread);
        return result;
    }

    private Task<string> GetText(string url) => Deliver<string>(cb => _http.GetTextAsync(url, cb));

    private Task<byte[]?> GetBytes(string url, int cap) => Deliver<byte[]?>(cb => _http.GetBytesAsync(url, cb, cap));

    public static TheoryData<int, byte[], string> TextReplies => new()
    {
        { 200, Encoding.UTF8.GetBytes("{\"code\":200,\"name\":\"侠客\"}"), "{\"code\":200,\"name\":\"侠客\"}" },
        { 200, [], "" },
        { 204, [], "" },
        { 200, [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k'], "ok" },
        { 500, Encoding.UTF8.GetBytes("{\"error\":1}"), "{}" },
        { 404, [], "{}" },
        { 302, [], "{}" },
        { 200, [0x89, 0x50, 0x4E, 0x47, 0xFF, 0xFE], "{}" },
    };

    [Theory]
    [MemberData(nameof(TextReplies))]
    public async Task A_text_reply_passes_on_only_when_it_is_a_2xx_answer_in_utf8(int status, byte[] body, string expected)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, body));
        using var log = Log.Capture();

        Assert.Equal(expected, await GetText(server.Url("/api/v1/vidudo/configV3?appkey=secret-key")));

        if (expected == "{}")
        {
            var line = Assert.Single(log.Errors);
            Assert.Contains("/api/v1/vidudo/configV3", line);
            Assert.DoesNotContain("secret-key", line);
        }
        else Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(200, new byte[] { (byte)'o', 0xFF, (byte)'k' }, "o\uFFFDk")]
    [InlineData(200, new byte[] { 0xEF, 0xBB, 0xBF, 0xC3 }, "\uFFFD")]
    [InlineData(500, new byte[] { 0xFF }, "{}")]
    public async Task A_reply_that_is_not_utf8_can_be_kept_as_text(int status, byte[] body, string expected)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, body));
        _http.KeepUndecodableText = true;

        Assert.Equal(expected, await GetText(server.Url("/api/v1/ad/csj")));
    }

    [Fact]
    public async Task A_refused_connection_fails_both_kinds_of_call()
    {
        var url = LoopbackServer.RefusingUrl("/a.png?openid=secret-id");
        using var log = Log.Capture();

        Assert.Equal("{}", await GetText(url));
        Assert.Null(await GetBytes(url, 1024));
        Assert.Equal(2, log.Errors.Count(line => line.Contains("/a.png", StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Errors, line => line.Contains("secret-id", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_server_that_never_answers_fails_after_the_time_out()
    {
        using var server = new LoopbackServer(_ => (LoopbackServer.Reply?)null);
        _http.Timeout = TimeSpan.FromMilliseconds(200);
        using var log = Log.Capture();

        Assert.Equal("{}", await GetText(server.Url("/hang")));
        Assert.Null(await GetBytes(server.Url("/hang.png"), 1024));
        Assert.Contains(log.Errors, line => line.Contains("no answer in time", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1024, 1024, true, true)]
    [InlineData(1025, 1024, true, false)]
    [InlineData(1025, 1024, false, false)]
    [InlineData(300_000, 1024, false, false)]
    [InlineData(10, 1024, false, true)]
    [InlineData(0, 1024, true, true)]
    public async Task A_picture_arrives_only_within_its_size_cap(int size, int cap, bool declareLength, bool arrives)
    {
        var body = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(200, body, declareLength));

        var result = await GetBytes(server.Url("/avatar.png"), cap);

        if (arrives) Assert.Equal(body, result);
        else Assert.Null(result);
    }

    [Fact]
    public async Task A_picture_with_an_error_status_fails()
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(500, [1, 2, 3]));
        Assert.Null(await GetBytes(server.Url("/avatar.png"), 1024));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/api/relative")]
    [InlineData("not an address")]
    [InlineData("")]
    public async Task Only_http_and_https_addresses_are_fetched_and_others_still_answer_through_the_queue(string url)
    {
        using var log = Log.Capture();

        Assert.Equal("{}", await GetText(url));
        Assert.Null(await GetBytes(url, 1024));
        Assert.Equal("{}", await Deliver<string>(cb => _http.PostJsonAsync(url, "{}", cb)));
        Assert.Equal(3, log.Errors.Count());
    }

    [Fact]
    public async Task A_json_post_sends_the_utf8_text_as_application_json()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(200, "{\"data\":{}}"));
        var json = "{\"app_id\":\"k\",\"province\":\"江南\",\"score\":12}";

        Assert.Equal("{\"data\":{}}", await Deliver<string>(cb => _http.PostJsonAsync(server.Url("/wechat/set-province-score"), json, cb)));

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/wechat/set-province-score", request.Target);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal(Encoding.UTF8.GetBytes(json), request.Body);
    }

    [Fact]
    public async Task A_form_post_encodes_the_fields_in_their_order()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(200, "{\"code\":200}"));
        KeyValuePair<string, string>[] fields =
        [
            new("appkey", "k1"), new("event_time", "2024-01-02 03:04:05"), new("realName", "张三"), new("a&b", "c=d"),
        ];

        Assert.Equal("{\"code\":200}", await Deliver<string>(cb => _http.PostFormAsync(server.Url("/api/v1/vidudo/event"), fields, cb)));

        var request = Assert.Single(server.Requests);
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal("appkey=k1&event_time=2024-01-02+03%3A04%3A05&realName=%E5%BC%A0%E4%B8%89&a%26b=c%3Dd", request.BodyText);
    }

    [Fact]
    public async Task A_post_without_a_callback_is_sent_and_queues_nothing()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text(200, "{}"));

        await _http.PostJsonAsync(server.Url("/event"), "{}", null).WaitAsync(Patience);

        Assert.Single(server.Requests);
        Assert.Equal(0, _queue.PendingCount);
    }

    [Fact]
    public async Task Callbacks_run_in_the_order_the_requests_finish()
    {
        var releaseSlow = new TaskCompletionSource<LoopbackServer.Reply?>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackServer(r => r.Target == "/slow" ? releaseSlow.Task : Task.FromResult<LoopbackServer.Reply?>(LoopbackServer.Reply.Text(200, "fast")));
        var order = new List<string>();

        var slow = _http.GetTextAsync(server.Url("/slow"), order.Add);
        var fast = _http.GetTextAsync(server.Url("/fast"), order.Add);
        await fast.WaitAsync(Patience);
        releaseSlow.SetResult(LoopbackServer.Reply.Text(200, "slow"));
        await slow.WaitAsync(Patience);

        Assert.Empty(order);
        _queue.RunPending();
        Assert.Equal(["fast", "slow"], order);
    }
}
