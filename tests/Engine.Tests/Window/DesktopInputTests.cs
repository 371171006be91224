using Engine.Hosts;
using Engine.Input;

namespace Engine.Tests.Window;

public class DesktopInputTests
{
    [Theory]
    [InlineData('a', "a")]
    [InlineData(0x4FA0, "侠")]                // typed through an input method
    [InlineData(0x20BB7, "\U00020BB7")]       // past the basic plane: a surrogate pair
    [InlineData(0x0008, "")]                  // control codes are keys, not text
    [InlineData(0xD800, "")]                  // a lone surrogate is no character
    [InlineData(-5, "")]
    [InlineData(0x110000, "")]
    public void Typed_codepoints_become_utf16_text(int codepoint, string expected)
    {
        var typed = new List<char>();

        DesktopInput.AppendTyped(typed, codepoint);

        Assert.Equal(expected, new string(typed.ToArray()));
    }

    [Fact]
    public void Every_key_the_game_knows_maps_to_exactly_one_window_key()
    {
        var mapped = DesktopInput.KeyMap.Select(m => m.Key).ToList();

        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.Unknown).Order(), mapped.Order());
        Assert.Equal(mapped.Count, DesktopInput.KeyMap.Select(m => m.Raylib).Distinct().Count());
    }
}
