namespace Game.UI;

/// <summary>One marquee line.</summary>
public sealed class PMDShowData(string showText)
{
    public string showText = showText ?? "";
}
