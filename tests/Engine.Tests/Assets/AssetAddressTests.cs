/*
 * Tests the two address parsers by tables of input and expected output. ToContentPath strips the
 * case-sensitive "Assets/" prefix and gives a path inside the content folder or null; TryParse
 * splits an atlas sprite address into atlas and sprite name.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public class AssetAddressTests
{
    [Theory]
    [InlineData("Assets/AddressResources/Prefabs/UI/Panel/A.prefab", "AddressResources/Prefabs/UI/Panel/A.prefab")]
    [InlineData("Assets/AddressResources/SoundMuisc/jian.wav", "AddressResources/SoundMuisc/jian.wav")]
    [InlineData("Assets\\AddressResources\\x.png", null)]
    [InlineData("Assets/AddressResources\\x.png", "AddressResources/x.png")]
    [InlineData("Assets/./x.png", null)]
    [InlineData("Assets/a/../x.png", null)]
    [InlineData("Assets/C:/x.png", null)]
    [InlineData("Assets/", null)]
    [InlineData("assets/x.png", null)]
    [InlineData("Assets/a\u0000b.png", null)]
    public void Addresses_map_into_the_content_folder_and_nowhere_else(string address, string? expected)
    {
        Assert.Equal(expected, AssetAddress.ToContentPath(address, out var error));
        // Path and error exclude each other: a refused address has an error and no path, an
        // accepted one a path and no error.
        Assert.Equal(expected is null, error is not null);
    }

    [Theory]
    [InlineData("A.spriteatlas[x]", true, "A.spriteatlas", "x")]
    [InlineData("Currency/currency.spriteatlas[3].sprite", true, "Currency/currency.spriteatlas", "3")]
    [InlineData("A.spriteatlas[x].png", false, "", "")]
    [InlineData("[x]", false, "", "")]
    [InlineData("A.png", false, "", "")]
    public void Atlas_sprite_addresses_split_into_atlas_and_name(string address, bool ok, string atlas, string name)
    {
        // On refusal both out values are empty strings, not null.
        Assert.Equal(ok, SpriteAddress.TryParse(address, out var a, out var n));
        Assert.Equal((atlas, name), (a, n));
    }
}
