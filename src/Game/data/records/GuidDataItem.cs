namespace Game.Data;

/// <summary>The step guide's progress: the step that is due.</summary>
public sealed class GuidDataItem
{
    public int id;
    public bool isNew = true;
}
