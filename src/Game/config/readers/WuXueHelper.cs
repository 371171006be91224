using Engine.Randomness;
using Game.Data;

namespace Game.Config;

/// <summary>The martial arts, looked up by art id, with a random weapon art of a quality.</summary>
public sealed class WuXueHelper : ConfigTableReader<WuXueRoot, WuXueConfig>
{
    private Dictionary<int, WuXueConfig> _byWuXueId = new();
    private Dictionary<int, List<WuXueConfig>> _byQuality = new();

    public WuXueHelper() { }

    public WuXueHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/wu_xue_cf.json";

    protected override void BuildIndexes()
    {
        _byWuXueId = IndexBy(r => r.wu_xue_id);
        _byQuality = GroupBy(r => (int)r.quality);
    }

    private WuXueConfig Art(int id) => Find(_byWuXueId, id);

    public EWuXueType GetWuXueType(int id) => Art(id).type;

    public string GetName(int id) => Text.AutoLang(Art(id).name);

    public EQuality GetQuality(int id) => Art(id).quality;

    public string GetColorName(int id, bool isChangeWhite) => Text.ColorName(GetName(id), GetQuality(id), isChangeWhite);

    public WuXueConfig GetConfig(int id) => Art(id).Copy();

    public int GetFirstAttributeOneLvValue(int id) => Art(id).add_attribute_value;

    public int GetRuMenId(int id) => Art(id).talent_rumen;

    public int GetQianLiId(int id) => Art(id).talent_qianli;

    public EAttribute GetStudyNeedAttribute(int id) => Art(id).study_need_attribute;

    public int GetStudyNeedAttributeValue(int id) => Art(id).study_need_value;

    /// <summary>
    /// A random weapon art (neither QingGong nor NeiGong) of the quality; the first White art when
    /// no art has the quality. Fails when the quality has only non-weapon arts.
    /// </summary>
    public int RandWuXueWithQuality(EQuality quality, RandomSource? random = null)
    {
        if (!_byQuality.TryGetValue((int)quality, out var arts))
            return Find(_byQuality, EQuality.White)[0].wu_xue_id;
        var weaponArts = arts.Where(a => a.type is not EWuXueType.QingGong and not EWuXueType.NeiGong).ToList();
        if (weaponArts.Count == 0)
            throw new InvalidOperationException($"WuXueHelper: no weapon art of quality {quality}");
        return weaponArts[(random ?? RandomSource.Shared).Range(0, weaponArts.Count)].wu_xue_id;
    }
}
