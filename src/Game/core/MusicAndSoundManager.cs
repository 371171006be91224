using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Game.Data;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// The game's music and sound effects, on the object "MusicAndSound" that survives scene loads.
/// It obeys the player's music and sound switches when it plays; a sound file loads on first
/// use. The first copy of a world stays, with its music; a later copy removes itself.
/// </summary>
public sealed class MusicAndSoundManager : Behaviour
{
    public const string ObjectName = "MusicAndSound";
    public const string SoundFolder = "SoundMuisc/";

    private static readonly FirstCopyPerWorld<MusicAndSoundManager> Kept = new();

    /// <summary>The player's switches; tests put their own in.</summary>
    public static Func<bool> MusicSwitch { get; set; } = () => StoredSetup()?.IsMuisc() ?? true;

    public static Func<bool> SoundSwitch { get; set; } = () => StoredSetup()?.IsSound() ?? true;

    // The music last asked for: a slower load of an earlier request must not replace it, and
    // switching music on starts it when nothing of it is playing.
    private string? _wantedMusic;
    private Action<string, string, string>? _musicSwitchListener;

    public MusicChannel MusicSource => World.Audio.Music;

    public SoundChannel SoundSource => World.Audio.Sounds;

    /// <summary>The manager of the current world; made on a persistent object when the scenes hold none.</summary>
    public static MusicAndSoundManager Instance()
    {
        var world = World.Current;
        if (Kept.Get(world) is { } kept) return kept;
        if (world.Scenes.Find(ObjectName)?.GetComponent<MusicAndSoundManager>() is { IsAlive: true } found && Kept.Keep(found)) return found;
        Log.Info(ObjectName + " is not in the scene; making one");
        return world.Scenes.PersistentScene.CreateRoot(ObjectName).AddComponent<MusicAndSoundManager>();
    }

    /// <summary>Plays the music from its start when music is switched on.</summary>
    public void PlayMusic(string name)
    {
        _wantedMusic = name;
        if (!MusicSwitch()) return;
        PlatformMgr.Instance().LoadAudioClip(SoundFolder + name, clip =>
        {
            if (!IsAlive || _wantedMusic != name || !MusicSwitch()) return;
            MusicSource.Play(clip);
        });
    }

    public void StopMusic()
    {
        _wantedMusic = null;
        MusicSource.Stop();
    }

    /// <summary>Plays a sound once over whatever plays, when sound is switched on.</summary>
    public void PlaySound(string name, float pitch)
    {
        if (!SoundSwitch()) return;
        PlatformMgr.Instance().LoadAudioClip(SoundFolder + name, clip =>
        {
            if (IsAlive) SoundSource.PlayOneShot(clip, pitch);
        });
    }

    /// <summary>Loads a sound now so that its first play is answered at once.</summary>
    public void PreLoadAudio(string name) => PlatformMgr.Instance().LoadAudioClip(SoundFolder + name, _ => { });

    /// <summary>Follows the music switch: muted while off; on, the music asked for plays (again, if it never started).</summary>
    public void ResetMuisc()
    {
        bool on = MusicSwitch();
        MusicSource.Muted = !on;
        if (!on || _wantedMusic is not { } wanted) return;
        bool playingWanted = MusicSource.IsPlaying && MusicSource.Clip?.Address == PlatformMgr.AssetFolder + SoundFolder + wanted;
        if (!playingWanted) PlayMusic(wanted);
    }

    public void ResetSound() => SoundSource.Muted = !SoundSwitch();

    protected override void Awake()
    {
        if (!Kept.Claim(this)) return;
        _musicSwitchListener = (_, _, _) => ResetMuisc();
        EventManager.Instance().AddEventListener(KW_EventType.FlushSetupMusic, _musicSwitchListener);
    }

    protected override void OnDestroy()
    {
        if (_musicSwitchListener is null) return;
        EventManager.Instance().RemoveEventListener(KW_EventType.FlushSetupMusic, _musicSwitchListener);
        _musicSwitchListener = null;
        Kept.Release(this);
    }

    private static Setup? StoredSetup() => PlayerData.Instance().Find<Setup>(DataEnum.Setup);
}
