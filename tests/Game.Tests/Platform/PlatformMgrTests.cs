/*
 * Exercises the platform facade, mostly through a recording adapter: start-up order, vibration,
 * the game clock, the timer and picture loading. Installing an adapter returns the facade to test
 * and also decides what its static members answer, so each test begins with a new recorder and
 * ends with a plain base platform.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosts;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class PlatformMgrTests : IDisposable
{
    private readonly RecordingAdapter _adapter = new();
    private readonly PlatformMgr _platform;
    private int _tableLoads;

    public PlatformMgrTests()
    {
        _platform = PlatformMgr.Install(_adapter);
        // Table loading finishes at once and notes itself in the adapter's own list, so one
        // comparison shows that the adapter starts before the tables load.
        _platform.LoadConfigTables = done =>
        {
            _tableLoads++;
            _adapter.Calls.Add("tables");
            done();
        };
    }

    public void Dispose()
    {
        PlatformLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }

    [Fact]
    public void Starting_the_platform_starts_the_adapter_then_loads_the_tables_once()
    {
        int called = 0;

        // The second call finds the platform started: it repeats neither step but still runs its
        // callback, hence two callbacks against one load.
        _platform.InitPlatform(() => called++);
        _platform.InitPlatform(() => called++);

        Assert.Equal(["Init", "tables"], _adapter.Calls);
        Assert.Equal(1, _tableLoads);
        Assert.Equal(2, called);
        Assert.True(_platform.IsInit);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_device_vibrates_only_when_the_setting_is_on(bool vibration, int shakes)
    {
        PlatformLinks.IsVibrationOn = () => vibration;

        _platform.Shake();

        Assert.Equal(shakes, _adapter.Calls.Count(c => c == "Shake"));
    }

    [Fact]
    public void The_game_clock_is_the_adapters_clock()
    {
        using var folder = new PlatformFolder();
        PlatformMgr.Install(folder.NewAdapter());

        // The clock is read afresh on each call, so moving the manual clock by a day moves the
        // game time without a new install.
        Assert.Equal(PlatformFolder.Start, PlatformMgr.NowTime());
        folder.Clock.Now = folder.Clock.Now.AddDays(1);
        Assert.Equal(PlatformFolder.Start.AddDays(1), PlatformMgr.NowTime());
    }

    [Fact]
    public void Arming_the_timer_before_the_frame_host_exists_is_logged_and_harmless()
    {
        using var log = Log.Capture();

        // This test builds no host for the timer to run on; the call has to log an error and
        // return without throwing.
        _platform.RunTimeCall(10, () => { });

        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void Pictures_load_from_the_texture_folder_and_a_missing_one_never_calls_back()
    {
        var content = Path.Combine(Path.GetTempPath(), "wuxia-content-" + Guid.NewGuid().ToString("N"));
        var textures = Path.Combine(content, "AddressResources", "Texture", "Icon");
        Directory.CreateDirectory(textures);
        try
        {
            File.WriteAllBytes(Path.Combine(textures, "sword.png"), TestPictures.Png(32, 16));
            var host = new HeadlessHost(contentPath: content);
            var got = new List<string>();

            // Paths are relative to AddressResources/Texture under the host's content folder. A
            // callback for the absent picture would add "missing" to the list, so the exact match
            // below also proves that it stayed silent.
            _platform.LoadTexture("Icon/sword.png", t => got.Add(string.Create(CultureInfo.InvariantCulture, $"texture {t.Width}x{t.Height}")));
            _platform.LoadSprite("Icon/sword.png", s => got.Add("sprite"));
            _platform.LoadTexture("Icon/missing.png", _ => got.Add("missing"));
            host.StepFrames(2);

            Assert.Equal(["texture 32x16", "sprite"], got);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
