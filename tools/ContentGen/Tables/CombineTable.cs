using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;

namespace ContentGen.Tables;

/// <summary>
/// Recipes: three volumes make a book; Red books and the four Red pieces of gear need the
/// artefact that opens reserved recipes. Every material belongs to exactly one recipe.
/// </summary>
public static class CombineTable
{
    public static Table Build()
    {
        var recipes = new List<(int[] Mats, int Product, bool NeedsArtefact)>();
        foreach (var art in Goods.ArtsInVolumes)
            recipes.Add((new[] { Ids.Volume(art.Id, 1), Ids.Volume(art.Id, 2), Ids.Volume(art.Id, 3) }, art.Id,
                art.Quality == Quality.Red));
        int[] redGear =
        {
            Ids.Weapon(ArtKind.Jian, Quality.Red, 0), Ids.Weapon(ArtKind.Qiang, Quality.Red, 0),
            Ids.Weapon(ArtKind.Dao, Quality.Red, 0), Ids.Armour(ArmourLine.Jia, Quality.Red),
        };
        for (int i = 0; i < redGear.Length; i++)
            recipes.Add((Enumerable.Range(3 * i + 1, 3).Select(n => Ids.Material(MaterialGroup.Forge, n)).ToArray(), redGear[i], true));

        return new Table("item_combine", recipes.Select((r, i) => new Row()
            .Set("id", i + 1)
            .Set("mat1", r.Mats[0])
            .Set("mat2", r.Mats[1])
            .Set("mat3", r.Mats[2])
            .Set("combine_item", r.Product)
            .Set("is_type5_shenqi_valid", r.NeedsArtefact)).ToList());
    }
}
