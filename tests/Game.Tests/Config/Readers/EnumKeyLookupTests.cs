/*
 * Pins the text of the KeyNotFoundException that four table readers raise when a row is missing.
 * Each case pairs the expected message with a lookup that loads its own small table and asks for
 * an absent key, and one theory runs them all.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

/// <summary>Readers hold enumeration keys as numbers; a key a table lacks is still reported by its name.</summary>
public class EnumKeyLookupTests
{
    /// <summary>
    /// The key named need not be the argument: the last case asks for Green over a table holding
    /// only quality 3, and the message names White.
    /// </summary>
    public static TheoryData<string, Action> MissingKeys => new()
    {
        {
            "The given key 'QiangZun' was not present in the dictionary.",
            () => Table.Load<HurtRankRewardHelper>("{\"root\":[{\"bang_id\":1}]}").GetStartIndex(EZJShiLianBangType.QiangZun)
        },
        {
            "The given key 'None' was not present in the dictionary.",
            () => Table.Load<SystemHelpAppointHelper>("{\"root\":[{\"system\":1,\"title\":\"t\"}]}").GetTitle(ESystemHelpType.None)
        },
        {
            "WeaponHelper: no row for Dao",
            () => Table.Load<WeaponHelper>(Table.Empty).RandEquipIdWithWeaponType(EWeaponType.Dao, EQuality.White)
        },
        {
            "WuXueHelper: no row for White",
            () => Table.Load<WuXueHelper>("{\"root\":[{\"wu_xue_id\":7,\"quality\":3,\"type\":1}]}").RandWuXueWithQuality(EQuality.Green)
        },
    };

    [Theory]
    [MemberData(nameof(MissingKeys))]
    public void AMissingKeyIsNamedAsItsEnumeration(string message, Action lookup)
        => Assert.Equal(message, Assert.Throws<KeyNotFoundException>(lookup).Message);
}
