namespace Game.Data;

/// <summary>Root of the persisted records and of the platform facade. Nothing reads its fields.</summary>
public class KW_Data_Bass
{
    public int Bass_Data_Guid;
    public string Path = "";
    public string mainKey = "kw_data";
}
