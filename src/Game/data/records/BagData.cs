namespace Game.Data;

/// <summary>The bag's capacity level and the debug panel's extra attribute points.</summary>
public sealed class BagData
{
    public int bagLv = 1;
    public int gm_genJi;
    public int gm_jian;
    public int gm_qiang;
    public int gm_dao;
    public int gm_shenFa;
    public int gm_zhenQi;
    public int gm_shouYi;
    public int gm_fuYuan;
}
