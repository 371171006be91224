using Engine.Objects;
using Game.Core;

namespace Game.Startup;

/// <summary>Warms the sound cache at its start, so the first plays of these files are answered at once.</summary>
public sealed class PreLoadManager : Behaviour
{
    public List<string> PreLoadAudio = new();

    /// <summary>Panel names set in the scene; nothing preloads them.</summary>
    public List<string> PreLoadUIPanel = new();

    protected override void Start()
    {
        var manager = MusicAndSoundManager.Instance();
        foreach (var name in PreLoadAudio) manager.PreLoadAudio(name);
    }
}
