namespace Game.Config;

/// <summary>One bag level: its capacity and what upgrading to it costs.</summary>
public sealed class BagLevelConfig
{
    public int lv;
    public int capacity;
    public int resume;
    public int resume_mat1;
    public int resume_mat1_cnt;
    public int resume_mat2;
    public int resume_mat2_cnt;
    public int resume_mat3;
    public int resume_mat3_cnt;

    public BagLevelConfig Copy() => (BagLevelConfig)MemberwiseClone();
}

public sealed class BagLevelRoot : TableRoot<BagLevelConfig> { }
