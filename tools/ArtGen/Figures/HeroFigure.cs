using System.Globalization;

namespace ArtGen.Figures;

/// <summary>The hero: one rig per weapon kind, one skin per weapon of the table changing only the weapon.</summary>
internal static class HeroFigure
{
    private static readonly HumanLook Look = new(1f, 1f, "2f4f78", "e8dcc0", "2b2b33", "e9c29a", "2a211b", Headwear.Topknot, Weapon.None);

    // Blade colours by the weapon's rank: iron, steel, jade, violet, gold, vermilion.
    private static readonly string[] Metals = ["b9bcc2", "a9c4d8", "8fc7a8", "b7a0d6", "e0b84a", "e0574a"];
    private static readonly string[] Grips = ["6a3b22", "3a4a6a", "2f5d4a", "4a2f6a", "8c5a1e", "8c1e1e"];

    public static Weapon WeaponOf(string figure) => figure switch
    {
        _ when figure.EndsWith("Dao", StringComparison.Ordinal) => Weapon.Blade,
        _ when figure.EndsWith("Qiang", StringComparison.Ordinal) => Weapon.Spear,
        _ => Weapon.Sword,
    };

    public static Rig Build(string name, IReadOnlyList<string> skins)
    {
        var weapon = WeaponOf(name);
        var rig = Humanoid.Build(name, Look, facingLeft: false);
        for (int i = 0; i < skins.Count; i++)
        {
            int rank = Math.Clamp(Rank(skins[i]) - 1, 0, Metals.Length - 1);
            if (i == 0) Humanoid.WeaponParts(rig, "default", weapon, Metals[rank], Grips[rank]);
            Humanoid.WeaponParts(rig, skins[i], weapon, Metals[rank], Grips[rank]);
        }
        Moves.Hero(rig);
        return rig;
    }

    /// <summary>The number after the last "_" of a skin name ("jian_3" is 3); 1 when there is none.</summary>
    public static int Rank(string skin)
    {
        int cut = skin.LastIndexOf('_');
        return cut >= 0 && int.TryParse(skin.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int rank) ? rank : 1;
    }
}
