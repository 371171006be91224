namespace Game.Config;

/// <summary>One combining recipe; a material cell of 0 holds no material.</summary>
public sealed class ItemCombineConfig
{
    public int id;
    public int mat1;
    public int mat2;
    public int mat3;
    public int combine_item;
    public bool is_type5_shenqi_valid;

    public ItemCombineConfig Copy() => (ItemCombineConfig)MemberwiseClone();
}

public sealed class ItemCombineRoot : TableRoot<ItemCombineConfig> { }
