using Engine.Objects;
using Game.Core;

namespace Game.UI;

/// <summary>A sound for a button or a screen: the common click unless named, played at the start when asked.</summary>
public sealed class PlaySound : Behaviour
{
    public const string DefaultSound = "tongyonganniudianji.wav";

    public string SoundName = "";
    public bool isStartPlay;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(SoundName)) SoundName = DefaultSound;
        if (isStartPlay) Play();
    }

    public void Play()
    {
        if (!string.IsNullOrEmpty(SoundName)) MusicAndSoundManager.Instance().PlaySound(SoundName, 1);
    }
}
