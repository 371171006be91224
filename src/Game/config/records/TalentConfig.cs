/*
 * Describes a talent by type, texts and weight, with one argument whose arg_type says what kind of
 * value it is.
 */
using Game.Data;

namespace Game.Config;

public sealed class TalentConfig
{
    public int id;
    public int talent_id;
    public ETalentType type_id;
    public string name = "";
    public string desc = "";
    public EValueType arg_type;
    public int arg;
    public int weight;
}

public sealed class TalentRoot : TableRoot<TalentConfig> { }
