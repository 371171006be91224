/*
 * Gives the experience and attack speed figures, current and maximum, per level.
 */
namespace Game.Config;

public sealed class YuQiConfig
{
    public int lv;
    public int exp;
    public float atk_speed;
    public float max_atk_speed;
}

public sealed class YuQiRoot : TableRoot<YuQiConfig> { }
