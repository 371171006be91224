using Engine.Diagnostics;
using Engine.Objects;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The guide tables as the guides read them: a soft-guide id past its table points nowhere and
/// waits on no path, logged once, instead of stopping the guide with an exception.
/// </summary>
public static class GuideRows
{
    private static readonly HashSet<int> Reported = new();

    private static WeakGuidHelper? Soft => TryTable<WeakGuidHelper>();

    public static T? TryTable<T>() where T : HelperBase
    {
        try { return DataLinks.Table<T>(); }
        catch (KeyNotFoundException) { return null; }
    }

    public static bool Knows(int softId)
    {
        if (softId <= 0) return false;
        if (Soft is { } soft && softId <= soft.config.root.Length) return true;
        lock (Reported)
            if (Reported.Add(softId)) Log.Error($"soft guide {softId} is not in the soft-guide table; it points at nothing");
        return false;
    }

    public static bool UsesPath(int softId) => Knows(softId) && Soft!.IsUsePath(softId) && Soft.GetTargetPath(softId).Length > 0;

    /// <summary>The object a row waits on, when it waits on one and the object exists.</summary>
    public static GameObject? PathObject(int softId) => UsesPath(softId) ? UiScene.Find(Soft!.GetTargetPath(softId)) : null;

    public static EGuidArrowDir ArrowDir(int softId) => Knows(softId) ? Soft!.GetArrowDir(softId) : EGuidArrowDir.None;
}
