/*
 * Holds bare music and sound file names; MusicAndSoundManager puts SoundFolder before the names it
 * loads.
 */
namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>
    /// Instance fields, not constants: reading one takes a GlobalFunc object.
    /// </summary>
    public readonly string NORMAL_BGM = "BGM.mp3";
    public readonly string BOSS_FIGHT_BGM = "bossBGM.mp3";
    public readonly string FIGHT_WIN_SOUND = "win.mp3";
    public readonly string FIGHT_FAIL_SOUND = "fail.mp3";
    public readonly string UPGRADE_SOUND = "upgrade.wav";
    public readonly string FANG_SHI_BGM = "fangshi.mp3";
    public readonly string REWARD_SOUND = "reward.wav";
    public readonly string DAO_HIT_SOUND = "daoHit.wav";
}
