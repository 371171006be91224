/*
 * Ties an all_pass_cnt and boss_id to a hurt ratio, a reward item and an extra amount.
 */
namespace Game.Config;

public sealed class ShiLianAllPassAddConfig
{
    public int id;
    public int all_pass_cnt;
    public int boss_id;
    public int hurt_add_ratio;
    public int reward_item;
    public int extra_add;

    /// <summary>
    /// Returns a separate object that callers can alter freely.
    /// </summary>
    public ShiLianAllPassAddConfig Copy() => (ShiLianAllPassAddConfig)MemberwiseClone();
}

public sealed class ShiLianAllPassAddRoot : TableRoot<ShiLianAllPassAddConfig> { }
