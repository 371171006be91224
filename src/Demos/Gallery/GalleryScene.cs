/*
 * Builds a one-screen showcase of the UI widgets. CreateWorld registers Build as the scene's
 * builder and loads the scene, which makes the canvas and then calls one helper for each group of
 * widgets. Top places the groups at fixed distances from the canvas top, and Row adds a horizontal
 * layout for those whose children stand side by side. Callbacks report through the one status
 * label passed to the helpers, so the last action overwrites the one before. FillSweep is the part
 * that runs every frame.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Device;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.UI;

namespace Demos.Gallery;

/// <summary>
/// A debug scene with every UI widget, built by code with Chinese texts: a sliced frame with
/// rich text and bitmap digits, buttons, toggles and a toggle group, an input field, fills, a
/// tiled strip, a grid, a fade group and a long scroll list. It runs with mouse and keyboard.
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "UiGallery";
    /// <summary>
    /// These paths repeat the object names given in BuildFrame, so renaming an object there means
    /// changing them too.
    /// </summary>
    public const string FramePath = "Canvas/Frame";
    public const string RichTextPath = "Canvas/Frame/RichText";

    /// <summary>The red of the first coloured run of the rich text.</summary>
    public static readonly Color RunRed = new(208, 16, 16);

    private static readonly Color Paper = new(243, 233, 210);
    private static readonly Color Ink = new(46, 33, 24);

    /// <summary>A world showing the gallery, for the game's "--gallery" flag.</summary>
    public static World CreateWorld()
    {
        var world = new World();
        // Made current before loading, so that code reached while the scene is built finds this
        // world.
        world.MakeCurrent();
        world.Scenes.Register(SceneName, Build);
        world.Scenes.LoadScene(SceneName);
        return world;
    }

    public static void Build(Scene scene)
    {
        scene.World.ClearColor = Paper;
        // The sheet name must match the one in the tags from Digits, and it is registered before
        // any label uses them.
        SpriteSheets.Of(scene.World).Register("Number", GalleryArt.Numbers());
        var canvas = UiFactory.CreateCanvas(scene);
        foreach (var obj in scene.RootObjects)
            if (obj.GetComponent<EventSystem>() is { } events) events.Clipboard = CommandClipboard.ForThisSystem();
        var root = canvas.GameObject;
        UiFactory.Image(root, "Background", color: Paper).RectTransform!.Stretch();

        var title = UiFactory.Label(root, "Title", "界面组件一览", 72, new Color(168, 40, 32));
        title.Outline = new TextEffect(new Color(255, 240, 200), new Vector2(2, 2));
        title.Shadow = new TextEffect(new Color(0, 0, 0, 120), new Vector2(4, -4));
        Top(title.GameObject, 30, 110);

        var status = UiFactory.Label(root, "Status", "点一点下面的组件", 34, Ink);
        Top(status.GameObject, 140, 50);

        // The bands are placed by hand and do not push one another: the frame covers 200 to 450,
        // the buttons 470 to 590, and so on to the list at 1420 to 1890. Making one taller means
        // moving those below it.
        BuildFrame(root);
        BuildButtons(root, status);
        BuildToggles(root, status);
        BuildInput(root);
        BuildFills(root);
        BuildGrid(root, status);
        BuildList(root, status);
    }

    private static void BuildFrame(GameObject root)
    {
        var frame = UiFactory.Image(root, "Frame", GalleryArt.Frame(), type: ImageType.Sliced);
        Top(frame.GameObject, 200, 250, width: 980);
        // The first run's D01010 is 208, 16, 16, the value of RunRed, so the two must change
        // together. The last name is escaped, so its tags show as plain characters and do not
        // colour the text.
        var text = UiFactory.Label(frame.GameObject, "RichText",
            "<#D01010>红色文字</color>、<#5D9343>绿色</color>与<color=#3050C0FF>蓝色</color>，"
            + "<size=56>大字</size>和小字；战力 " + Digits(305) + "，"
            + "来自外部的名字：" + RichText.Escape("<#ff0000>冒充</color>"),
            38, Ink, TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch();
        // Insets the stretched label by 40 at the sides and 24 above and below, which clears the
        // 16 pixel frame border and leaves 900 x 202 for text.
        text.RectTransform.OffsetMin = new Vector2(40, 24);
        text.RectTransform.OffsetMax = new Vector2(-40, -24);
    }

    private static void BuildButtons(GameObject root, Label status)
    {
        var row = Row(root, "Buttons", 470, 120);
        var face = GalleryArt.ButtonFace(new Color(232, 213, 168), new Color(140, 109, 63));
        // Captured by the callback, so the count lives as long as the button; it is raised before
        // printing, and the first click shows 1.
        int clicks = 0;
        UiFactory.Button(row, "OK", "确定", () => status.Text = "点击次数：" + (++clicks).ToString(CultureInfo.InvariantCulture), face);
        // The caption says "should not appear": seeing it in the status line means a disabled
        // button still took a click.
        UiFactory.Button(row, "Disabled", "不可用", () => status.Text = "不该出现", face).Interactable = false;
        var fade = UiFactory.Panel(root, "FadePanel");
        // Created ahead of the Fade button because its callback captures this group. Each click
        // flips Alpha between 1 and 0.3, with 0.5 as the dividing line.
        var group = fade.AddComponent<CanvasGroup>();
        UiFactory.Button(row, "Fade", "淡出/淡入", () => group.Alpha = group.Alpha > 0.5f ? 0.3f : 1f, face);
        Top(fade, 610, 70, width: 980);
        UiFactory.Label(fade, "Faded", "这一行在淡出组里（淡出时也不拦截点击）", 32, Ink).RectTransform!.Stretch();
        group.BlocksRaycasts = false;
    }

    private static void BuildToggles(GameObject root, Label status)
    {
        var row = Row(root, "Toggles", 690, 90);
        UiFactory.Toggle(row, "Music", "音乐", isOn: true).OnValueChanged.Add(on => status.Text = on ? "音乐：开" : "音乐：关");
        UiFactory.Toggle(row, "Sound", "音效").OnValueChanged.Add(on => status.Text = on ? "音效：开" : "音效：关");
        var qualities = Row(root, "Quality", 790, 90);
        var group = qualities.AddComponent<ToggleGroup>();
        // A toggle also reports being switched off, so only the one going on writes the status;
        // otherwise the choice just left could overwrite the new one.
        foreach (var (name, caption) in new[] { ("Low", "低画质"), ("Middle", "中画质"), ("High", "高画质") })
            UiFactory.Toggle(qualities, name, caption, name == "Middle", group).OnValueChanged.Add(on => { if (on) status.Text = "画质：" + caption; });
    }

    private static void BuildInput(GameObject root)
    {
        var field = UiFactory.InputField(root, "NameInput", "请输入名字（最多八个字）");
        Top(field.GameObject, 900, 100, width: 800);
        // Keep in step with the placeholder, which promises at most eight characters.
        field.CharacterLimit = 8;
        var echo = UiFactory.Label(root, "Echo", "", 32, Ink);
        Top(echo.GameObject, 1005, 50);
        // Typed text is escaped, so a tag entered by the user is shown and not interpreted.
        field.OnEndEdit.Add(text => echo.Text = "你输入了：" + RichText.Escape(text));
    }

    private static void BuildFills(GameObject root)
    {
        var row = Row(root, "Fills", 1070, 110);
        var bar = UiFactory.Image(row, "Bar", color: new Color(93, 147, 67));
        bar.RectTransform!.SizeDelta = new Vector2(300, 40);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        var dial = UiFactory.Image(row, "Dial", color: new Color(48, 80, 192));
        dial.RectTransform!.SizeDelta = new Vector2(100, 100);
        dial.Type = ImageType.Filled;
        var stars = UiFactory.Image(row, "Stars", GalleryArt.Star(), type: ImageType.Tiled);
        // 320 x 64 units, whole multiples of the 32 pixel star in both directions.
        stars.RectTransform!.SizeDelta = new Vector2(5 * 32 * 2, 64);
        row.AddComponent<FillSweep>().Images = [bar, dial];
    }

    private static void BuildGrid(GameObject root, Label status)
    {
        var grid = GameObject.CreateUI("Grid", root);
        Top(grid, 1200, 200, width: 980);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Six cells fit across the 980 units (6 x 150 + 5 x 10 = 950) and a seventh does not, so
        // twelve items make two rows, 190 high within the 200 given.
        layout.CellSize = new Vector2(150, 90);
        layout.Spacing = new Vector2(10, 10);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 1; i <= 12; i++)
        {
            // Declared inside the loop, so each callback keeps its own name.
            string name = "物品" + i.ToString(CultureInfo.InvariantCulture);
            var cell = UiFactory.Button(grid, "Item" + i.ToString(CultureInfo.InvariantCulture), name, () => status.Text = "选中了" + name);
            // Runs from (158, 200, 220) at item 1 to (246, 200, 110) at item 12. From item 14 the
            // red would pass 255 and wrap round in the cast.
            cell.TargetGraphic!.Color = new Color((byte)(150 + i * 8), 200, (byte)(230 - i * 10));
            cell.GameObject.Find("Text")!.GetComponent<Label>()!.FontSize = 30;
        }
    }

    private static void BuildList(GameObject root, Label status)
    {
        var frame = UiFactory.Image(root, "ListFrame", GalleryArt.Frame(), type: ImageType.Sliced);
        Top(frame.GameObject, 1420, 470, width: 980);
        var list = UiFactory.ScrollView(frame.GameObject, "List", spacing: 6);
        list.GameObject.RectTransform!.Stretch();
        list.GameObject.RectTransform.OffsetMin = new Vector2(20, 20);
        list.GameObject.RectTransform.OffsetMax = new Vector2(-20, -20);
        list.Viewport!.GetComponent<RectMask>()!.Softness = new Vector2(0, 40);
        // Thirty rows of 80 with gaps of 6 come to 2574 units against a view of 430, so the list
        // has plenty to scroll.
        for (int i = 1; i <= 30; i++)
        {
            string rank = i.ToString(CultureInfo.InvariantCulture);
            var row = UiFactory.Button(list.Content!.GameObject, "Row" + rank, "", () => status.Text = "第" + rank + "名");
            row.GameObject.RectTransform!.SizeDelta = new Vector2(0, 80);
            row.TargetGraphic!.Color = i % 2 == 0 ? new Color(250, 244, 230) : new Color(236, 224, 198);
            // A scale of 1 keeps the row at full size while it is pressed.
            row.PressedScale = 1;
            var text = row.GameObject.Find("Text")!.GetComponent<Label>()!;
            text.Alignment = TextAnchor.MiddleLeft;
            text.RectTransform!.OffsetMin = new Vector2(30, 0);
            // The strength falls by 7 a rank, from 993 in the first row to 790 in the last.
            text.Text = "第" + rank + "名  侠客" + rank + "  战力 " + Digits(1000 - i * 7);
        }
    }

    /// <summary>
    /// Writes one sprite tag for each character, so 305 becomes three tags named 3, 0 and 5. A
    /// minus sign would work too, as the sheet has a "-" sprite.
    /// </summary>
    private static string Digits(int number) =>
        string.Concat(number.ToString(CultureInfo.InvariantCulture).Select(d => "<sprite=\"Number\" name=\"" + d + "\">"));

    /// <summary>Anchors an object to the canvas top, centred, <paramref name="top"/> units down.</summary>
    private static void Top(GameObject obj, float top, float height, float width = 1000) =>
        obj.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -top), size: new Vector2(width, height));

    private static GameObject Row(GameObject root, string name, float top, float height)
    {
        var row = GameObject.CreateUI(name, root);
        Top(row, top, height);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>Sweeps the fills round, so the gallery shows them moving.</summary>
    private sealed class FillSweep : Behaviour
    {
        public Image[] Images { get; set; } = [];

        protected override void Update()
        {
            // The fraction of a four second cycle: 10 s gives 2.5, hence 0.5. It climbs to just
            // under 1 and drops back to 0, and unscaled time keeps it independent of the time
            // scale.
            float amount = (float)(World.Time.UnscaledElapsed / 4 % 1);
            foreach (var image in Images) image.FillAmount = amount;
        }
    }
}
