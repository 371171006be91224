using Engine.Assets;

namespace Engine.Audio;

/// <summary>Sound effects: one-shots that overlap, each at its own pitch. A muted channel plays nothing.</summary>
public sealed class SoundChannel
{
    private readonly Func<IAudioOutput> _output;
    private float _volume = 1f;

    internal SoundChannel(Func<IAudioOutput> output) => _output = output;

    public bool Muted { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = AudioLevel.Volume(value, _volume);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; pitch 1 is the clip as recorded.</summary>
    public void PlayOneShot(AudioClip clip, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        pitch = AudioLevel.Pitch(pitch);
        if (Muted || _volume <= 0f) return;
        _output().PlaySound(clip, pitch, _volume);
    }
}
