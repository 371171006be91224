namespace Game.Config;

/// <summary>Base of every configuration-table reader.</summary>
public abstract class HelperBase
{
    /// <summary>Builds the reader from its table's JSON text.</summary>
    public virtual void Init(string jsonData) { }

    /// <summary>The key under which the merged asset holds this table's text.</summary>
    public virtual string GetJsonPath() => "";
}
