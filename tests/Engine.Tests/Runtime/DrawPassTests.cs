/*
 * Checks the draw pass: which objects draw, in what order, and with which alpha, clip and screen
 * position. Marked() builds objects whose Marker writes one line per draw into the shared _drawn
 * list, so after a step that list is the record of the frame. Clip and clear counts are read from
 * the host's renderer.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class DrawPassTests
{
    /// <summary>
    /// The height matters to the expected numbers: screen y is 300 minus world y.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 400, height: 300);
    private readonly List<string> _drawn = new();

    /// <summary>Notes its object's name, screen origin and alpha; can fade and clip its subtree.</summary>
    private sealed class Marker : Behaviour, IDrawable
    {
        public List<string> Sink { get; set; } = null!;
        public float Fade { get; set; } = 1f;
        public bool Clip { get; set; }

        public void Draw(DrawContext context)
        {
            // The context carries this change on to the children, so a child with Fade 1 under a
            // root with 0.5 still reports 0.5.
            context.Alpha *= Fade;
            // Draw never pops this clip. The pass itself has to end it after the subtree, which
            // the ClipDepth of 0 verifies.
            if (Clip) context.PushClip(new RectF(0, 0, 10, 10));
            var origin = context.ToScreen(Vector2.Zero);
            Sink.Add(FormattableString.Invariant($"{context.Object.Name} {origin.X},{origin.Y} {context.Alpha}"));
        }
    }

    private GameObject Marked(string name, GameObject? parent = null, float fade = 1f, bool clip = false)
    {
        var obj = new GameObject(name, parent);
        var marker = obj.AddComponent<Marker>();
        marker.Sink = _drawn;
        marker.Fade = fade;
        marker.Clip = clip;
        return obj;
    }

    [Fact]
    public void Running_objects_draw_in_tree_order_and_a_subtree_change_of_alpha_and_clip_ends_with_it()
    {
        var root = Marked("Root", fade: 0.5f, clip: true);
        root.Transform.LocalPosition = new Vector3(100, 100, 0);
        var child = Marked("Child", root);
        child.Transform.LocalPosition = new Vector3(10, 20, 0);
        Marked("Hidden", root).SetActive(false);
        Marked("Disabled", root).GetComponent<Marker>()!.Enabled = false;
        Marked("Sibling");

        _host.Step();

        // The child sits at world y 100 + 20 = 120, so at screen y 180. The sibling is back at
        // alpha 1.
        Assert.Equal(["Root 100,200 0.5", "Child 110,180 0.5", "Sibling 0,300 1"], _drawn);
        Assert.Equal(0, _host.Renderer.ClipDepth);
        Assert.Equal(1, _host.Renderer.ClipPushes);
        Assert.Equal(1, _host.Renderer.Clears);
    }

    [Theory]
    [InlineData(110, 180, true)]
    [InlineData(110, 120, false)]
    [InlineData(99, 180, false)]
    public void A_pointer_position_maps_into_world_space_with_y_flipped(float screenX, float screenY, bool inside)
    {
        // The button covers x 100 to 120 and y 110 to 130 in the world. Screen (110, 180) becomes
        // (110, 120), its centre; screen y 120 becomes 180, above it.
        var button = GameObject.CreateUI("Button").RectTransform!;
        button.AnchoredPosition = new Vector2(110, 120);
        button.SizeDelta = new Vector2(20, 20);

        var world = ScreenSpace.ScreenToWorld(new Vector2(screenX, screenY), _host.Renderer.Height);

        Assert.Equal(inside, button.ContainsWorldPoint(world));
        Assert.Equal(new Vector2(screenX, screenY), ScreenSpace.WorldToScreen(world, _host.Renderer.Height));
    }

    [Fact]
    public void Reordering_siblings_reorders_drawing()
    {
        var parent = new GameObject("Parent");
        Marked("Back", parent);
        var front = Marked("Front", parent);
        // Siblings draw in child order, so the first one ends up beneath the others.
        front.SetAsFirstSibling();

        _host.Step();

        Assert.Equal(["Front", "Back"], _drawn.Select(d => d.Split(' ')[0]));
    }

    [Fact]
    public void A_drawable_that_throws_is_logged_and_the_rest_still_draw()
    {
        using var log = Log.Capture();
        // The null sink makes Draw throw. This object is created first, so "Fine" draws only if
        // the pass carries on after the failure.
        Marked("Broken").GetComponent<Marker>()!.Sink = null!;
        Marked("Fine");

        _host.Step();

        Assert.Equal(["Fine 0,300 1"], _drawn);
        Assert.Contains(log.Errors, e => e.Contains("Marker on \"Broken\" failed to draw", StringComparison.Ordinal));
    }
}
