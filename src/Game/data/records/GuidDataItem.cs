namespace Game.Data;

/// <summary>The step guide's progress: the step that is due.</summary>
public sealed class GuidDataItem
{
    public int id;
    public bool isNew = true;

    /// <summary>
    /// After a lost boss fight, the raise step that asks for a level more than its table does, and
    /// that level; 0 for none (also in saves from before they were kept).
    /// </summary>
    public int raiseId;
    public int raiseValue;
}
