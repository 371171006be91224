/*
 * Checks the web calls of PlatformAddin: what reaches the transport and when the caller hears
 * back. Each test calls the addin, inspects or answers the request noted by FakeTransport, then
 * steps the headless host. The transport shares the host's main-thread queue, so a callback runs
 * only during a step.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Rendering;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class FrameHostHttpTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeTransport _transport;
    private readonly PlatformAddin _addin;

    public FrameHostHttpTests()
    {
        PlatformMgr.Install(new SDKBass());
        _transport = new FakeTransport(_host.World.MainThread);
        _addin = _host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
        _addin.Transport = _transport;
    }

    public void Dispose() => PlatformMgr.Install(new SDKBass());

    [Fact]
    public void A_form_goes_out_in_the_order_its_fields_were_added_and_the_answer_comes_back_on_a_frame()
    {
        var form = new WebForm();
        form.AddField("realName", "张三");
        form.AddField("cardNo", "11010519491231002X");
        form.AddField("appkey", "k");
        var answers = new List<string>();

        _addin.RunPostWWWFormToHttp("http://backend.test/api/v1/VerifyIdcard", form, answers.Add);
        _transport.Answer(0, "{\"data\":{}}");

        // The answer is queued but not yet delivered; without the step below no callback would
        // run.
        Assert.Empty(answers);
        _host.Step();
        Assert.Equal(["{\"data\":{}}"], answers);
        Assert.Equal(["realName=张三", "cardNo=11010519491231002X", "appkey=k"], _transport.Requests[0].Fields!.Select(f => f.Key + "=" + f.Value));
    }

    [Fact]
    public void Json_posts_send_the_text_and_may_go_without_a_callback()
    {
        _addin.WebRequestAdRecord("http://rank.test/wechat/set-ranking-list", "{\"score\":3}", null);
        _addin.RunPostJsonToHttp("http://rank.test/wechat/get-province-score", "{\"app_id\":\"a\"}", null);
        // Answering a post that has no callback must pass quietly through the next frame.
        _transport.Answer(0, "{}");
        _host.Step();

        Assert.Equal(["{\"score\":3}", "{\"app_id\":\"a\"}"], _transport.Requests.Select(r => r.Json));
    }

    [Fact]
    public void A_text_request_without_a_callback_is_not_sent()
    {
        using var log = Log.Capture();

        _addin.WebRequestGetLogin("http://backend.test/api/v1/ad/csj?appkey=k", null!);

        Assert.Empty(_transport.Requests);
        var line = Assert.Single(log.Errors);
        // The failed call is logged, but the query part of its address must stay out of the log.
        Assert.DoesNotContain("appkey=k", line);
    }

    /// <summary>
    /// Only the last row may deliver. The expected text is width x height, and the empty text means
    /// the callback was not called.
    /// </summary>
    public static TheoryData<string, byte[]?, bool, string> Pictures => new()
    {
        { "a failed download", null, true, "" },
        { "bytes that are not a picture", "<html>"u8.ToArray(), true, "" },
        { "a picture nobody asked to see", TestPictures.Png(8, 8), false, "" },
        { "a picture", TestPictures.Png(64, 32), true, "64x32" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_delivered_only_on_success(string what, byte[]? bytes, bool withCallback, string expected)
    {
        var seen = new List<string>();
        Action<Texture>? callback = withCallback ? t => seen.Add(t.Width.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + t.Height.ToString(System.Globalization.CultureInfo.InvariantCulture)) : null;

        _addin.WebRequestTexture("http://rank.test/avatar.png", callback);
        // This needs a recorded request in the row without a callback too: unlike a text request,
        // a picture request is sent even when nobody listens.
        _transport.AnswerBytes(0, bytes);
        _host.Step();

        // Joining the sizes also catches a double delivery, which would read 64x32,64x32.
        Assert.True(string.Join(",", seen) == expected, what);
    }
}
