using Engine.Objects;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Shows the record text of an enciphered text three times in the label beside it, each copy
/// followed by a blank line; a text that cannot be read back shows nothing.
/// </summary>
public sealed class GetPassStr : Behaviour
{
    /// <summary>The enciphered text, set with the scene.</summary>
    public string miwen = "";

    protected override void Start()
    {
        if (GameObject.GetComponent<Label>() is not { } label) return;
        label.Text = Repeated(SaveSystem.ByteStringToString(miwen) ?? "");
    }

    internal static string Repeated(string text) => string.Concat(Enumerable.Repeat(text + "\n \n", 3));
}
