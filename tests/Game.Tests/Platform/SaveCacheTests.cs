/*
 * Checks how PlatformMgr delays, merges and flushes saves. SaveData only queues a record,
 * UpdateSaveCache advances the waiting time and writes what is due, and a pause, a quit or
 * FlushSaveCache writes without waiting. Most tests watch the writes arrive at a RecordingAdapter;
 * one uses the desktop adapter on a real folder to follow a batch to the disk. The installed
 * platform is static, so the class belongs to the shared collection and Dispose installs a plain
 * one again.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosts;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class SaveCacheTests : IDisposable
{
    private readonly RecordingAdapter _adapter = new();
    private readonly PlatformMgr _platform;

    public SaveCacheTests() => _platform = PlatformMgr.Install(_adapter);

    public void Dispose() => PlatformMgr.Install(new SDKBass());

    /// <summary>
    /// Saves and writes read "time id text", and the number before them is the frame length. A
    /// record is due 0.1 s after its latest save: a1 at 0 and a2 at 0.05 give one write at 0.15,
    /// because the second save restarts the wait.
    /// </summary>
    public static TheoryData<string, double, string[], string[]> Timelines => new()
    {
        {
            "two saves of one module within 0.1 s write once, with the newer text",
            0.05, ["0 Currency a1", "0.05 Currency a2"], ["0.15 Currency a2"]
        },
        {
            "two modules saved in one frame are written in the same flush",
            0.05, ["0 Currency c", "0 Bag b"], ["0.1 Currency c", "0.1 Bag b"]
        },
        {
            "modules are written independently",
            0.05, ["0 Currency c", "0.2 Bag b"], ["0.1 Currency c", "0.3 Bag b"]
        },
        {
            "a module changing every frame is written once its changes pause",
            0.02, ["0 Shop 1", "0.02 Shop 2", "0.04 Shop 3", "0.06 Shop 4", "0.08 Shop 5", "0.1 Shop 6"], ["0.2 Shop 6"]
        },
        {
            "a long frame writes at the next step",
            0.5, ["0 Level l"], ["0.5 Level l"]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Saves_are_debounced_per_module(string what, double frame, string[] saves, string[] expected)
    {
        var queued = saves.Select(s => s.Split(' ')).Select(p => (At: Seconds(p[0]), Id: Enum.Parse<DataEnum>(p[1]), Text: p[2])).ToList();
        var written = new List<string>();

        // Covers one second of game time. The small tolerance is needed because products of
        // doubles drift: 3 * 0.05 is slightly more than 0.15.
        for (int step = 0; step * frame <= 1.0 + 1e-9; step++)
        {
            double now = step * frame;
            // As in the engine: the fixed step (the flush) runs before the frame's updates save.
            int before = _adapter.Writes.Count;
            _platform.UpdateSaveCache((float)frame);
            // Skips the writes of earlier steps, so each one is stamped with the time of the step
            // that made it.
            foreach (var w in _adapter.Writes.Skip(before))
                written.Add(now.ToString("0.##", CultureInfo.InvariantCulture) + " " + w.Id + " " + w.Data);
            foreach (var save in queued.Where(s => Math.Abs(s.At - now) < 1e-9)) _platform.SaveData(save.Id, save.Text);
        }

        Assert.True(expected.SequenceEqual(written), what + ": " + string.Join(", ", written));
        // Delayed saves have no cloud argument of their own; they must reach the adapter with the
        // flag set.
        Assert.All(_adapter.Writes, w => Assert.True(w.Cloud));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_window_writes_every_pending_record_at_once(bool minimisedFirst)
    {
        var host = HostWithFrameHost();
        // This pause finds nothing to write, so the records saved after it depend on the quit
        // alone.
        if (minimisedFirst) host.Pause(true);
        _platform.SaveData(DataEnum.Currency, "c");
        _platform.SaveData(DataEnum.Bag, "b");

        host.Quit();

        Assert.Equal(["Currency c", "Bag b"], _adapter.Writes.Select(w => w.Id + " " + w.Data));
        // Frames after the quit must not write the records again, which would happen if the flush
        // left them queued.
        host.StepFrames(10);
        Assert.Equal(2, _adapter.Writes.Count);
    }

    [Fact]
    public void Pausing_writes_every_pending_record_and_a_later_change_is_debounced_again()
    {
        var host = HostWithFrameHost();
        _platform.SaveData(DataEnum.Setup, "s1");

        host.Pause(true);
        _platform.SaveData(DataEnum.Setup, "s2");
        // Only half of the 0.1 s wait, so s2 must still be pending; the three further steps below
        // take it past the limit.
        host.Step(0.05);

        Assert.Equal(["s1"], _adapter.Writes.Select(w => w.Data));
        host.StepFrames(3, 0.05);
        Assert.Equal(["s1", "s2"], _adapter.Writes.Select(w => w.Data));
    }

    [Fact]
    public void A_write_at_once_leaves_the_pending_entry_which_later_overwrites_it()
    {
        _platform.SaveData(DataEnum.LoginTime, "queued");

        // Goes past the queue. The string id names the same record as the enum value queued above.
        _platform.SaveDataNow("LoginTime", "now", false);

        Assert.Equal("now", _adapter.LoadData("LoginTime"));
        _platform.UpdateSaveCache(0.1f);
        Assert.Equal("queued", _adapter.LoadData("LoginTime"));
        // Each write keeps its own cloud flag: false as passed to the immediate one, true for the
        // queued one.
        Assert.Equal([("LoginTime", "now", false), ("LoginTime", "queued", true)], _adapter.Writes);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_does_not_keep_the_others_from_their_turn()
    {
        _adapter.FailingId = "Currency";
        _platform.SaveData(DataEnum.Currency, "c");
        _platform.SaveData(DataEnum.Bag, "b");
        using var log = Log.Capture();

        _platform.UpdateSaveCache(0.1f);
        // The second flush would show a retry. The adapter notes an attempt before it throws, so
        // Currency listed once means that the failed entry was dropped, not kept for later.
        _platform.UpdateSaveCache(0.1f);

        Assert.Equal(["Currency", "Bag"], _adapter.Writes.Select(w => w.Id));
        Assert.Equal("b", _adapter.LoadData("Bag"));
        Assert.Contains(log.Errors, line => line.Contains("Currency", StringComparison.Ordinal));
    }

    [Fact]
    public void Records_load_back_through_the_facade()
    {
        _platform.SaveDataNow("Bag", "{\"cnt\":3}", true);

        Assert.Equal("{\"cnt\":3}", _platform.LoadData("Bag"));
        // A record that was never written loads as an empty string, not as null.
        Assert.Equal("", _platform.LoadData("Talent"));
    }

    [Fact]
    public void A_flush_hands_every_record_to_the_writer_in_one_write_and_a_pause_waits_for_it()
    {
        using var folder = new PlatformFolder();
        // Holds the writes back, which makes the moment between queueing and writing visible to
        // the test.
        var writes = new HeldWrites();
        var platform = PlatformMgr.Install(new Dazevideradu(new PlatformBridges(folder.Folder) { Clock = folder.Clock, Writes = writes }));
        var ids = Enum.GetValues<DataEnum>().Where(id => id != DataEnum.Bass).ToArray();

        foreach (var id in ids) platform.SaveData(id, "{\"id\":\"" + id + "\"}");
        platform.UpdateSaveCache(0.1f);

        // The frame only queued: nothing is on the disk yet, and the data version waits with the records.
        Assert.Single(writes.Held);
        Assert.Empty(Directory.GetFiles(folder.Path, SaveFiles.key + "*"));
        // Saved while the first batch is still held. The flush must finish that batch first, or
        // the older Bag text would end up on the disk last.
        platform.SaveData(DataEnum.Bag, "{\"later\":1}");
        platform.FlushSaveCache();

        Assert.Empty(writes.Held);
        // A second adapter on the same folder has to read from the disk, so it shows what was
        // really written.
        var nextStart = folder.NewAdapter();
        Assert.All(ids.Where(id => id != DataEnum.Bag), id => Assert.Equal("{\"id\":\"" + id + "\"}", nextStart.LoadData(id.ToString())));
        Assert.Equal("{\"later\":1}", nextStart.LoadData("Bag"));
        // The ids.Length records and the later Bag make ids.Length + 1 writes; the version ends
        // one above that.
        Assert.Equal((ids.Length + 2).ToString(CultureInfo.InvariantCulture), folder.ReopenPreferences().GetString(Dazevideradu.DataVersionKey));
    }

    private static HeadlessHost HostWithFrameHost()
    {
        var host = new HeadlessHost();
        host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>();
        // Runs one frame with the new component in place before a test saves anything or pauses
        // the host.
        host.Step();
        return host;
    }

    private static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
