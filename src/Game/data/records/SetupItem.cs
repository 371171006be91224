/*
 * A new record has sound, music and zhenping on, the other flags off and xingneng at 0.
 */
namespace Game.Data;

/// <summary>The saved settings.</summary>
public sealed class SetupItem
{
    public bool sound = true;
    public bool music = true;
    public bool zhenping = true;
    public int xingneng;
    public bool is_rank_sq;
    public bool isAwardTG;
    public bool ispe;
}
