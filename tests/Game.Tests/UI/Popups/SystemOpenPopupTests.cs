/*
 * Follows a system from meeting its condition, through its queued popup, to being open. Raising
 * the upgrade count or running the full check queues the popup, and WindowsManager shows it when
 * no other panel is up. A system without flight opens as its popup shows; one with flight opens
 * when its icon lands on its entry, or at once if it has none. The tests listen for the opening
 * event to see that each system is announced once.
 */
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Tests.UI.Gates;
using Game.UI;

namespace Game.Tests.UI.Popups;

[Collection(UiCollection.Name)]
public sealed class SystemOpenPopupTests : IDisposable
{
    // Every system opens through its popup. Raising the count queues 1 (no flight) at 1 upgrade, 2 and 3
    // (flight) at 2; 4 (flight, conditions met from the start) is queued only by the full check.
    private readonly SystemWorld world = new(
    [
        new GateRow(1, Popup: true, Watched: true), new GateRow(2, Popup: true, Fly: true, Watched: true),
        new GateRow(2, Popup: true, Fly: true, Watched: true), new GateRow(0, Popup: true, Fly: true),
    ], "Other");

    private readonly List<string> opened = new();
    /// <summary>
    /// Kept in a field because RemoveEventListener needs the same delegate that was added; the
    /// event manager outlives the test.
    /// </summary>
    private readonly Action<string, string, string> onOpened;

    public SystemOpenPopupTests()
    {
        onOpened = (id, _, _) => opened.Add(id);
        EventManager.Instance().AddEventListener(KW_EventType.SystemOpenUpDone, onOpened);
    }

    public void Dispose()
    {
        EventManager.Instance().RemoveEventListener(KW_EventType.SystemOpenUpDone, onOpened);
        world.Dispose();
    }

    /// <summary>
    /// Gives the number of the system whose popup is up, or "none" if there is no popup or it
    /// carries no value yet.
    /// </summary>
    private string PopupValue => world.Popup?.GetComponent<AddExValueAddin>()?.value ?? "none";

    private void Confirm()
    {
        world.Popup!.Find("Card/Body/Buttons/OkBtn")!.GetComponent<Button>()!.OnClick.Invoke();
        world.Ui.Step();
    }

    [Fact]
    public void A_counter_raised_past_a_systems_condition_queues_its_popup_which_shows_when_the_open_panel_closes()
    {
        world.Ui.Panels.OpenPanel("Other");
        world.Ui.Settle();

        SystemWorld.UpgradeBag(1);
        // The condition is met here, but "Other" is still up, so the popup only waits and the
        // system stays closed.
        world.RunDelayedCheck();
        Assert.Equal("none", PopupValue);
        Assert.False(world.Systems.IsOpen(1));

        world.Ui.Managed("Other")!.Destroy();
        world.RunDelayedCheck();

        Assert.Equal("1", PopupValue);
        Assert.Equal("sys_name_1", world.Popup!.GetComponent<UISystemOpenPanel>()!.font!.Text);
        // Without flight the system is open from the moment its popup shows, dismissed or not.
        Assert.True(world.Systems.IsOpen(1));
        Assert.Equal(["1"], opened);
    }

    /// <summary>
    /// Checks the flight at several moments: the entry's icon is scaled to 0 at the start, the
    /// system is still closed after 90 frames and open by 120, and the flying copy is gone after
    /// 180.
    /// </summary>
    [Fact]
    public void The_icon_flies_to_its_entry_and_the_system_opens_on_landing_once()
    {
        var gate = world.Entry(ESystemType.Bag);
        world.Ui.Step();
        // Runs the full check, the only one that queues system 4. The entry is created first so
        // that the icon has somewhere to land.
        WindowsManager.Instance().Init();
        world.Ui.Settle();
        Assert.Equal("4", PopupValue);
        Assert.False(world.Systems.IsOpen(4));

        Confirm();
        Assert.NotNull(world.Flight);
        Assert.Equal(0f, gate.FlyToIcon!.Transform.LocalScale.X);
        world.Ui.Step(90);
        Assert.False(world.Systems.IsOpen(4));

        world.Ui.Step(30);
        Assert.True(world.Systems.IsOpen(4));
        Assert.Equal(["4"], opened);
        Assert.Equal(1f, gate.FlyToIcon.Transform.LocalScale.X);
        // The entry is no longer registered as a landing place once its system is open.
        Assert.Null(world.Systems.GetIconObj(ESystemType.Bag));
        world.Ui.Step(60);
        Assert.Null(world.Flight);
        // Checked again after the flight has been cleaned up, so a second announcement at its end
        // would be noticed.
        Assert.Equal(["4"], opened);
    }

    /// <summary>
    /// Only system 2's entry among the flying ones is created, so 2 can fly while 3 has no target
    /// and must open without a landing.
    /// </summary>
    [Fact]
    public void Systems_opening_together_show_one_popup_after_another_and_a_system_without_entry_opens_at_once()
    {
        world.Entry(ESystemType.GuiBinLing);
        world.Ui.Step();
        SystemWorld.UpgradeBag(2);
        world.RunDelayedCheck();

        var shown = new List<string>();
        // The limit of four is one more than the three expected popups, so a repeated one would
        // appear in the list instead of looping for ever.
        for (int i = 0; i < 4 && world.Popup != null; i++)
        {
            shown.Add(PopupValue);
            Confirm();
            // 120 frames cover a whole flight, so a flying system has landed before the next popup
            // is asked for.
            world.Ui.Step(120);
            world.RunDelayedCheck();
        }

        Assert.Equal(["1", "2", "3"], shown);
        Assert.Equal([true, true, true], new[] { 1, 2, 3 }.Select(world.Systems.IsOpen));
        Assert.True(world.Systems.IsPushWindows(ESystemType.WuXue));
        Assert.Equal(0, WindowsManager.Instance().Count);
        Assert.Empty(world.Ui.ManagedNames());
    }

    /// <summary>
    /// Init drops what was waiting and builds the queue again from the systems whose condition is
    /// met but which are not open yet. Without that, the popup for system 1 would be lost and the
    /// system would stay closed.
    /// </summary>
    [Fact]
    public void A_popup_queued_but_not_shown_before_the_main_scene_restarts_is_queued_again()
    {
        world.Ui.Panels.OpenPanel("Other");
        world.Ui.Settle();
        SystemWorld.UpgradeBag(1);
        world.RunDelayedCheck();
        Assert.Equal(1, WindowsManager.Instance().Count);

        world.Ui.Managed("Other")!.Destroy();
        world.Ui.Step();
        WindowsManager.Instance().Init();
        world.Ui.Settle();

        Assert.Equal("1", PopupValue);
        Assert.True(world.Systems.IsOpen(1));
    }

    /// <summary>
    /// OpenFinish runs inside the open callback, right after the value is attached and before the
    /// popup has had a frame of its own. Closing this early must still lead to an open system.
    /// </summary>
    [Theory]
    [InlineData(ESystemType.Shop)]
    [InlineData(ESystemType.Bag)]
    public void Closing_the_popup_before_it_has_shown_its_system_still_opens_the_system(ESystemType system)
    {
        var gate = world.Entry(system);
        world.Ui.Step();
        world.Ui.Panels.OpenPanel(ISystemOpenPopup.PanelName, panel =>
        {
            panel.AddComponent<AddExValueAddin>().SetValue(((int)system).ToString(System.Globalization.CultureInfo.InvariantCulture));
            panel.GetComponent<UISystemOpenPanel>()!.OpenFinish();
        });
        world.Ui.Settle();
        // Leaves room for a flight, in case the system opens only on landing.
        world.Ui.Step(120);

        Assert.True(world.Systems.IsOpen(system));
        Assert.Equal(ISystemGate.Open, gate.IsCheckOpen());
        Assert.Null(world.Popup);
    }
}
