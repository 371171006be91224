using Engine.Assets;
using Engine.Diagnostics;
using Engine.Runtime;
using Game.Core;

namespace Game.Fight;

/// <summary>The sounds and music of the fight, by file name under "SoundMuisc/".</summary>
public interface IFightAudio
{
    void PlaySound(string name, float pitch);

    /// <summary>The stage's music from its start; the player's music switch is obeyed.</summary>
    void PlayMusic(string name);

    void StopMusic();
}

/// <summary>
/// Plays through the engine's sound channel. A sound file that is missing is logged once and then
/// skipped, so a swing without its sound does not write a line on every hit.
/// </summary>
public sealed class EngineFightAudio : IFightAudio
{
    public const string SoundFolder = "Assets/AddressResources/SoundMuisc/";

    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    public void PlaySound(string name, float pitch)
    {
        if (string.IsNullOrEmpty(name) || World.CurrentOrNull is not { } world) return;
        var address = SoundFolder + name;
        lock (_missing)
        {
            if (_missing.Contains(address)) return;
        }
        var clip = world.Assets.LoadNow<AudioClip>(address);
        if (clip is null)
        {
            lock (_missing) _missing.Add(address);
            Log.Info("the fight goes on without the sound \"" + name + "\"");
            return;
        }
        world.Audio.Sounds.PlayOneShot(clip, pitch);
    }

    public void PlayMusic(string name) => MusicAndSoundManager.Instance().PlayMusic(name);

    public void StopMusic() => MusicAndSoundManager.Instance().StopMusic();
}
