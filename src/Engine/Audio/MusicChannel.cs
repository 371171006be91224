using Engine.Assets;

namespace Engine.Audio;

/// <summary>
/// The background music: one clip at a time, streamed, looping unless told otherwise. Muting
/// silences it without stopping it, so unmuting brings the same music back where it is.
/// </summary>
public sealed class MusicChannel
{
    private readonly Func<IAudioOutput> _output;
    private float _volume = 1f;
    private bool _muted;

    internal MusicChannel(Func<IAudioOutput> output) => _output = output;

    public AudioClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Held where it is until <see cref="Resume()"/>; it still counts as playing.</summary>
    public bool IsPaused { get; private set; }

    public bool Loop { get; set; } = true;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = AudioLevel.Volume(value, _volume);
            _output().SetMusicVolume(EffectiveVolume);
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _output().SetMusicVolume(EffectiveVolume);
        }
    }

    private float EffectiveVolume => _muted ? 0f : _volume;

    /// <summary>Plays <paramref name="clip"/> from its start, in place of the music playing.</summary>
    public void Play(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clip = clip;
        IsPlaying = true;
        IsPaused = false;
        _output().PlayMusic(clip, Loop, EffectiveVolume);
    }

    /// <summary>Plays the current clip again from its start; nothing when there is none.</summary>
    public void Play()
    {
        if (Clip is not null) Play(Clip);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _output().StopMusic();
    }

    /// <summary>Holds the music where it is; nothing when none plays.</summary>
    public void Pause()
    {
        if (!IsPlaying || IsPaused) return;
        IsPaused = true;
        _output().PauseMusic();
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _output().ResumeMusic();
    }

    /// <summary>Carries the music over to a new output (the sound card opening late).</summary>
    internal void MoveTo(IAudioOutput output)
    {
        if (!IsPlaying || Clip is null) return;
        output.PlayMusic(Clip, Loop, EffectiveVolume);
        if (IsPaused) output.PauseMusic();
    }
}
