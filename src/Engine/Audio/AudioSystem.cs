using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// A world's music and sound channels and where they play. Every world starts on
/// <see cref="SilentAudio"/>; the desktop opens the sound card with <see cref="OpenDevice"/>,
/// falling back to silence when there is none.
/// </summary>
public sealed class AudioSystem
{
    private IAudioOutput _output = new SilentAudio();

    public AudioSystem()
    {
        Music = new MusicChannel(() => _output);
        Sounds = new SoundChannel(() => _output);
    }

    public MusicChannel Music { get; }

    public SoundChannel Sounds { get; }

    public IAudioOutput Output => _output;

    /// <summary>True while the sound card plays; false on silent audio.</summary>
    public bool HasDevice => _output is RaylibAudio;

    /// <summary>Plays through the sound card when one opens; otherwise stays silent (logged once). The music playing carries over.</summary>
    public bool OpenDevice()
    {
        if (HasDevice) return true;
        var device = RaylibAudio.TryOpen();
        if (device is null) return false;
        Use(device);
        return true;
    }

    /// <summary>Plays through <paramref name="output"/> from now on; the old output is closed.</summary>
    public void Use(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (ReferenceEquals(output, _output)) return;
        var old = _output;
        _output = output;
        Close(old);
        Music.MoveTo(output);
    }

    /// <summary>Closes the sound card, if open, and goes silent.</summary>
    public void Close() => Use(new SilentAudio());

    internal void Update()
    {
        try { _output.Update(); }
        catch (Exception e)
        {
            Log.Error("audio failed and is switched off: " + e);
            Close();
        }
    }

    private static void Close(IAudioOutput output)
    {
        try { output.Dispose(); }
        catch (Exception e) { Log.Error("closing the audio output failed: " + e); }
    }
}
