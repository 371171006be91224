using System.Text;

namespace Game.Config;

/// <summary>Base of every configuration-table reader.</summary>
public abstract class HelperBase
{
    /// <summary>Builds the reader from its table's JSON text.</summary>
    public virtual void Init(string jsonData) { }

    /// <summary>
    /// Builds the reader from its table's JSON as UTF-8, as the load hands it over: the table readers
    /// read the bytes as they are, without a text made of them first.
    /// </summary>
    internal virtual void InitUtf8(ReadOnlySpan<byte> jsonData) => Init(Encoding.UTF8.GetString(jsonData));

    /// <summary>The key under which the merged asset holds this table's text.</summary>
    public virtual string GetJsonPath() => "";
}
