namespace Engine.Assets;

/// <summary>
/// A sprite inside an atlas is addressed as the atlas address with the sprite name in brackets,
/// optionally followed by ".sprite": "…/ui_common.spriteatlas[anniu-hui]" or "…[anniu-hui].sprite".
/// </summary>
public static class SpriteAddress
{
    public static bool TryParse(string address, out string atlasAddress, out string spriteName)
    {
        atlasAddress = spriteName = "";
        int close = address.LastIndexOf(']');
        if (close < 0) return false;
        int open = address.LastIndexOf('[', close);
        var suffix = address.AsSpan(close + 1);
        if (open <= 0 || close == open + 1 || !(suffix.IsEmpty || suffix.SequenceEqual(".sprite"))) return false;
        atlasAddress = address[..open];
        spriteName = address[(open + 1)..close];
        return true;
    }

    public static bool LooksLikeAtlasSprite(string address) => address.Contains('[');
}
