/*
 * Checks music and sound playback on a headless host whose SilentAudio output records what was
 * started. The constructor builds a temporary content folder, points the manager's static switches
 * at two fields of the test, and adds a MusicAndSoundManager to the active scene. A test asks for
 * music or sound, steps frames so that the load can finish, and reads the record. Changing the
 * music field takes effect on the manager only after SwitchMusic sends the setup event. Dispose
 * restores the static switches.
 */
using Engine.Audio;
using Engine.Hosts;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Startup;

/// <summary>
/// The music and sound switches are static, so these tests share a collection with the other
/// start-up tests, which keeps them from running at the same time.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class AudioTests : IDisposable
{
    private const string Bgm = "Assets/AddressResources/SoundMuisc/BGM.mp3";
    private const string BossBgm = "Assets/AddressResources/SoundMuisc/bossBGM.mp3";

    private readonly string _content = Path.Combine(Path.GetTempPath(), "wuxia-audio-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly MusicAndSoundManager _manager;
    private bool _music = true, _sound = true;

    // The game's own switches come back afterwards, for the tests that start the whole game.
    private readonly Func<bool> _gameMusic = MusicAndSoundManager.MusicSwitch, _gameSound = MusicAndSoundManager.SoundSwitch;

    public AudioTests()
    {
        var folder = Path.Combine(_content, "AddressResources", "SoundMuisc");
        Directory.CreateDirectory(folder);
        // One byte per file is enough, because the tests look at recorded addresses and pitches
        // and not at decoded audio.
        foreach (var file in new[] { "BGM.mp3", "bossBGM.mp3", "coin.wav", "hit1.wav" }) File.WriteAllBytes(Path.Combine(folder, file), [0]);
        PlatformMgr.Install(new SDKBass());
        // The switch reads the field at each call, so a test changes the setting just by assigning
        // to it.
        MusicAndSoundManager.MusicSwitch = () => _music;
        MusicAndSoundManager.SoundSwitch = () => _sound;
        _host = new HeadlessHost(contentPath: _content);
        _manager = _host.World.Scenes.ActiveScene.CreateRoot(MusicAndSoundManager.ObjectName).AddComponent<MusicAndSoundManager>();
    }

    private SilentAudio Output => (SilentAudio)_host.World.Audio.Output;

    public void Dispose()
    {
        MusicAndSoundManager.MusicSwitch = _gameMusic;
        MusicAndSoundManager.SoundSwitch = _gameSound;
        _host.Quit();
        _manager.GameObject.DestroyImmediate();
        // Deleted last, after the host that reads from this folder has quit.
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void With_music_off_nothing_plays_and_switching_it_on_plays_the_music_asked_for()
    {
        _music = false;
        _manager.PlayMusic("BGM.mp3");
        _host.StepFrames(3);
        Assert.Empty(Output.MusicStarts);

        _music = true;
        // The event makes the manager look at the switch again. The request made while music was
        // off was remembered, so it need not be repeated.
        SwitchMusic();
        _host.StepFrames(3);

        Assert.Equal([Bgm], Output.MusicStarts);
        Assert.True(Output.IsMusicAudible);
    }

    [Fact]
    public void Switching_music_off_mutes_it_and_on_again_brings_the_same_music_back_without_restarting()
    {
        _manager.PlayMusic("BGM.mp3");
        _host.StepFrames(2);

        _music = false;
        SwitchMusic();
        // No frame is stepped before this check: muting has to happen within the event call
        // itself.
        Assert.False(Output.IsMusicAudible);
        _music = true;
        SwitchMusic();
        _host.StepFrames(2);

        Assert.True(Output.IsMusicAudible);
        // Still a single start, so the music was muted and unmuted, not played anew.
        Assert.Equal([Bgm], Output.MusicStarts);
    }

    [Fact]
    public void A_slow_load_of_earlier_music_does_not_replace_the_music_asked_for_last()
    {
        _manager.PlayMusic("BGM.mp3");
        _host.StepFrames(2);

        // Both requests fall in one frame, so the boss music is still loading when the first piece
        // is asked for again. Its late arrival must be dropped.
        _manager.PlayMusic("bossBGM.mp3");
        _manager.PlayMusic("BGM.mp3");
        _host.StepFrames(3);

        Assert.Equal(Bgm, Output.Music);
        Assert.DoesNotContain(BossBgm, Output.MusicStarts);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_sounds_of_one_frame_overlap_each_at_its_pitch()
    {
        _sound = false;
        _manager.PlaySound("coin.wav", 1f);
        _host.StepFrames(2);
        Assert.Empty(Output.Sounds);

        _sound = true;
        _manager.PlaySound("coin.wav", 1f);
        _manager.PlaySound("hit1.wav", 1.5f);
        _host.StepFrames(2);

        // The coin asked for while sound was off is missing from the record: unlike music, a sound
        // is not remembered for later.
        Assert.Equal([("coin", 1f), ("hit1", 1.5f)], Output.Sounds.Select(s => (Path.GetFileNameWithoutExtension(s.Address), s.Pitch)));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_its_music()
    {
        _manager.PlayMusic("BGM.mp3");
        _host.StepFrames(2);

        var second = _host.World.Scenes.ActiveScene.CreateRoot(MusicAndSoundManager.ObjectName).AddComponent<MusicAndSoundManager>();
        // The extra manager is gone only after a frame has run.
        _host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(_manager, MusicAndSoundManager.Instance());
        Assert.True(Output.IsMusicAudible);
    }

    private static void SwitchMusic() => EventManager.Instance().EventTrigger(KW_EventType.FlushSetupMusic, "", "", "");
}
