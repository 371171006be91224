/*
 * Checks two managers: GCMgr, which spaces out garbage collections, and AAManager, which loads
 * prefabs and keeps the results. The collector tests mostly call Tick themselves with a fixed
 * frame length, so minutes of game time pass without real waiting. The loader tests step a
 * headless host instead, because a first load is delivered on a later frame.
 */
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Scenes;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class CoreManagerTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// At 10 seconds the request is refused and the caller goes on at once; at 301 seconds it is
    /// accepted and the caller waits about 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(301f, 0.5f)]
    public void A_collection_is_refused_in_the_first_300_s_and_afterwards_delays_its_caller_half_a_second(float askAt, float expectedDelay)
    {
        var host = new HeadlessHost();
        var gc = host.World.Scenes.ActiveScene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
        Run(gc, askAt);

        float? calledAfter = null;
        float waited = 0;
        gc.DelayStartGC(() => calledAfter = waited);
        // The time grows after each tick, so a callback in the first tick records 0. The
        // two-second limit ends the loop if no callback comes.
        for (; waited < 2 && calledAfter is null; waited += Frame) gc.Tick(Frame);

        Assert.NotNull(calledAfter);
        // Allows for whole frames: with a delay of 0.5 the accepted range is about 0.467 to 0.517
        // seconds.
        Assert.InRange(calledAfter.Value, expectedDelay - 2 * Frame, expectedDelay + Frame);
    }

    [Fact]
    public void Callers_waiting_for_one_collection_all_go_on_and_the_next_300_s_answer_at_once()
    {
        var host = new HeadlessHost();
        var gc = host.World.Scenes.ActiveScene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
        Run(gc, 301);
        var called = new List<string>();

        gc.DelayStartGC(() => called.Add("first"));
        gc.Tick(Frame);
        // Asked one frame later, while the first caller is still waiting, so this one joins the
        // same collection.
        gc.DelayStartGC(() => called.Add("second"));
        Run(gc, 1);
        Assert.Equal(["first", "second"], called);

        Run(gc, 200);
        gc.DelayStartGC(() => called.Add("third"));
        // Only about 201 seconds have passed since that collection, so the third caller is
        // answered inside the call, with no tick in between.
        Assert.Equal(["first", "second", "third"], called);
    }

    [Fact]
    public void A_second_collector_removes_itself()
    {
        var host = new HeadlessHost();
        var first = host.World.Scenes.ActiveScene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
        var second = host.World.Scenes.ActiveScene.CreateRoot(nameof(GCMgr)).AddComponent<GCMgr>();
        host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(first, GCMgr.Instance());
    }

    [Fact]
    public void Requests_in_one_frame_each_load_and_the_first_result_answers_later_requests_inside_the_call()
    {
        PlatformMgr.Install(new SDKBass());
        var host = new HeadlessHost();
        // Registering a template under the address lets the load succeed without a prefab file.
        host.World.Templates.Register("Assets/AddressResources/Prefabs/Test/Box.prefab", () => GameObject.CreateUI("Box"));
        var manager = AAManager.Instance();
        var arrived = new List<Template>();

        manager.LoadPrefab("Assets/AddressResources/Prefabs/Test/Box.prefab", arrived.Add);
        manager.LoadPrefab("Assets/AddressResources/Prefabs/Test/Box.prefab", arrived.Add);
        Assert.Empty(arrived);
        host.Step();
        Assert.Equal(2, arrived.Count);
        // The count is two because the second request did not join the first, although both name
        // the same address.
        Assert.Equal(2, manager.handelCacheCntDic["Assets/AddressResources/Prefabs/Test/Box.prefab"]);

        manager.LoadPrefab("Assets/AddressResources/Prefabs/Test/Box.prefab", arrived.Add);
        // No frame is stepped here. Callers must therefore be ready for the callback to run before
        // LoadPrefab returns.
        Assert.Equal(3, arrived.Count);
        Assert.Same(arrived[0], arrived[2]);
    }

    [Fact]
    public void A_missing_asset_never_calls_back_and_is_logged_with_its_address()
    {
        PlatformMgr.Install(new SDKBass());
        var host = new HeadlessHost();
        using var log = Log.Capture();
        bool called = false;

        AAManager.Instance().LoadPrefab("Assets/AddressResources/Prefabs/Missing.prefab", _ => called = true);
        host.StepFrames(2);

        // The caller gets no sign of the failure, not even a null, so code that waits for this
        // callback would wait forever. The log is where it shows.
        Assert.False(called);
        Assert.Contains(log.Errors, e => e.Contains("Prefabs/Missing.prefab"));
    }

    /// <summary>
    /// Ticks the collector directly for the given time, without stepping the host; 301 seconds take
    /// about 18,060 ticks.
    /// </summary>
    private static void Run(GCMgr gc, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) gc.Tick(Frame);
    }
}
