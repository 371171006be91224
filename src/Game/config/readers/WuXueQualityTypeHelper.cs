/*
 * Finds the row for a kind of art and a quality in a two-level dictionary, kind first, then
 * quality. Attribute getters go through StrictRow and cost getters through LenientRow, which
 * differ only in how they treat a quality missing from a known kind. The name getters resolve an
 * attribute id here, then ask AttributeHelper for its name.
 */
using Game.Data;

namespace Game.Config;

/// <summary>
/// Attributes and upgrade costs per kind of art and quality. The attribute lookups give 0 for a
/// kind without rows but fail for a known kind missing the quality; the costs give 0 for either.
/// </summary>
public sealed class WuXueQualityTypeHelper : ConfigTableReader<WuXueQualityTypeRoot, WuXueQualityTypeConfig>
{
    private readonly AttributeHelper? _attributes;
    private Dictionary<int, Dictionary<int, WuXueQualityTypeConfig>> _byTypeThenQuality = new();

    public WuXueQualityTypeHelper() { }

    public WuXueQualityTypeHelper(AttributeHelper attributes) => _attributes = attributes;

    /// <summary>
    /// Without a helper from the constructor, the registry is asked on each use, so nothing is
    /// looked up at construction.
    /// </summary>
    private AttributeHelper Attributes => _attributes ?? ConfigLinks.Get<AttributeHelper>();

    public override string GetJsonPath() => "Config/wu_xue_quality_type_cf.json";

    protected override void BuildIndexes()
    {
        _byTypeThenQuality = new Dictionary<int, Dictionary<int, WuXueQualityTypeConfig>>();
        foreach (var row in Rows)
        {
            // The inner dictionary is created when a kind's first row appears, so a known kind has
            // at least one quality.
            if (!_byTypeThenQuality.TryGetValue((int)row.type, out var byQuality))
                _byTypeThenQuality[(int)row.type] = byQuality = new Dictionary<int, WuXueQualityTypeConfig>();
            // If two rows share a kind and quality, the later one wins.
            byQuality[(int)row.quality] = row;
        }
    }

    /// <summary>The row of a known kind; none for an unknown kind; an error for a missing quality.</summary>
    private WuXueQualityTypeConfig? StrictRow(EWuXueType type, EQuality quality)
        => _byTypeThenQuality.TryGetValue((int)type, out var byQuality) ? Find(byQuality, quality) : null;

    /// <summary>
    /// Null when either the kind or the quality is missing, which the cost getters turn into 0.
    /// </summary>
    private WuXueQualityTypeConfig? LenientRow(EWuXueType type, EQuality quality)
        => _byTypeThenQuality.TryGetValue((int)type, out var byQuality) && byQuality.TryGetValue((int)quality, out var row)
            ? row
            : null;

    public int GetAttribute1Id(EWuXueType type, EQuality quality) => StrictRow(type, quality)?.attr1_id ?? 0;

    public int GetAttribute2Id(EWuXueType type, EQuality quality) => StrictRow(type, quality)?.attr2_id ?? 0;

    public int GetAttribute3Id(EWuXueType type, EQuality quality) => StrictRow(type, quality)?.attr3_id ?? 0;

    /// <summary>
    /// Attribute ids above 0 count as present, so an unknown kind gives false. A known kind without
    /// the quality still fails in StrictRow.
    /// </summary>
    public bool CheckAttribute2Valid(EWuXueType type, EQuality quality) => GetAttribute2Id(type, quality) > 0;

    public bool CheckAttribute3Valid(EWuXueType type, EQuality quality) => GetAttribute3Id(type, quality) > 0;

    public string GetAttribute1Name(EWuXueType type, EQuality quality) => Attributes.GetName(GetAttribute1Id(type, quality));

    /// <summary>
    /// An unused slot passes its id on unchanged, so call CheckAttribute2Valid first if the slot
    /// may be empty.
    /// </summary>
    public string GetAttribute2Name(EWuXueType type, EQuality quality) => Attributes.GetName(GetAttribute2Id(type, quality));

    public string GetAttribute3Name(EWuXueType type, EQuality quality) => Attributes.GetName(GetAttribute3Id(type, quality));

    public int GetQualityArg(EWuXueType type, EQuality quality) => LenientRow(type, quality)?.quality_arg ?? 0;

    public int GetUpgradeTwoLvResume(EWuXueType type, EQuality quality) => LenientRow(type, quality)?.lv2_resume ?? 0;

    public int GetUpgradeThreeLvResume(EWuXueType type, EQuality quality) => LenientRow(type, quality)?.lv3_resume ?? 0;

    public int GetGenJiNeedLv(EWuXueType type, EQuality quality) => LenientRow(type, quality)?.need_genji_lv ?? 0;
}
