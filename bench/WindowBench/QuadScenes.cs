using System.Numerics;
using Engine.Assets;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace WindowBench;

/// <summary>
/// The same N textured quads drawn by a bare Raylib loop and by the engine (one image object
/// each under a canvas), so the engine's own cost per quad shows as the difference.
/// </summary>
public static class QuadScenes
{
    public const int Width = 540, Height = 960;

    /// <summary>The quads' side in pixels: large ones measure filling, small ones the cost per quad.</summary>
    public static int QuadSize { get; set; } = 48;
    private const string Picture = "AddressResources/Texture/WuXue/31020.png";

    /// <summary>The upper-left screen corner of quad <paramref name="i"/>: spread over the screen, the same in both loops.</summary>
    public static Vector2 Corner(int i) => new(i * 37 % (Width - QuadSize), i * 53 % (Height - QuadSize));

    public static int RunBare(int count, FrameTimer timer)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "bare quads");
        Raylib.SetTargetFPS(0);
        var texture = Raylib.LoadTexture(ContentRoot.Resolve(Picture));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var camera = new Camera2D { Zoom = 1 };
        var tint = new Raylib_cs.Color(255, 255, 255, 255);
        while (!timer.Done && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib.BeginMode2D(camera);
            for (int i = 0; i < count; i++)
            {
                var corner = Corner(i);
                Raylib.DrawTexturePro(texture, source, new Rectangle(corner.X, corner.Y, QuadSize, QuadSize), Vector2.Zero, 0, tint);
            }
            Raylib.EndMode2D();
            Raylib.EndDrawing();
            timer.Tick();
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }

    public static int RunEngine(int count, FrameTimer timer)
    {
        var host = DesktopHost.TryOpen(new DesktopHostOptions { LogicalWidth = Width, LogicalHeight = Height, WindowWidth = Width, WindowHeight = Height });
        if (host is null) return 1;
        var world = new World();
        world.MakeCurrent();
        world.Time.TargetFrameRate = 1000;
        world.Scenes.Register("Quads", scene => Build(scene, count));
        world.Scenes.LoadScene("Quads");
        Drive(host, world, timer);
        return 0;
    }

    /// <summary>Steps the window until the timer has its frames, then closes it.</summary>
    public static void Drive(DesktopHost host, World world, FrameTimer timer)
    {
        while (!timer.Done && host.StepFrame(world))
        {
            timer.Tick();
            if (timer.LastFrame && timer.Screenshot is { } path) host.RequestCapture(frame => frame.SavePng(path));
        }
        host.StepFrame(world);
        host.Close(world);
    }

    private static void Build(Engine.Scenes.Scene scene, int count)
    {
        var canvas = UiFactory.CreateCanvas(scene, referenceResolution: new Vector2(Width, Height));
        var texture = new Texture(128, 128) { SourcePath = ContentRoot.Resolve(Picture) };
        var sprite = Sprite.FromTexture("quad", texture);
        for (int i = 0; i < count; i++)
        {
            var image = UiFactory.Image(canvas.GameObject, "Quad", sprite, Color.White);
            var corner = Corner(i);
            image.RectTransform!.Place(Anchor.BottomLeft, position: new Vector2(corner.X, Height - corner.Y - QuadSize), size: new Vector2(QuadSize, QuadSize));
        }
    }
}
