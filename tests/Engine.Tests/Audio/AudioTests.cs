/*
 * Tests the audio system through its outputs. Music and sound calls go to AudioSystem, which
 * applies mute, pause, volume and pitch rules and passes the result to the current IAudioOutput.
 * The Silent helper takes the SilentAudio output of a headless host, whose records of music starts
 * and sounds are what the tests compare. FailingOutput stands in for a broken device in the tests
 * of replacing and closing an output.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosts;

namespace Engine.Tests.Audio;

public class AudioTests
{
    private static readonly AudioClip Bgm = new("Assets/AddressResources/SoundMuisc/BGM.mp3", "BGM.mp3");
    private static readonly AudioClip Boss = new("Assets/AddressResources/SoundMuisc/bossBGM.mp3", "bossBGM.mp3");
    private static readonly AudioClip Sword = new("Assets/AddressResources/SoundMuisc/jian.wav", "jian.wav");

    private static (AudioSystem Audio, SilentAudio Silent) Silent()
    {
        var host = new HeadlessHost();
        return (host.World.Audio, Assert.IsType<SilentAudio>(host.World.Audio.Output));
    }

    [Fact]
    public void Muted_music_plays_nothing_audible_and_unmuting_brings_back_the_same_music()
    {
        var (audio, silent) = Silent();
        audio.Music.Muted = true;

        audio.Music.Play(Bgm);
        Assert.False(silent.IsMusicAudible);
        audio.Music.Muted = false;

        Assert.True(silent.IsMusicAudible);
        // One start in total, so muting and unmuting must not begin the music twice.
        Assert.Equal([Bgm.Address], silent.MusicStarts);
        Assert.True(silent.IsMusicLooping);
    }

    [Fact]
    public void New_music_replaces_the_old_and_stopping_silences_it()
    {
        var (audio, silent) = Silent();
        audio.Music.Play(Bgm);
        audio.Music.Play(Boss);
        audio.Music.Stop();

        // Music still names the last clip after a stop; whether it plays is told by
        // IsMusicPlaying.
        Assert.Equal(Boss.Address, silent.Music);
        Assert.False(silent.IsMusicPlaying);
        Assert.False(audio.Music.IsPlaying);
        Assert.Equal([Bgm.Address, Boss.Address], silent.MusicStarts);
    }

    [Fact]
    public void Paused_music_holds_until_resumed_and_new_music_or_a_stop_ends_the_pause()
    {
        var (audio, silent) = Silent();
        audio.Music.Resume();
        audio.Music.Pause();
        Assert.False(audio.Music.IsPaused); // nothing plays, nothing to hold

        audio.Music.Play(Bgm);
        audio.Music.Pause();
        // Paused music still counts as playing, so IsPlaying alone does not tell whether it can be
        // heard.
        Assert.True(audio.Music.IsPlaying && audio.Music.IsPaused);
        Assert.False(silent.IsMusicAudible);
        audio.Music.Resume();
        Assert.True(silent.IsMusicAudible);
        Assert.Equal([Bgm.Address], silent.MusicStarts); // went on, not started again

        audio.Music.Pause();
        // Starting new music while paused clears the pause; otherwise Boss would begin inaudibly.
        audio.Music.Play(Boss);
        Assert.True(silent.IsMusicAudible);
        audio.Music.Pause();
        audio.Music.Stop();
        Assert.False(audio.Music.IsPaused);
    }

    [Fact]
    public void Overlapping_sounds_are_all_played_each_at_its_own_pitch()
    {
        var (audio, silent) = Silent();
        audio.Sounds.Volume = 0.5f;

        audio.Sounds.PlayOneShot(Sword, 0.75f);
        audio.Sounds.PlayOneShot(Sword, 1.2f);
        audio.Sounds.PlayOneShot(Boss);

        // The channel volume of 0.5 goes out with each sound, and the call without a pitch plays
        // at 1.
        Assert.Equal([new SoundPlay(Sword.Address, 0.75f, 0.5f), new SoundPlay(Sword.Address, 1.2f, 0.5f), new SoundPlay(Boss.Address, 1f, 0.5f)], silent.Sounds);
    }

    /// <summary>
    /// NaN and negative pitches are replaced by 1 and logged. Positive ones outside 0.1 to 4 are
    /// moved to the nearer end without a log line: 10 becomes 4 and 0.01 becomes 0.1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 1)]
    [InlineData(-1f, 1f, 1)]
    [InlineData(10f, 4f, 0)]
    [InlineData(0.01f, 0.1f, 0)]
    public void Unusable_pitches_are_logged_or_kept_in_range(float asked, float played, int errors)
    {
        var (audio, silent) = Silent();
        using var log = Log.Capture();

        audio.Sounds.PlayOneShot(Sword, asked);

        Assert.Equal(played, silent.Sounds.Single().Pitch);
        Assert.Equal(errors, log.Errors.Count());
    }

    [Fact]
    public void A_muted_or_silent_sound_channel_plays_nothing()
    {
        var (audio, silent) = Silent();
        audio.Sounds.Muted = true;
        audio.Sounds.PlayOneShot(Sword);
        // Unmuting first lets the zero volume be the sole reason that the second sound is dropped.
        audio.Sounds.Muted = false;
        audio.Sounds.Volume = 0f;
        audio.Sounds.PlayOneShot(Sword);

        Assert.Empty(silent.Sounds);
    }

    [Fact]
    public void Music_carries_over_to_a_new_output_and_a_failing_output_is_switched_off()
    {
        var (audio, first) = Silent();
        audio.Music.Play(Bgm);
        var failing = new FailingOutput();
        using var log = Log.Capture();

        // Use closes the old output and starts the current music on the new one. Update then
        // throws, and the system logs it once, falls back to a SilentAudio and hands the same
        // music over again.
        audio.Use(failing);
        audio.Update();

        Assert.False(first.IsMusicPlaying); // closed
        Assert.Equal(Bgm.Address, failing.Started);
        Assert.IsType<SilentAudio>(audio.Output);
        Assert.Equal(Bgm.Address, ((SilentAudio)audio.Output).Music);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Quitting_closes_the_output()
    {
        var host = new HeadlessHost();
        var output = new FailingOutput();
        host.World.Audio.Use(output);

        host.Quit();

        Assert.True(output.Disposed);
    }

    /// <summary>
    /// Accepts music and sounds but throws from Update, so the failure comes after the music has
    /// been handed over and Started can show it.
    /// </summary>
    private sealed class FailingOutput : IAudioOutput
    {
        public string? Started { get; private set; }
        public bool Disposed { get; private set; }
        public void PlayMusic(AudioClip clip, bool loop, float volume) => Started = clip.Address;
        public void StopMusic() { }
        public void PauseMusic() { }
        public void ResumeMusic() { }
        public void SetMusicVolume(float volume) { }
        public void PlaySound(AudioClip clip, float pitch, float volume) { }
        public void Update() => throw new IOException("device lost");
        public void Dispose() => Disposed = true;
    }
}
