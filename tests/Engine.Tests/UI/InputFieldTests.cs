/*
 * Drives a text field through the stage's simulated taps, keys and typing, and checks its text,
 * caret, focus and events. The test framework makes a new instance of the class for each case, so
 * the stage, the field and the lists of reported texts start fresh. Type and Press send input to
 * the host and step a frame so that the field sees it. Typing goes to the focused field, so most
 * tests tap it first.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    private readonly UiStage _stage = new();
    private readonly InputField _field;
    /// <summary>
    /// Texts reported by the change and end-of-edit events, in order; their length shows how often
    /// each event fired.
    /// </summary>
    private readonly List<string> _changes = new(), _ends = new();

    public InputFieldTests()
    {
        _field = UiFactory.InputField(_stage.Root, "Search", "输入名称");
        _field.OnValueChanged.Add(_changes.Add);
        _field.OnEndEdit.Add(_ends.Add);
        _stage.Step();
    }

    private void Type(string text)
    {
        _stage.Host.TypeText(text);
        _stage.Step();
    }

    private void Press(Key key, bool control = false)
    {
        // Control goes down before the key and both are held through the step, so the field sees
        // them together. The releases come after the step and leave no key held for the next
        // press.
        if (control) _stage.Host.PressKey(Key.LeftControl);
        _stage.Host.PressKey(key);
        _stage.Step();
        _stage.Host.ReleaseKey(key);
        _stage.Host.ReleaseKey(Key.LeftControl);
    }

    [Fact]
    public void A_tap_focuses_it_and_typed_Chinese_and_ASCII_go_in_at_the_caret()
    {
        // The field has no focus yet, so this must leave neither text nor an entry in the changes.
        Type("ignored");
        _stage.Tap(_field.GameObject);
        Assert.True(_field.IsFocused);

        Type("武林");
        Type("abc");
        // The caret moves from the end, 5, to 3, between a and b.
        Press(Key.Left);
        Press(Key.Left);
        Type("高手");

        Assert.Equal("武林a高手bc", _field.Text);
        Assert.Equal("武林a高手bc", _field.TextComponent!.Text);
        // One entry per batch of typing, not per character, and none for the caret moves.
        Assert.Equal(["武林", "武林abc", "武林a高手bc"], _changes);
        Assert.False(_field.Placeholder!.Enabled);
    }

    [Fact]
    public void Backspace_and_delete_remove_around_the_caret_whole_surrogate_pairs_included()
    {
        _stage.Tap(_field.GameObject);
        // The second character is a surrogate pair, two chars in the string. One press of Left or
        // Backspace must treat it as a single character, or half of it would stay behind.
        Type("武\U00020000林x");

        Press(Key.Backspace);
        Assert.Equal("武\U00020000林", _field.Text);
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("武林", _field.Text);
        Press(Key.Home);
        Press(Key.Delete);
        Assert.Equal("林", _field.Text);
        Press(Key.End);
        // Delete at the end removes nothing, and the second Backspace below meets an empty field;
        // both must be harmless.
        Press(Key.Delete);
        Press(Key.Backspace);
        Press(Key.Backspace);

        Assert.Equal("", _field.Text);
        Assert.True(_field.Placeholder!.Enabled);
    }

    /// <summary>
    /// A limit of 0 means no limit. With a limit of 3, "ab" leaves one place but the pair needs
    /// two, so it is dropped whole and the x typed later takes the free place.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 4, "武林高手天下", "武林高手")]
    [InlineData(InputContentType.Standard, 3, "ab\U00020000", "abx")]          // a pair is never split
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 0, "5-", "5")]
    public void Typed_text_is_filtered_by_content_type_and_cut_at_the_limit(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        _stage.Tap(_field.GameObject);

        Type(typed);
        // Probes what is left: refused by a full field or by the number filter, accepted where
        // there is still room.
        Type("x");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Paste_takes_the_clipboard_on_one_line_within_the_limit()
    {
        // The newline and the tab are taken out before the limit applies; counted in, they would
        // leave only four characters and not five.
        _stage.Events.Clipboard.SetText("天下\n第一\t剑客");
        _field.CharacterLimit = 5;
        _stage.Tap(_field.GameObject);

        Press(Key.V, control: true);

        Assert.Equal("天下第一剑", _field.Text);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_once_with_the_text()
    {
        var elsewhere = _stage.Box("Elsewhere", null, new System.Numerics.Vector2(0, 600), new System.Numerics.Vector2(200, 200));
        _stage.Tap(_field.GameObject);
        Type("张三");
        Press(Key.Enter);
        Assert.False(_field.IsFocused);
        // Enter has ended the edit, so this text must be dropped and not turn up in the second
        // entry below.
        Type("李四");

        _stage.Tap(_field.GameObject);
        Type("丰");
        _stage.Tap(elsewhere.GameObject);

        // Two edits give two entries: the first is not reported again when the field is tapped
        // once more, and the second edit carries on from the kept text.
        Assert.Equal(["张三", "张三丰"], _ends);
        Assert.False(_field.IsFocused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_field_hidden_or_destroyed_while_typing_ends_its_edit_and_lets_go_of_the_selection(bool destroy)
    {
        _stage.Tap(_field.GameObject);
        Type("半截");

        if (destroy) _field.GameObject.Destroy();
        else _field.GameObject.SetActive(false);
        _stage.Step();

        // The unfinished text is still reported, once, whether the object is hidden or destroyed.
        Assert.Equal(["半截"], _ends);
        Assert.False(_field.IsFocused);
        // A selection left behind would keep pointing at an object that can no longer take input.
        Assert.Null(_stage.Events.CurrentSelected);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus_and_text_set_by_code_is_filtered()
    {
        _field.Interactable = false;
        _stage.Tap(_field.GameObject);
        Type("武");
        Assert.False(_field.IsFocused);

        _field.ContentType = InputContentType.IntegerNumber;
        // Set without focus and without a step: the filter works in the setter, and the label
        // follows at once.
        _field.Text = "a1b2";

        Assert.Equal("12", _field.Text);
        Assert.Equal("12", _field.TextComponent!.Text);
    }

    [Fact]
    public void Typed_tags_show_as_written_and_the_caret_follows_the_text()
    {
        _stage.Tap(_field.GameObject);
        Type("<#ff0000>红");
        _stage.Step();

        var label = _field.TextComponent!;
        // The runs hold what the label really shows. If the tag were read as markup, only the last
        // character would be left in them.
        Assert.Equal("<#ff0000>红", string.Concat(label.Runs.Select(r => r.Text)));
        // Measured as a distance along the line, so the caret must come out further left after
        // Home, not just have a smaller index.
        float end = label.CaretPosition(_field.Text.Length).Top.X;
        Press(Key.Home);
        Assert.True(label.CaretPosition(_field.CaretPosition).Top.X < end);
        Assert.Equal(0, _field.CaretPosition);
    }
}
