using Engine.Assets;

namespace Engine.Audio;

/// <summary>A sound played on silent audio: what, at which pitch and volume.</summary>
public readonly record struct SoundPlay(string Address, float Pitch, float Volume);

/// <summary>Plays nothing and records what it was asked to play, for the headless host and tests.</summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly List<SoundPlay> _sounds = new();
    private readonly List<string> _musicStarts = new();

    public IReadOnlyList<SoundPlay> Sounds => _sounds;

    /// <summary>Addresses of the music started, in order.</summary>
    public IReadOnlyList<string> MusicStarts => _musicStarts;

    public string? Music { get; private set; }
    public bool IsMusicPlaying { get; private set; }
    public bool IsMusicPaused { get; private set; }
    public bool IsMusicLooping { get; private set; }
    public float MusicVolume { get; private set; }

    /// <summary>Music is playing at a volume someone would hear.</summary>
    public bool IsMusicAudible => IsMusicPlaying && !IsMusicPaused && MusicVolume > 0f;

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        Music = clip.Address;
        _musicStarts.Add(clip.Address);
        IsMusicPlaying = true;
        IsMusicPaused = false;
        IsMusicLooping = loop;
        MusicVolume = volume;
    }

    public void StopMusic()
    {
        IsMusicPlaying = false;
        IsMusicPaused = false;
    }

    public void PauseMusic() => IsMusicPaused = IsMusicPlaying;

    public void ResumeMusic() => IsMusicPaused = false;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void PlaySound(AudioClip clip, float pitch, float volume) => _sounds.Add(new SoundPlay(clip.Address, pitch, volume));

    public void Update() { }

    public void Dispose() => IsMusicPlaying = false;
}
