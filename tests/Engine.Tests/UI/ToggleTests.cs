/*
 * Covers toggles on their own and in a group, by tapping them on a headless stage. Every toggle
 * appends "name=value" to one shared list, so the tests can check which notifications came and in
 * what order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ToggleTests
{
    private readonly UiStage _stage = new();
    private readonly List<string> _changes = new();

    /// <summary>
    /// The listener is attached after the factory has set the starting value, so only later changes
    /// are recorded.
    /// </summary>
    private Toggle Make(string name, float y, bool isOn, ToggleGroup? group)
    {
        var toggle = UiFactory.Toggle(_stage.Root, name, name, isOn, group);
        toggle.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, y);
        toggle.OnValueChanged.Add(on => _changes.Add(name + "=" + on));
        return toggle;
    }

    [Fact]
    public void A_click_flips_a_toggle_and_its_check_mark_follows()
    {
        var music = Make("音乐", 0, false, null);
        _stage.Step();

        _stage.Tap(music.GameObject);
        Assert.True(music.IsOn);
        Assert.True(music.Graphic!.Enabled);
        _stage.Tap(music.GameObject);
        // This turns the toggle on and shows its mark, yet adds no third entry to the list.
        music.SetIsOnWithoutNotify(true);

        Assert.Equal(["音乐=True", "音乐=False"], _changes);
        Assert.True(music.Graphic.Enabled);
    }

    [Theory]
    [InlineData(false, "低=True", true)]
    [InlineData(true, "", false)]
    public void A_group_keeps_at_most_one_on_and_one_always_unless_it_may_all_be_off(bool allowOff, string startChange, bool lastStaysOn)
    {
        var group = UiFactory.Panel(_stage.Root, "Quality").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var low = Make("低", 300, false, group);
        var high = Make("高", 0, false, group);
        _stage.Step();
        // When switching off is not allowed, the group turns on its first toggle during the first
        // frame, and that does notify.
        Assert.Equal(startChange, string.Join(",", _changes));
        _changes.Clear();

        _stage.Tap(high.GameObject);
        // The toggle losing its place reports before the one taking over.
        Assert.Equal(allowOff ? ["高=True"] : ["低=False", "高=True"], _changes);
        // Tapping the toggle that is already on turns it off only where the group allows that.
        _stage.Tap(high.GameObject);

        Assert.Equal(lastStaysOn, high.IsOn);
        Assert.False(low.IsOn);
        Assert.Equal(lastStaysOn ? high : null, group.ActiveToggle);
    }
}
