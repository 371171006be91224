/*
 * Tests the path of a figure from JSON to use. FigureJson.Parse turns text into a FigureData and a
 * list of problems, FigureCheck.FindMissing compares the data with the clips a fight needs, and
 * the asset loader delivers figures by address. HeroNeeds, built with Swing, is shared by the
 * sample file test and the tests with inline clips. Loader tests need a HeadlessHost, stepped
 * before a callback can be expected, while parser tests call FigureJson directly. KeyTrack, which
 * evaluates keyed values over time, is tested by itself.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class FigureDataTests
{
    private const string SampleHero = "Assets/AddressResources/Spine/sample_hero.json";

    /// <summary>
    /// EventsWithin is a share of the clip's length, not seconds: an event at 0.16 s of 0.3333 s
    /// sits at 0.48 and passes.
    /// </summary>
    private static FigureRequirement Swing(int n) =>
        new("skill" + n, "fire") { Duration = 0.3333f, EventsWithin = (0.3f, 0.7f) };

    private static readonly FigureRequirement[] HeroNeeds = [new("daiji"), Swing(1), Swing(2), Swing(3)];

    [Fact]
    public void The_sample_hero_loads_by_address_on_a_later_frame_and_has_what_the_fight_asks_of_a_hero()
    {
        var host = new HeadlessHost(contentPath: ContentRoot.Path);
        FigureData? loaded = null;
        using var log = Log.Capture();

        var handle = host.World.Assets.Load<FigureData>(SampleHero, data => loaded = data);
        Assert.Null(loaded);
        host.Step();

        Assert.NotNull(loaded);
        Assert.Empty(log.Errors);
        Assert.Empty(FigureCheck.FindMissing(loaded, HeroNeeds));
        Assert.Equal(["default", "jian", "qiang", "dao"], loaded.Skins.Select(s => s.Name));
        // The same instance has to come back, so the synchronous load shares the cache filled by
        // the earlier request.
        Assert.Same(loaded, host.World.Assets.LoadNow<FigureData>(SampleHero));
        Assert.True(handle.Succeeded);
    }

    private const string OneSwing = """
        { "daiji": {}, "skill1": { "duration": 0.3333, "events": [ { "time": 0.16, "name": "fire" } ] } }
        """;

    /// <summary>
    /// skill1 is wrong in length alone, since its event sits at half the clip; skill2 lacks the
    /// event; skill3 fires at 0.33 / 0.3333 = 0.9901, past the 0.7 limit.
    /// </summary>
    private const string BadSwings = """
        { "daiji": {}, "skill1": { "duration": 0.5, "events": [ { "time": 0.25, "name": "fire" } ] },
          "skill2": { "duration": 0.3333 }, "skill3": { "duration": 0.3333, "events": [ { "time": 0.33, "name": "fire" } ] } }
        """;

    public static TheoryData<string, string[]> Shortfalls() => new()
    {
        { OneSwing, ["clip \"skill2\" is missing", "clip \"skill3\" is missing"] },
        { BadSwings, ["clip \"skill1\" lasts 0.5 s, not 0.3333 s", "clip \"skill2\" has no event \"fire\"",
                      "event \"fire\" of clip \"skill3\" is at 0.9901 of the clip, outside 0.3 to 0.7"] },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void The_check_lists_every_missing_clip_event_and_wrong_timing(string clips, string[] expected)
    {
        // The root bone is there because a figure without bones is refused, which would hide the
        // clip shortfalls under test.
        var json = "{ \"bones\": [ { \"name\": \"root\" } ], \"clips\": " + clips + " }";
        var data = FigureJson.Parse(json, "test", out var problems);
        Assert.Empty(problems);

        Assert.Equal(expected, FigureCheck.FindMissing(data, HeroNeeds));
    }

    [Fact]
    public void A_figure_that_did_not_load_misses_everything() =>
        Assert.Equal(4, FigureCheck.FindMissing(null, HeroNeeds).Count);

    /// <summary>
    /// These faults spoil the file as a whole, so Parse returns null instead of a partial figure. A
    /// parent has to be listed before its child: bone "a" names "b", which comes after it, and the
    /// file is refused.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("[1, 2]", "is not an object")]
    [InlineData("""{ "bones": [] }""", "has no bones")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "not a bone listed before it")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "one used before")]
    public void A_file_that_is_no_figure_is_refused_with_the_reason(string json, string reason)
    {
        Assert.Null(FigureJson.Parse(json, "bad", out var problems));
        Assert.Contains(problems, p => p.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Slips_inside_a_figure_are_listed_and_the_rest_is_kept()
    {
        // Holds nine slips: an x that is no number, an unknown colour, a slot on an unknown bone,
        // an unknown shape type, a polygon with three numbers, a skin entry for an unknown slot,
        // an unknown curve, keys for an unknown bone and an event without a name.
        const string json = """
        { "bones": [ { "name": "root", "x": "left" } ],
          "slots": [ { "name": "s", "bone": "root", "color": "purple" }, { "name": "t", "bone": "nowhere" } ],
          "skins": { "default": { "s": { "a": { "type": "star" }, "b": { "type": "polygon", "points": [0, 0, 1] }, "c": { "type": "rect" } },
                                  "ghost": { "x": { "type": "rect" } } } },
          "clips": { "c": { "bones": { "root": { "rotate": [ { "time": 1, "value": 5, "curve": "wobbly" } ] }, "nobody": {} },
                            "events": [ { "time": 2 } ] } } }
        """;

        var data = FigureJson.Parse(json, "slips", out var problems);

        Assert.NotNull(data);
        Assert.Single(data!.Slots);
        Assert.Equal(0f, data.Bones[0].X);
        // The clip states no duration, so it comes from the key at 1 s; the nameless event at 2 s
        // is dropped and does not stretch it.
        Assert.Equal(1f, data.FindClip("c")!.Duration);
        Assert.Equal(["c"], data.DefaultSkin!.Attachments.Keys.Select(k => k.Name));
        Assert.Equal(9, problems.Count);
    }

    [Fact]
    public void A_damaged_figure_file_is_logged_with_its_address_and_never_calls_back()
    {
        using var content = new TestContent();
        content.Write("AddressResources/Spine/broken.json", "{ \"bones\": ");
        var host = new HeadlessHost(contentPath: content.Path);
        using var log = Log.Capture();
        bool called = false;

        host.World.Assets.Load<FigureData>("Assets/AddressResources/Spine/broken.json", _ => called = true);
        host.StepFrames(2);
        var figure = new GameObject("F").AddComponent<Figure>();

        Assert.False(called);
        Assert.False(figure.Load("Assets/AddressResources/Spine/broken.json"));
        Assert.Contains(log.Errors, e => e.Contains("broken.json", StringComparison.Ordinal));
        host.Step();
    }

    [Fact]
    public void A_figure_read_ahead_loads_and_logs_as_one_read_on_the_spot()
    {
        using var content = new TestContent();
        content.Write("AddressResources/Spine/broken.json", "{ \"bones\": ");
        content.Write("AddressResources/Spine/odd.json", "{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"nobody\" } ] }");
        string[] addresses = ["Assets/AddressResources/Spine/broken.json", "Assets/AddressResources/Spine/odd.json", "Assets/AddressResources/Spine/none.json"];

        (List<bool> Loaded, List<string> Errors) Load(bool readAhead)
        {
            // A fresh host per run keeps figures cached by the first run from answering the
            // second.
            var host = new HeadlessHost(contentPath: content.Path);
            using var log = Log.Capture();
            if (readAhead) host.World.Assets.PrefetchFigures(addresses);
            var loaded = addresses.Select(a => host.World.Assets.LoadNow<FigureData>(a) is not null).ToList();
            return (loaded, log.Errors.ToList());
        }

        var onTheSpot = Load(readAhead: false);
        var ahead = Load(readAhead: true);

        // odd.json has a slot on an unknown bone and still loads; the broken and the absent file
        // give null.
        Assert.Equal([false, true, false], onTheSpot.Loaded);
        Assert.NotEmpty(onTheSpot.Errors);
        Assert.Equal(onTheSpot.Loaded, ahead.Loaded);
        Assert.Equal(onTheSpot.Errors, ahead.Errors);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2.5f, 10f)]
    [InlineData(3.5f, 20f)]
    [InlineData(9f, 20f)]
    public void Key_tracks_follow_each_keys_curve_and_hold_their_ends(float time, float expected)
    {
        // Keys are given out of order and have to be sorted by time. The key that begins a span
        // sets its curve: 1 to 2 s is linear, so 1.5 s gives 5, while the Step key at 2 s holds 10
        // until 3 s.
        var track = new KeyTrack([
            (3f, new(20, 0, 0, 0), KeyCurve.Linear),
            (1f, new(0, 0, 0, 0), KeyCurve.Linear),
            (2f, new(10, 0, 0, 0), KeyCurve.Step),
        ]);

        Assert.Equal(expected, track.Evaluate(time).X, 4);
    }
}
