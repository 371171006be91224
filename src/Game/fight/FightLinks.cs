using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;

namespace Game.Fight;

/// <summary>
/// Where the fight reaches what is built beside it: the UI above the stage, the open screens, the
/// floating texts, the template loader, the sound and the rolls of its own. Each starts as a
/// stand-in that lets the fight run alone; the main screen points them at the real services and
/// tests put fakes here.
/// </summary>
public static class FightLinks
{
    /// <summary>The pointer is over a UI element that takes it, so a press there is no tap on the stage.</summary>
    public static Func<bool> IsPointerOverUI { get; set; }

    /// <summary>No screen panel covers the fight: swing sounds, numbers, effects and hit sounds show only then.</summary>
    public static Func<bool> IsNoOpenPanel { get; set; }

    /// <summary>Opens a screen by name (the boss's win and fail, the pass level's result) and hands it over once built.</summary>
    public static Action<string, Action<GameObject>?> OpenScreen { get; set; }

    public static IFightFloats Floats { get; set; }

    public static IPrefabLoader Prefabs { get; set; }

    public static IFightAudio Audio { get; set; }

    /// <summary>The fight's own rolls: swing pitch, number speeds, coin drops, hit-sound picks.</summary>
    public static RandomSource Random { get; set; }

    /// <summary>The trial fight the debug key starts; the stage sets it when it starts.</summary>
    public static Action<int>? StartTrialFight { get; set; }

    static FightLinks() => Reset();

    [MemberNotNull(nameof(IsPointerOverUI), nameof(IsNoOpenPanel), nameof(OpenScreen), nameof(Floats), nameof(Prefabs), nameof(Audio), nameof(Random))]
    public static void Reset()
    {
        IsPointerOverUI = () => false;
        IsNoOpenPanel = () => true;
        OpenScreen = (name, _) => Log.Error("no screen manager to open \"" + name + "\" on");
        Floats = new NoFightFloats();
        Prefabs = new TemplatePrefabLoader();
        Audio = new EngineFightAudio();
        Random = RandomSource.Shared;
        StartTrialFight = null;
    }
}
