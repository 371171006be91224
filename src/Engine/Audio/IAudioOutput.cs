using Engine.Assets;

namespace Engine.Audio;

/// <summary>Where the channels' sound goes: the sound card, or nowhere (recorded) on the headless host.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Streams <paramref name="clip"/> from its start, replacing any music playing.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);

    void StopMusic();

    /// <summary>Holds the music stream where it is.</summary>
    void PauseMusic();

    /// <summary>Goes on with a held music stream.</summary>
    void ResumeMusic();

    void SetMusicVolume(float volume);

    /// <summary>Plays <paramref name="clip"/> once, over whatever else is playing, at its own pitch.</summary>
    void PlaySound(AudioClip clip, float pitch, float volume);

    /// <summary>Once a frame: keeps the music stream fed and frees finished sounds.</summary>
    void Update();
}
