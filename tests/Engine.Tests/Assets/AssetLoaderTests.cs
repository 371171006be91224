/*
 * Tests the asset loader's contract on a headless host over a temporary content folder. A first
 * Load returns an unfinished handle and answers during a later Step; once an asset is cached, the
 * callback runs inside the call. Failures go to the log and the failure callback, and are not
 * cached. xUnit builds a new instance for each test, so host, cache and files start afresh, and
 * Dispose cleans up the content afterwards.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the content path exists when the
    /// host is built from it.
    /// </summary>
    private readonly TestContent _content = new();
    private readonly HeadlessHost _host;

    public AssetLoaderTests()
    {
        _host = new HeadlessHost(contentPath: _content.Path);
        _content.WriteBytes("AddressResources/Texture/Head/h1.png", TestContent.PngHeader(64, 48));
        _content.WriteBytes("AddressResources/Texture/Head/broken.png", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        _content.WriteBytes("AddressResources/SoundMuisc/BGM.mp3", [1, 2, 3]);
        _content.Write("AddressResources/Text/notice.txt", "公告");
    }

    private AssetLoader Assets => _host.World.Assets;

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_first_load_answers_on_a_later_frame_and_a_second_from_the_cache_inside_the_call()
    {
        Texture? first = null;
        var handle = Assets.Load<Texture>("Assets/AddressResources/Texture/Head/h1.png", t => first = t);
        Assert.False(handle.IsDone);
        Assert.Null(first);

        _host.Step();
        Assert.NotNull(first);
        Assert.Equal((64, 48), (first.Width, first.Height));
        Assert.EndsWith("h1.png", first.SourcePath);
        Assert.True(handle.Succeeded);
        Assert.Same(first, handle.Result);

        Texture? second = null;
        var again = Assets.Load<Texture>("Assets/AddressResources/Texture/Head/h1.png", t => second = t);
        // No Step lies between this request and the check, so the callback must have run inside
        // Load.
        Assert.Same(first, second);
        Assert.True(again.IsDone);
    }

    [Fact]
    public void Requests_made_while_a_load_runs_each_complete_and_a_load_asked_for_by_a_callback_waits_a_frame()
    {
        // Both requests for the clip finish in the first Step, in the order they were made. The
        // text asked for inside the second callback is left out of that same Step and arrives in
        // the next.
        var calls = new List<string>();
        Assets.Load<AudioClip>("Assets/AddressResources/SoundMuisc/BGM.mp3", c => calls.Add("one " + c.Name));
        Assets.Load<AudioClip>("Assets/AddressResources/SoundMuisc/BGM.mp3", c =>
        {
            calls.Add("two");
            Assets.Load<TextAsset>("Assets/AddressResources/Text/notice.txt", t => calls.Add(t.Text));
        });

        _host.Step();
        Assert.Equal(["one BGM", "two"], calls);
        _host.Step();
        Assert.Equal(["one BGM", "two", "公告"], calls);
    }

    [Theory]
    [InlineData("Assets/AddressResources/Texture/Head/missing.png", "no file")]
    [InlineData("Assets/AddressResources/Texture/Head/broken.png", "not a readable PNG")]
    [InlineData("Texture/Head/h1.png", "begin with")]
    [InlineData("Assets/AddressResources/../../secret.png", "not a plain path")]
    [InlineData("Assets//etc/passwd", "not a plain path")]
    [InlineData("", "begin with")]
    public void A_failed_load_is_logged_with_its_address_and_tells_only_the_failure_callback_once(string address, string reason)
    {
        using var log = Log.Capture();
        bool called = false;
        int failures = 0;

        var handle = Assets.Load<Texture>(address, _ => called = true, () => failures++);
        // The extra frames would expose a failure callback that runs more than once.
        _host.StepFrames(3);

        Assert.False(called);
        Assert.Equal(1, failures);
        Assert.True(handle.IsDone);
        Assert.False(handle.Succeeded);
        // The address is looked for in its quotes, so the empty address also has something to
        // match.
        Assert.Single(log.Errors, e => e.Contains("\"" + address + "\"", StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_load_is_tried_again_on_the_next_request()
    {
        using var log = Log.Capture();
        const string address = "Assets/AddressResources/Texture/Head/late.png";
        Assets.Load<Texture>(address);
        _host.Step();
        // The file appears after the first attempt has failed; a remembered failure would make the
        // second request fail as well.
        _content.WriteBytes("AddressResources/Texture/Head/late.png", TestContent.PngHeader(2, 2));

        var handle = Assets.Load<Texture>(address);
        _host.Step();

        Assert.True(handle.Succeeded);
    }

    [Fact]
    public void Templates_load_by_address_from_the_registry_and_unknown_ones_are_logged()
    {
        using var log = Log.Capture();
        const string address = "Assets/AddressResources/Prefabs/Tools/GM.prefab";
        // No such file is written to the content folder: the template comes from the registry, and
        // the very object that Register returned must be delivered.
        var registered = _host.World.Templates.Register(address, () => new GameObject("GM"));
        Template? loaded = null;
        bool unknownCalled = false;

        Assets.Load<Template>(address, t => loaded = t);
        Assets.Load<Template>("Assets/AddressResources/Prefabs/Tools/None.prefab", _ => unknownCalled = true);
        _host.Step();

        Assert.Same(registered, loaded);
        Assert.False(unknownCalled);
        Assert.Contains(log.Errors, e => e.Contains("None.prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_does_not_spoil_the_cache()
    {
        using var log = Log.Capture();
        // The exception must not escape from the Step below, and the text must be cached although
        // its first receiver failed. The second request proves this by answering without a Step.
        Assets.Load<TextAsset>("Assets/AddressResources/Text/notice.txt", _ => throw new InvalidOperationException("ui gone"));
        _host.Step();

        string? text = null;
        Assets.Load<TextAsset>("Assets/AddressResources/Text/notice.txt", t => text = t.Text);

        Assert.Equal("公告", text);
        Assert.Contains(log.Errors, e => e.Contains("ui gone", StringComparison.Ordinal));
    }

    [Fact]
    public void Packed_text_resources_are_read_at_once_with_or_without_an_extension()
    {
        using var log = Log.Capture();
        _content.Write("Config/all2one/merged.json", "{\"a\":\"[]\"}");

        // The path is relative to the content folder and has no "Assets/" prefix; the name without
        // extension finds merged.json. The result is returned directly, so no Step is needed.
        Assert.Equal("{\"a\":\"[]\"}", Assets.LoadTextResource("Config/all2one/merged"));
        Assert.Null(Assets.LoadTextResource("Config/all2one/absent"));
        Assert.Null(Assets.LoadTextResource("../outside"));
        // One error for the absent file and one for the path that leaves the folder; the
        // successful read logs none.
        Assert.Equal(2, log.Errors.Count());
    }
}
