using Game.Data;

namespace Game.Config;

/// <summary>Display names of the hero attributes; row id − 1 is attribute id.</summary>
public sealed class AttributeHelper : ConfigTableReader<AttributeRoot, AttributeConfig>
{
    public AttributeHelper() { }

    public AttributeHelper(IConfigText text) : base(text) { }

    public override string GetJsonPath() => "Config/attribute_cf.json";

    /// <summary>The attribute's name; attribute 0 (none) has the empty name.</summary>
    public string GetName(int id) => id == 0 ? "" : Text.AutoLang(RowOf(id).name);

    public string GetName(EAttribute attribute) => GetName((int)attribute);
}
