/*
 * Checks how culture names are sorted into simplified Chinese, traditional Chinese, English and
 * everything else, first from plain strings and then from CultureInfo objects.
 */
using System.Globalization;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// A script tag outranks the region: zh-HK is traditional but zh-Hans-HK simplified, and zh-CN
    /// is simplified but zh-Hant-CN traditional. Bare zh counts as simplified, an underscore works
    /// like a hyphen, and null or empty gives Other.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("ja-JP", SystemLanguage.Other)]
    [InlineData("fr", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData(null, SystemLanguage.Other)]
    public void Culture_names_map_to_the_four_language_families(string? name, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromName(name));
    }

    [Fact]
    public void Real_cultures_map_by_their_names()
    {
        Assert.Equal(SystemLanguage.ChineseTraditional, SystemLanguages.FromCulture(new CultureInfo("zh-TW")));
        // The invariant culture has an empty name, so it takes the same route as the empty row
        // above.
        Assert.Equal(SystemLanguage.Other, SystemLanguages.FromCulture(CultureInfo.InvariantCulture));
    }
}
