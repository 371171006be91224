using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with a canvas whose reference resolution is the screen, so one canvas unit
/// is one screen pixel, and the pointer moves to objects by name.
/// </summary>
public sealed class UiStage
{
    public UiStage(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(width, height));
        Events = EventSystem.For(Host.World) ?? throw new InvalidOperationException("no event system");
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public EventSystem Events { get; }
    public GameObject Root => Canvas.GameObject;

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public static Vector2 CenterOf(GameObject obj) => UiSpace.ScreenCenterOf(obj.RectTransform!);

    public void Tap(GameObject obj) => Host.Tap(CenterOf(obj));

    /// <summary>Press at one point, move in even steps a frame each, release at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Host.PointerUp(to);
        Step();
    }

    /// <summary>A plain rectangle image placed in its parent.</summary>
    public Image Box(string name, GameObject? parent, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Image(parent ?? Root, name);
        image.RectTransform!.Place(Anchor.Centre, position: position, size: size);
        return image;
    }
}
