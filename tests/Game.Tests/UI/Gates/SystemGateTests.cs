/*
 * Drives SystemCheckAddin gates over the four-row system table of a SystemWorld and checks how
 * each is drawn, what checking it opens or queues, and when it toasts. Tests set the state through
 * bag upgrades or OpenSystem, create an entry, step the UI so that the gate draws itself, then
 * read the result with Drawn. Row ids start at 1 in array order, so the enum values cast from or
 * to int must match that order. Reaching the needed upgrades does not open a system by itself
 * here, since no row is watched; a gate check or the full check has to follow.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.Gates;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because PlayerData and
/// WindowsManager are shared by the whole process.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class SystemGateTests : IDisposable
{
    // 1: popup, opens at 2; 2: silent, opens at 2, greyed from 1; 3: opens at 9, greyed from 0; 4: opens at 9, never greyed
    private readonly SystemWorld world = new([new GateRow(2, Popup: true), new GateRow(2, GreyFrom: 1), new GateRow(9, GreyFrom: 0), new GateRow(9)]);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An inactive gate counts as hidden whatever its colour, and for an active one only the first
    /// tinted control decides.
    /// </summary>
    private static string Drawn(SystemCheckAddin gate) =>
        !gate.GameObject.ActiveSelf ? "hidden" : gate.NoCtrlArray[0].Color == SystemCheckAddin.Greyed ? "greyed" : "open";

    /// <summary>
    /// System 2 needs two upgrades and greys from one: at 0 it is hidden, at 1 greyed, and at 5
    /// still greyed, because drawing alone does not open it. System 4 has no grey condition, so 8
    /// of 9 upgrades leave it hidden. System 0 has no row and is drawn open.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "hidden")]
    [InlineData(2, 1, false, "greyed")]
    [InlineData(2, 5, false, "greyed")]
    [InlineData(2, 0, true, "open")]
    [InlineData(3, 0, false, "greyed")]
    [InlineData(4, 8, false, "hidden")]
    [InlineData(0, 0, false, "open")]
    public void A_gate_draws_its_state_at_its_first_frame(int system, int upgrades, bool opened, string expected)
    {
        SystemWorld.UpgradeBag(upgrades);
        if (opened) world.Systems.OpenSystem(system);
        var gate = world.Entry((ESystemType)system);
        world.Ui.Step();

        Assert.Equal(expected, Drawn(gate));
    }

    [Fact]
    public void A_drawn_gate_keeps_its_state_while_the_system_opens_elsewhere_until_a_screen_checks_it()
    {
        SystemWorld.UpgradeBag(1);
        var gate = world.Entry(ESystemType.GuiBinLing);
        world.Ui.Step();
        world.Systems.OpenSystem(2);
        // Three more frames show that an already drawn gate does not poll; only EventCheckSystem
        // below redraws it.
        world.Ui.Step(3);
        Assert.Equal("greyed", Drawn(gate));

        gate.EventCheckSystem();

        Assert.Equal("open", Drawn(gate));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void A_hidden_gate_shows_its_entry_as_soon_as_its_system_opens_silently_or_announced(int system, bool announced)
    {
        var gate = world.Entry((ESystemType)system);
        world.Ui.Step();
        Assert.Equal("hidden", Drawn(gate));

        // Nine upgrades meet system 4's need, so the full check opens it silently, while system 1
        // is opened directly by OpenSystem with its announcement.
        SystemWorld.UpgradeBag(9);
        if (announced) world.Systems.OpenSystem(system);
        else world.Systems.CheckAllSystemOpen();
        world.Ui.Step();

        Assert.True(world.Systems.IsOpen((ESystemType)system));
        Assert.Equal("open", Drawn(gate));
    }

    /// <summary>
    /// Shop is row 1, with a popup: at two upgrades it is queued but neither open nor drawn until
    /// the popup has run. GuiBinLing is row 2, silent: the same count opens it on the spot.
    /// </summary>
    [Theory]
    [InlineData(ESystemType.Shop, 2, "hidden", true, false)]
    [InlineData(ESystemType.Shop, 1, "hidden", false, false)]
    [InlineData(ESystemType.GuiBinLing, 2, "open", false, true)]
    [InlineData(ESystemType.GuiBinLing, 1, "greyed", false, false)]
    public void Checking_a_gate_opens_a_silent_system_and_queues_a_popup_systems_popup_once(
        ESystemType type, int upgrades, string drawn, bool queued, bool open)
    {
        var gate = world.Entry(type);
        world.Ui.Step();
        SystemWorld.UpgradeBag(upgrades);

        gate.EventCheckSystem();
        // The repeated check must not add a second popup to the queue.
        gate.EventCheckSystem();

        Assert.Equal(drawn, Drawn(gate));
        Assert.Equal(queued ? 1 : 0, WindowsManager.Instance().windowMaxSuperMissions.Count);
        Assert.Equal(queued, world.Systems.IsPushWindows(type));
        Assert.Equal(open, world.Systems.IsOpen(type));
    }

    /// <summary>
    /// The values 0 and 1 are upgrade counts, giving a hidden and a greyed gate; 2 is a marker for
    /// opening the system outright.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_lock_toast_shows_only_on_a_greyed_gate(int upgradesOrOpen, bool toasted)
    {
        if (upgradesOrOpen == 2) world.Systems.OpenSystem(2);
        else SystemWorld.UpgradeBag(upgradesOrOpen);
        var gate = world.Entry(ESystemType.GuiBinLing);
        world.Ui.Step();

        gate.ShowNoOpen();
        world.Ui.Step();

        Assert.Equal(toasted ? ["sys_locked_2"] : [], world.ShownToasts());
    }

    [Fact]
    public void A_greyed_tab_toasts_and_keeps_the_selection_and_a_hidden_tab_can_still_be_selected_by_code()
    {
        var group = UiFactory.Panel(world.Ui.RootPanel, "Tabs").AddComponent<TapGroup>();
        var tabs = new[] { ESystemType.None, ESystemType.WuXue, ESystemType.Bag }.Select(type =>
        {
            var tab = UiFactory.Panel(group.GameObject, "Tab" + type).AddComponent<TapItem>();
            // Row 3 greys from zero upgrades, so the WuXue tab is greyed at once; row 4 never
            // greys, so the Bag tab is hidden.
            tab.GameObject.AddComponent<SystemCheckAddin>()._type = type;
            group.AddTap(tab);
            return tab;
        }).ToArray();
        world.Ui.Step();

        group.ClickItem(tabs[1]);
        world.Ui.Step();
        Assert.Equal(0, group.Index);
        Assert.Equal(["sys_locked_3"], world.ShownToasts());

        Assert.False(tabs[2].GameObject.ActiveSelf);
        // Selecting by index bypasses the gate, unlike ClickItem, so even the inactive tab becomes
        // the current one.
        group.ChangeTapToIndex(2);
        Assert.Equal(2, group.Index);
    }
}
