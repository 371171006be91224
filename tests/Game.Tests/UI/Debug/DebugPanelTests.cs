/*
 * Starts the whole game through RunningGame, with the adapter's DebugMode set before Started so
 * that it holds during startup. The developer's panel is then looked up by its path under the main
 * canvas, or its attribute panel is opened by name, and their methods are called directly. Results
 * are read back from the player's currency and level records and from the toasts.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Debug;

/// <summary>The developer's panel in the running game: only in debug mode, gone with G, and its item grant.</summary>
[Collection(StartupCollection.Name)]
public sealed class DebugPanelTests : RunningGame
{
    private static GameObject? Panel(StartupRig rig) => rig.World.Scenes.Find(MainScene.CanvasPath + "/GM");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_is_there_only_in_debug_mode_and_the_G_key_takes_it_away(bool debugMode)
    {
        adapter.DebugMode = debugMode;
        using var rig = Started();

        // The pattern is false for a missing panel and for an inactive one, so either counts as
        // not there.
        Assert.Equal(debugMode, Panel(rig) is { ActiveInHierarchy: true });
        if (!debugMode) return;
        rig.Host.PressKey(Key.G);
        rig.Step(2);
        Assert.Null(Panel(rig));
    }

    /// <summary>
    /// The first amount is far above the int range, so a grant that passed through an int would
    /// lose part of it. The rows carry delegates and BigInteger values, which attribute arguments
    /// cannot hold, hence the member.
    /// </summary>
    public static TheoryData<int, string, Func<Currency, BigInteger>, BigInteger> Grants => new()
    {
        { 1, "1234567890123", c => c.GetValue(CurrencyEnum.YinLiang), BigInteger.Parse("1234567890123") },
        { 10010, "3", c => c.GetValue(10010), 3 },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void The_item_grant_gives_a_currency_its_whole_amount_and_other_items_that_many_units(int id, string count, Func<Currency, BigInteger> held, BigInteger granted)
    {
        adapter.DebugMode = true;
        using var rig = Started();
        var currency = PlayerData.GetCurrency();
        // A started game may already hold some of the item, so the test checks the difference and
        // not the total.
        var before = held(currency);
        var panel = Open<GMAttributePanel>(rig, GM.AttributePanelName);
        panel.input_itemId!.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        panel.input_itemNum!.Text = count;

        panel.OnItemAdd();

        Assert.Equal(before + granted, held(currency));
    }

    [Fact]
    public void The_level_jump_after_the_last_level_only_says_so()
    {
        adapter.DebugMode = true;
        using var rig = Started();
        var level = PlayerData.GetDataForId<Level>(DataEnum.Level);
        int start = level.GetCurLevel();
        var gm = Panel(rig)!.GetComponent<GM>()!;

        // The first jump starts below the end and must raise the level by exactly one. The loop
        // then passes the remaining levels, and the second jump must leave the level where it is.
        gm.NextLevel();
        Assert.Equal(start + 1, level.GetCurLevel());
        while (!level.IsPassLv()) level.NextLevel();
        int last = level.GetCurLevel();
        gm.NextLevel();
        rig.Step();

        Assert.Equal(last, level.GetCurLevel());
        Assert.Contains("已经通关了", Toasts(rig));
    }

    /// <summary>
    /// Joins the toasts still waiting in tipQue with the texts of the labels already under the
    /// toast object, so the result does not depend on how far the display has got.
    /// </summary>
    private static string[] Toasts(StartupRig rig) =>
        rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + GlobalFunc.MorePiaoZiName)!.GetComponent<Game.UI.UIMorePiaoZiAddin>()!.tipQue
            .Concat(Descendants(rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + GlobalFunc.MorePiaoZiName)!)
                .Select(o => o.GetComponent<Engine.UI.Label>()?.Text ?? "")).ToArray();

    /// <summary>
    /// Walks depth first, each child before what lies below it, and leaves out the root itself.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
