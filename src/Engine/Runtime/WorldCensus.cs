using Engine.Objects;
using Engine.Text;

namespace Engine.Runtime;

/// <summary>
/// How much one world holds at a moment: what a long run compares from sample to sample to
/// see whether anything keeps growing.
/// </summary>
public readonly record struct WorldCensus(
    int Objects,
    int Behaviours,
    int Tweens,
    int Coroutines,
    int LaterWork,
    int MainThreadWork,
    int CachedAssets,
    int Glyphs,
    int GlyphPages)
{
    internal static WorldCensus Of(World world)
    {
        int objects = 0;
        foreach (var scene in world.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects) objects += CountTree(root);
        var glyphs = FontSet.Default?.Glyphs;
        return new WorldCensus(
            objects,
            world.Behaviours.Count,
            world.Tweens.Count,
            world.Coroutines.Count,
            world.Later.Count,
            world.MainThread.PendingCount,
            world.Assets.CachedCount,
            glyphs?.Count ?? 0,
            glyphs?.Pages.Count ?? 0);
    }

    private static int CountTree(GameObject root)
    {
        int count = 1;
        foreach (var child in root.Children) count += CountTree(child);
        return count;
    }
}
