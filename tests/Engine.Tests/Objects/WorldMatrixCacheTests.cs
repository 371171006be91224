using System.Numerics;
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Objects;

/// <summary>
/// Placements are cached and worked out again only after a change: whatever was read before,
/// a change anywhere above an object shows in what it reads next, and objects off the changed
/// branch keep their cache.
/// </summary>
public class WorldMatrixCacheTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>Root at (100, 0), its child 10 further right, the leaf 1 further still: the leaf is at (111, 0).</summary>
    private static (GameObject Root, GameObject Middle, GameObject Leaf) Chain()
    {
        var root = new GameObject("Root");
        root.Transform.LocalPosition = new Vector3(100, 0, 0);
        var middle = new GameObject("Middle", root);
        middle.Transform.LocalPosition = new Vector3(10, 0, 0);
        var leaf = new GameObject("Leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        return (root, middle, leaf);
    }

    private static void ReadAll(params GameObject[] objects)
    {
        foreach (var obj in objects) _ = obj.Transform.Position;
    }

    public static TheoryData<string, float, float> Changes => new()
    {
        { "root moves", 211, 0 },
        { "root turns", 100, 11 },
        { "root grows", 122, 0 },
        { "middle turns", 110, 1 },
        { "leaf moves", 115, 0 },
        { "middle leaves the root", 11, 0 },
        { "root moves while only the middle was read since", 311, 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_or_at_an_object_shows_in_its_world_placement(string change, float x, float y)
    {
        var (root, middle, leaf) = Chain();
        ReadAll(root, middle, leaf);

        switch (change)
        {
            case "root moves": root.Transform.LocalPosition = new Vector3(200, 0, 0); break;
            case "root turns": root.Transform.LocalRotationZ = 90; break;
            case "root grows": root.Transform.LocalScale = new Vector3(2, 2, 1); break;
            case "middle turns": middle.Transform.LocalRotationZ = 90; break;
            case "leaf moves": leaf.Transform.LocalPosition = new Vector3(5, 0, 0); break;
            case "middle leaves the root": middle.SetParent(null, keepWorldPlacement: false); break;
            default:
                // The second change finds the leaf still waiting from the first: it must not stop there unseen.
                root.Transform.LocalPosition = new Vector3(200, 0, 0);
                ReadAll(middle);
                root.Transform.LocalPosition = new Vector3(300, 0, 0);
                break;
        }

        var position = leaf.Transform.Position;
        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
    }

    [Fact]
    public void Only_the_changed_branch_works_its_placement_out_again()
    {
        var (root, middle, leaf) = Chain();
        var sibling = new GameObject("Sibling", root);
        var elsewhere = new GameObject("Elsewhere");
        ReadAll(root, middle, leaf, sibling, elsewhere);

        middle.Transform.LocalRotationZ = 45;

        Assert.Equal([false, true, true, false, false],
            new[] { root, middle, leaf, sibling, elsewhere }.Select(o => o.Transform.IsStale));
        ReadAll(leaf);
        Assert.All(new[] { root, middle, leaf, sibling, elsewhere }, o => Assert.False(o.Transform.IsStale));
    }
}
