/*
 * Pushes popups into the shared queue and checks the order in which they open, and that nothing
 * opens over another panel. Pushing only stores a request; CheckMission takes at most one and
 * opens it if no managed panel is up. ShowAll plays the part of the player, closing each popup so
 * that the next check can go on.
 */
using Engine.Objects;
using Game.UI;

namespace Game.Tests.UI.Popups;

/// <summary>
/// The queue is a static instance that outlives a test, so it is emptied both before and after each
/// one.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class PopupQueueTests : IDisposable
{
    private readonly UiWorld ui = new("N1", "N2", "S1", "M1", "M2", "X", "Other");

    public PopupQueueTests() => WindowsManager.Instance().Clear();

    public void Dispose()
    {
        WindowsManager.Instance().Clear();
        ui.Dispose();
    }

    private static WindowsManager Queue => WindowsManager.Instance();

    /// <summary>
    /// Leaves out the blur background, which sits beside the popup in the same parent.
    /// </summary>
    private GameObject? Shown() => ui.Panels.GameObject.Children.FirstOrDefault(c => c.IsAlive && c.Name != UIOpenPanelMgr.GrabPanelName);

    /// <summary>Checks twice per round (the second must do nothing), then closes what opened: "name=value" per round.</summary>
    private List<string> ShowAll()
    {
        var opened = new List<string>();
        // Eight rounds exceed the longest case, five popups, and the bound keeps a queue that
        // never empties from hanging the test.
        for (int round = 0; round < 8; round++)
        {
            Queue.CheckMission();
            Queue.CheckMission();
            ui.Settle();
            if (Shown() is not { } panel) break;
            Assert.Single(ui.ManagedNames(), n => n != UIOpenPanelMgr.GrabPanelName);
            opened.Add(panel.Name + "=" + panel.GetComponent<AddExValueAddin>()!.value);
            panel.Destroy();
            ui.Step();
        }
        return opened;
    }

    /// <summary>
    /// Each push is priority:name:value. In the third case priority 2 gives M1 and M2, then S1 with
    /// 1, then N1 and N2 with 0, equals staying in push order. Priorities 3 and -1 are outside the
    /// accepted range and are dropped, while an empty value is kept.
    /// </summary>
    [Theory]
    [InlineData("0:N1:a 2:M1:b", "M1=b N1=a")]
    [InlineData("2:M1:1 2:M2:2", "M1=1 M2=2")]
    [InlineData("0:N1:a 1:S1:b 0:N2:c 2:M1:d 2:M2:e", "M1=d M2=e S1=b N1=a N2=c")]
    [InlineData("3:X:x 0:N1:", "N1=")]
    [InlineData("-1:X:x", "")]
    [InlineData("", "")]
    public void The_highest_priority_opens_first_in_push_order_one_per_check(string pushes, string expected)
    {
        foreach (var push in pushes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = push.Split(':');
            Queue.PushMission(EWinMissionType.SystemOpen, parts[1], parts[2], (EWinMissionPriority)int.Parse(parts[0]));
        }
        Assert.Empty(ui.ManagedNames());

        Assert.Equal(expected, string.Join(" ", ShowAll()));
        Assert.Equal(0, Queue.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_opens_while_a_managed_panel_or_its_background_is_up(bool blurred)
    {
        if (blurred) ui.Panels.OpenPanel("Other");
        else ui.Panels.NoBlurNohideOpenPanelCall("Other");
        ui.Step();
        Queue.PushMission(EWinMissionType.SystemOpen, "M1", "1", EWinMissionPriority.MaxSuper);

        Queue.CheckMission();
        ui.Settle();

        Assert.Null(ui.Managed("M1"));
        // The refused popup stays in the queue even at top priority, ready for a check after the
        // other panel closes.
        Assert.Equal(1, Queue.Count);
    }
}
