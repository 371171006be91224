/*
 * Plays music and sounds on the one audio device of the process. TryOpen is the way to get an
 * instance, and refuses a second until the first is disposed. Music is a single stream that Update
 * must feed every frame; each sound played is an alias of a cached source, held in a list until
 * Update finds it finished. Dispose releases streams, aliases and sources before it closes the
 * device.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// The sound card through Raylib: music streamed from its file, sounds loaded once and played
/// through aliases, so the same sound can overlap itself each at its own pitch. A file that
/// will not load is logged once and then stays silent. Main thread only.
/// </summary>
public sealed class RaylibAudio : IAudioOutput
{
    /// <summary>
    /// Guards the flag below, which is static because the device belongs to the process, not to an
    /// instance.
    /// </summary>
    private static readonly object Gate = new();
    private static bool _deviceOpen;

    /// <summary>
    /// By file path; a null entry marks a file that failed, so it is not loaded again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly List<Sound> _playing = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private Music? _music;
    private bool _disposed;

    private RaylibAudio() { }

    /// <summary>Opens the audio device; null, with one log line, when there is none (a machine without sound, a virtual display).</summary>
    public static RaylibAudio? TryOpen()
    {
        lock (Gate)
        {
            if (_deviceOpen)
            {
                Log.Error("the audio device is already open");
                return null;
            }
            try
            {
                Raylib.InitAudioDevice();
                if (!Raylib.IsAudioDeviceReady())
                {
                    Raylib.CloseAudioDevice();
                    Log.Info("no audio device could open; the game plays without sound");
                    return null;
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Info("no audio library could load (" + e.Message + "); the game plays without sound");
                return null;
            }
            // Set after the device is ready, so a failed attempt leaves the way free for another.
            _deviceOpen = true;
            return new RaylibAudio();
        }
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        if (_disposed) return;
        // The old stream goes first, so when the new file fails there is no music at all.
        UnloadMusic();
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (!Raylib.IsMusicValid(music))
        {
            ReportOnce(clip, "music");
            return;
        }
        // Music is a struct: looping has to be set before the copy is stored in the field, since
        // Update passes that copy on.
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        _music = music;
    }

    /// <summary>
    /// The stream stays loaded until the next PlayMusic or Dispose. After Dispose the field is
    /// null, so this and the three methods below do nothing.
    /// </summary>
    public void StopMusic()
    {
        if (_music is { } music) Raylib.StopMusicStream(music);
    }

    public void PauseMusic()
    {
        if (_music is { } music) Raylib.PauseMusicStream(music);
    }

    public void ResumeMusic()
    {
        if (_music is { } music) Raylib.ResumeMusicStream(music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_music is { } music) Raylib.SetMusicVolume(music, volume);
    }

    public void PlaySound(AudioClip clip, float pitch, float volume)
    {
        if (_disposed) return;
        if (!_sounds.TryGetValue(clip.FilePath, out var loaded))
        {
            var sound = Raylib.LoadSound(clip.FilePath);
            loaded = Raylib.IsSoundValid(sound) ? sound : null;
            _sounds[clip.FilePath] = loaded;
        }
        if (loaded is not { } source)
        {
            ReportOnce(clip, "sound");
            return;
        }
        // The alias shares the source's samples but has its own pitch and volume, so a sound
        // already playing is not changed.
        var alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _playing.Add(alias);
    }

    public void Update()
    {
        if (_disposed) return;
        if (_music is { } music) Raylib.UpdateMusicStream(music);
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_playing[i])) continue;
            Raylib.UnloadSoundAlias(_playing[i]);
            _playing.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnloadMusic();
        // Aliases go before the sources whose samples they share.
        foreach (var alias in _playing) Raylib.UnloadSoundAlias(alias);
        _playing.Clear();
        foreach (var sound in _sounds.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        // Cleared after the device has closed, so TryOpen cannot open it again halfway through.
        lock (Gate) _deviceOpen = false;
    }

    private void UnloadMusic()
    {
        if (_music is not { } music) return;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        _music = null;
    }

    /// <summary>
    /// Keyed by path for music and sounds together: a file reported as music is not reported again
    /// as a sound.
    /// </summary>
    private void ReportOnce(AudioClip clip, string what)
    {
        if (_reported.Add(clip.FilePath)) Log.Error(what + " \"" + clip.Address + "\" could not be loaded from " + clip.FilePath + "; it stays silent");
    }
}
