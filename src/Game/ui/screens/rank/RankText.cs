using System.Globalization;
using Engine.Network;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>How places, names and scores of rank rows read. Names from the rank service are escaped before rich text.</summary>
public static class RankText
{
    public const string Beyond = "9999+";
    public const int LastShownPlace = 9999;

    /// <summary>The medal of places 1 to 3; 0 for any other place.</summary>
    public static int Medal(int rank) => rank is >= 1 and <= 3 ? rank : 0;

    /// <summary>
    /// The place as text: none for a medal place, the number up to 9999, "9999+" beyond; a place of
    /// 0 or below reads "9999+" where <paramref name="zeroIsBeyond"/>, else nothing (the world rows show the bare medal).
    /// </summary>
    public static string Place(int rank, bool zeroIsBeyond)
    {
        if (Medal(rank) > 0) return "";
        if (rank <= 0) return zeroIsBeyond ? Beyond : "";
        return rank > LastShownPlace ? Beyond : rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A player's name as the rows show it: escaped, or the unnamed text for an empty one.</summary>
    public static string Name(string? name) => string.IsNullOrEmpty(name) ? LangLookup.Lang1("no_shou_quan_player") : RichText.Escape(name);

    public static string Score(long score) => score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Only pictures over http or https are fetched.</summary>
    public static bool IsAvatarAddress(string? address) => !string.IsNullOrEmpty(address) && HttpAddress.TryParse(address, out _);
}
