/*
 * Serves artefact data by shenqi_id, through a dictionary built in BuildIndexes, and by row
 * position. To list artefacts, count up to GetLen, turn each position into an id with
 * GetIdByIndex, and pass that id to the other getters. Names and descriptions go through
 * LangLookup.AutoLang; the other cells are returned as stored.
 */
using Game.Core;
using Game.Data;

namespace Game.Config;

/// <summary>Artefacts by <c>shenqi_id</c>; file order is display order.</summary>
public sealed class ShenQiHelper : ConfigTableReader<ShenQiRoot, ShenQiConfig>
{
    private Dictionary<int, ShenQiConfig> _byId = new();

    public override string GetJsonPath() => "Config/shenqi_cf.json";

    protected override void BuildIndexes() => _byId = IndexBy(r => r.shenqi_id);

    /// <summary>
    /// Throws KeyNotFoundException for an id without a row, as do the other getters that take an
    /// id.
    /// </summary>
    public int GetPriceById(int id) => _byId[id].price;

    public string GetNameById(int id) => LangLookup.AutoLang(_byId[id].name);

    public string GetDesc_ById(int id) => LangLookup.AutoLang(_byId[id].desc);

    public string GetEffectDesc_ById(int id) => LangLookup.AutoLang(_byId[id].effect_desc);

    public string GetIcon(int id) => _byId[id].icon_path;

    public EShenQiEffectType GetEffectType1ById(int id) => _byId[id].effect_type1;

    public EShenQiEffectType GetEffectType2ById(int id) => _byId[id].effect_type2;

    public EAttribute GetAddAttr1ById(int id) => _byId[id].add_attr1;

    public EAttribute GetAddAttr2ById(int id) => _byId[id].add_attr2;

    public int GetEffectValue1ById(int id) => _byId[id].effect_value1;

    public int GetEffectValue2ById(int id) => _byId[id].effect_value2;

    public EValueType GetEffectValueType1ById(int id) => _byId[id].effect_value_type1;

    public EValueType GetEffectValueType2ById(int id) => _byId[id].effect_value_type2;

    public int GetLen() => Rows.Length;

    /// <summary>
    /// Takes a zero-based row position, not an id.
    /// </summary>
    public int GetIdByIndex(int index) => Rows[index].shenqi_id;
}
