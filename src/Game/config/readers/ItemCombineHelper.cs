using Game.Data;

namespace Game.Config;

/// <summary>The combining recipes, looked up by any of their materials.</summary>
public sealed class ItemCombineHelper : ConfigTableReader<ItemCombineRoot, ItemCombineConfig>
{
    private readonly IHeldItems? _held;
    private readonly IOwnedArtefactEffects? _artefacts;
    private Dictionary<int, ItemCombineConfig> matDic = new();

    public ItemCombineHelper() { }

    public ItemCombineHelper(IHeldItems held, IOwnedArtefactEffects artefacts)
    {
        _held = held;
        _artefacts = artefacts;
    }

    private IHeldItems Held => _held ?? ConfigLinks.HeldItems();

    private IOwnedArtefactEffects Artefacts => _artefacts ?? ConfigLinks.ArtefactEffects();

    public override string GetJsonPath() => "Config/item_combine_cf.json";

    /// <summary>Each material leads to the last recipe that lists it.</summary>
    protected override void BuildIndexes()
    {
        matDic = new Dictionary<int, ItemCombineConfig>();
        foreach (var recipe in Rows)
            foreach (var mat in Materials(recipe))
                matDic[mat] = recipe;
    }

    public bool CheckIsMaterial(int currId) => matDic.ContainsKey(currId);

    /// <summary>A copy of the material's recipe; a record of zeros for an item that is no material.</summary>
    public ItemCombineConfig GetConfig(int currId)
        => matDic.TryGetValue(currId, out var recipe) ? recipe.Copy() : new ItemCombineConfig();

    public int GetCombineItem(int currId) => matDic.TryGetValue(currId, out var recipe) ? recipe.combine_item : 0;

    public bool CheckIsShenQiUnlockMat(int id) => matDic.TryGetValue(id, out var recipe) && recipe.is_type5_shenqi_valid;

    /// <summary>The player can combine now: holds every material and, where the recipe needs it, the artefact.</summary>
    public bool CheckMaterialEnough(int currId)
    {
        var recipe = Find(matDic, currId);
        if (recipe.is_type5_shenqi_valid && !Artefacts.ContainEffectTypeShenQi(EShenQiEffectType.AppointCombineMaterial))
            return false;
        return HoldsMaterials(recipe);
    }

    /// <summary>Takes one unit of each material of the recipe; the caller grants the result.</summary>
    public void ResumeCombineMaterial(int currId)
    {
        var recipe = Find(matDic, currId);
        foreach (var mat in Materials(recipe))
            Held.SubValue(mat, 1, true);
    }

    /// <summary>
    /// Appends the materials of every recipe the player could combine from a held manual, once per
    /// held unit; recipes that need an artefact never count here.
    /// </summary>
    public void SetCanCombineMaterials(List<int> result)
    {
        var manuals = Held.GetItemIdsWithType(EBagItemType.DianJi);
        if (manuals == null) return;
        foreach (var itemId in manuals)
        {
            if (!matDic.TryGetValue(itemId, out var recipe)) continue;
            if (recipe.is_type5_shenqi_valid) continue;
            if (!HoldsMaterials(recipe)) continue;
            result.AddRange(Materials(recipe));
        }
    }

    /// <summary>A material listed in two cells needs two units, as combining takes one per cell.</summary>
    private bool HoldsMaterials(ItemCombineConfig recipe)
    {
        var mats = Materials(recipe);
        foreach (var mat in mats)
            if (!Held.CheckCnt(mat, mats.Count(m => m == mat))) return false;
        return true;
    }

    private static List<int> Materials(ItemCombineConfig recipe)
    {
        var mats = new List<int>(3);
        if (recipe.mat1 > 0) mats.Add(recipe.mat1);
        if (recipe.mat2 > 0) mats.Add(recipe.mat2);
        if (recipe.mat3 > 0) mats.Add(recipe.mat3);
        return mats;
    }
}
