using System.Numerics;
using Engine.Objects;
using Game.Fight;

namespace Game.Tests.Fight;

/// <summary>The engine's templates, except that loads of the paths the test holds wait until it lets them go.</summary>
internal sealed class HeldPrefabs : IPrefabLoader
{
    private readonly TemplatePrefabLoader _templates = new();
    private readonly List<(string Path, GameObject? Parent, Action<GameObject> Loaded)> _held = new();

    public Func<string, bool> Holds { get; set; } = _ => false;

    public int Waiting => _held.Count;

    public void LoadPrefab(string path, GameObject? parent, Action<GameObject> loaded)
    {
        if (Holds(path)) _held.Add((path, parent, loaded));
        else _templates.LoadPrefab(path, parent, loaded);
    }

    /// <summary>Lets the held load at <paramref name="index"/> (in the order asked) go on now.</summary>
    public void Release(int index = 0)
    {
        var (path, parent, loaded) = _held[index];
        _held.RemoveAt(index);
        _templates.LoadPrefab(path, parent, loaded);
    }
}

internal sealed class RecordingAudio : IFightAudio
{
    public readonly List<(string Name, float Pitch)> Played = new();

    /// <summary>The music asked for, in order; "stop" for a stop.</summary>
    public readonly List<string> Music = new();

    public void PlaySound(string name, float pitch) => Played.Add((name, pitch));

    public void PlayMusic(string name) => Music.Add(name);

    public void StopMusic() => Music.Add("stop");
}

internal sealed class RecordingFloats : IFightFloats
{
    public readonly List<string> Texts = new();

    public void Piaozi(string text, Vector3 worldPosition) => Texts.Add(text);
}
