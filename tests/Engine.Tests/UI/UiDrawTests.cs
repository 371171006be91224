/*
 * Checks what the UI sends to the renderer, by recording the quads, triangles and clip rectangles
 * of a frame instead of painting them. Each test builds a small tree on a 1080 by 1920 stage,
 * calls Draw, and examines the recorded lists. Since one canvas unit is one pixel, expected
 * positions can be worked out from the screen centre at (540, 960). Quads are recorded in drawing
 * order, which several tests rely on when they index them.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiDrawTests
{
    private readonly UiStage _stage = new();
    private readonly RecordingRenderer _recorder = new(1080, 1920);

    private static Sprite FrameSprite(Vector4 border) =>
        new("frame", new PixelTexture(48, 48, PixelLayout.Rgba32), new RectF(0, 0, 48, 48), new Vector2(0.5f, 0.5f)) { Border = border };

    /// <summary>
    /// Steps a frame so that pending changes take effect, then empties the recorder so that the
    /// lists hold this draw alone. A test that draws twice must copy what it needs from the first
    /// draw before the second.
    /// </summary>
    private void Draw()
    {
        _stage.Step();
        _recorder.Quads.Clear();
        _recorder.Triangles.Clear();
        _recorder.Clips.Clear();
        _stage.Host.World.Draw(_recorder);
    }

    /// <summary>
    /// The drawn alpha is 255 times the product of the groups that apply, rounded: 0.5 gives 127.5,
    /// so 128, and 0.5 * 0.5 gives 63.75, so 64.
    /// </summary>
    [Theory]
    // group alpha, a second group below it, whether the inner one ignores its parents, group component after the image -> drawn alpha
    [InlineData(0.5f, 1f, false, false, 128)]
    [InlineData(0.5f, 0.5f, false, false, 64)]
    [InlineData(0.5f, 0.5f, true, false, 128)]
    [InlineData(0.5f, 1f, false, true, 128)]      // a group added after the image still fades it
    [InlineData(0f, 1f, false, false, 0)]
    public void Fade_groups_multiply_their_alpha_into_their_subtree(float outer, float inner, bool ignoreParents, bool groupAfterImage, int alpha)
    {
        var panel = UiFactory.Panel(_stage.Root, "Panel");
        panel.AddComponent<CanvasGroup>().Alpha = outer;
        var box = GameObject.CreateUI("Box", panel);
        if (!groupAfterImage) AddInnerGroup(box, inner, ignoreParents);
        box.AddComponent<Image>().Color = new Color(200, 100, 50);
        if (groupAfterImage) AddInnerGroup(box, inner, ignoreParents);

        Draw();

        // A fully faded image is left out altogether rather than drawn with alpha 0.
        if (alpha == 0) Assert.Empty(_recorder.Quads);
        else Assert.Equal(new Color(200, 100, 50, (byte)alpha), Assert.Single(_recorder.Quads).Tint);
    }

    private static void AddInnerGroup(GameObject box, float alpha, bool ignoreParents)
    {
        var group = box.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.IgnoreParentGroups = ignoreParents;
    }

    [Fact]
    public void A_rect_mask_clips_its_children_and_drops_those_wholly_outside()
    {
        var view = _stage.Box("View", null, Vector2.Zero, new Vector2(400, 400));
        var mask = view.GameObject.AddComponent<RectMask>();
        mask.Padding = new Vector4(10, 0, 10, 0);
        _stage.Box("Inside", view.GameObject, Vector2.Zero, new Vector2(100, 100));
        // It spans 550 to 650 above the centre, while the mask ends at 200, so no part of it can
        // show.
        _stage.Box("Outside", view.GameObject, new Vector2(0, 600), new Vector2(100, 100));

        Draw();

        var clip = Assert.Single(_recorder.Clips);
        // The view reaches 200 each way from the screen centre; padding takes 10 off the left and
        // right, leaving a half width of 190 and a width of 380.
        Assert.Equal(new RectF(540 - 190, 960 - 200, 380, 400), clip);
        Assert.Equal(2, _recorder.Quads.Count);   // the view's own picture and the child inside
    }

    [Fact]
    public void Soft_mask_edges_fade_what_is_drawn_near_them()
    {
        var view = _stage.Box("View", null, Vector2.Zero, new Vector2(400, 400));
        // With the view's own picture off, only the three children can add quads.
        view.Enabled = false;
        view.GameObject.AddComponent<RectMask>().Softness = new Vector2(0, 100);
        _stage.Box("Middle", view.GameObject, Vector2.Zero, new Vector2(40, 40));
        // Its centre lies 25 inside the top edge at 200, and the soft band is 100 deep, so it
        // keeps a quarter of its alpha: 63.75, rounded to 64.
        _stage.Box("NearTop", view.GameObject, new Vector2(0, 175), new Vector2(40, 40));
        _stage.Box("AtTop", view.GameObject, new Vector2(0, 200), new Vector2(40, 40));

        Draw();

        Assert.Equal([255, 64], _recorder.Quads.Select(q => (int)q.Tint.A));   // the one on the edge fades out entirely
    }

    /// <summary>
    /// The 48-pixel frame fills 144 by 96 with 3 by 2 tiles, and slicing cuts it into 3 by 3
    /// pieces. A 30 % fill sweeps 108 degrees: the lower-left corner lies about 56 degrees from the
    /// bottom and the upper-left about 124, so one corner is passed and two triangles result.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, 1, 0)]
    [InlineData(ImageType.Sliced, 9, 0)]
    [InlineData(ImageType.Tiled, 6, 0)]
    [InlineData(ImageType.Filled, 0, 2)]       // 30 % clockwise from the bottom: past the lower-left corner
    public void Each_image_type_draws_its_own_pieces(ImageType type, int quads, int triangles)
    {
        var image = UiFactory.Image(_stage.Root, "Frame", FrameSprite(new Vector4(12)), type: type);
        image.RectTransform!.SizeDelta = new Vector2(144, 96);
        // The fill settings are given to every type, but only the filled one may react to them.
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.3f;

        Draw();

        Assert.Equal(quads, _recorder.Quads.Count);
        Assert.Equal(triangles, _recorder.Triangles.Count);
        Assert.All(_recorder.Quads, q => Assert.Same(image.Sprite!.Texture, q.Texture));
    }

    [Fact]
    public void The_override_sprite_shows_instead_and_native_size_follows_the_shown_sprite()
    {
        var image = UiFactory.Image(_stage.Root, "Icon", FrameSprite(Vector4.Zero));
        var grey = new Sprite("grey", new PixelTexture(20, 10, PixelLayout.Rgba32), new RectF(0, 0, 20, 10), new Vector2(0.5f, 0.5f));
        image.OverrideSprite = grey;
        // Must follow the override: the size is taken from the sprite shown at the time of the
        // call, 20 by 10 here and not 48 by 48.
        image.SetNativeSize();

        Draw();

        Assert.Same(grey.Texture, Assert.Single(_recorder.Quads).Texture);
        Assert.Equal(new Vector2(20, 10), image.RectTransform!.Size);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_its_disabled_tint()
    {
        var button = UiFactory.Button(_stage.Root, "Button", "确定");
        button.TargetGraphic!.Color = Color.White;
        button.Interactable = false;

        Draw();
        // The button's background is drawn before its caption, so it is the first quad.
        var disabled = _recorder.Quads[0].Tint;
        button.Interactable = true;
        Draw();

        Assert.Equal(Selectable.DefaultDisabledTint, disabled);
        Assert.Equal(Color.White, _recorder.Quads[0].Tint);
    }

    [Fact]
    public void Shadow_and_outline_copies_draw_behind_the_text_in_their_own_colours()
    {
        var shadow = new Color(0, 0, 0, 200);
        var outline = new Color(255, 255, 0);
        var label = UiFactory.Label(_stage.Root, "Title", "武", 40, Color.White);
        label.Shadow = new TextEffect(shadow, new Vector2(3, -3));
        label.Outline = new TextEffect(outline, new Vector2(1, 1));

        Draw();

        // One shadow copy comes first, then four outline copies, then the glyph itself, which is
        // why the glyph is at index 5.
        Assert.Equal([shadow, outline, outline, outline, outline, Color.White], _recorder.Quads.Select(q => q.Tint));
        // The effect's offset counts Y upwards and the screen downwards, so (3, -3) lands at (3,
        // 3).
        Assert.Equal(_recorder.Quads[5].TopLeft + new Vector2(3, 3), _recorder.Quads[0].TopLeft);
    }

    [Fact]
    public void Inline_sprites_draw_in_their_place_on_the_line()
    {
        // The digit has a texture of its own, so its quad can be told from the glyph's.
        var sheet = new PixelTexture(20, 20, PixelLayout.Rgba32);
        SpriteSheets.Of(_stage.Host.World).Register("Number", new Dictionary<string, Sprite> { ["7"] = new("7", sheet, new RectF(0, 0, 10, 20), new Vector2(0.5f, 0.5f)) });
        var label = UiFactory.Label(_stage.Root, "Power", "武<sprite=\"Number\" name=\"7\">", 40, Color.White, TextAnchor.UpperLeft);
        label.Color = label.Color with { A = 100 };

        Draw();

        var glyph = _recorder.Quads[0];
        var digit = Assert.Single(_recorder.Quads, q => q.Texture == sheet);
        Assert.Equal(new Color(255, 255, 255, 100), digit.Tint);
        Assert.True(digit.TopLeft.X >= glyph.BottomRight.X - 2, "the digit follows the character");
        // The inline sprite is scaled to the line's ascent plus descent at size 40, not kept at
        // its 20-pixel height.
        Assert.Equal(label.Fonts!.Primary.AscentPerEm * 40 + label.Fonts.Primary.DescentPerEm * 40, digit.BottomRight.Y - digit.TopLeft.Y, 0.1f);
    }
}
