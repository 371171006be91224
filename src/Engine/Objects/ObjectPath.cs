/*
 * Resolves a path depth first, matching one name per level, from the candidates themselves down
 * through their children.
 */
namespace Engine.Objects;

/// <summary>Lookup of "/"-separated name paths ("Canvas/RootPanel/MainPanel"); a leading "/" is ignored.</summary>
internal static class ObjectPath
{
    public static GameObject? Find(IReadOnlyList<GameObject> candidates, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var span = path.AsSpan();
        if (span[0] == '/') span = span[1..];
        return span.IsEmpty ? null : Find(candidates, span);
    }

    private static GameObject? Find(IReadOnlyList<GameObject> candidates, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        // An empty segment matches nothing, so "A//B" and "A/" both give null even when A exists.
        if (name.IsEmpty) return null;
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        for (int i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (!name.SequenceEqual(candidate.Name)) continue;
            if (slash < 0) return candidate;
            var found = Find(candidate.Children, rest);
            // Siblings may share a name, so a dead end moves on to the next match: "A/B" finds B
            // under a second A when the first has none.
            if (found is not null) return found;
        }
        return null;
    }
}
