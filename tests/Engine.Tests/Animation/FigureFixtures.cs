using Engine.Animation;
using Engine.Hosts;
using Engine.Objects;

namespace Engine.Tests.Animation;

/// <summary>
/// A two-bone figure with clips whose values are easy to read back: "loop" (1 s, the arm turns
/// 0 to 90, "fire" at 0.5 s), "once" (0.5 s, the arm slides to x 10, "fire" at 0.25 s and "end"
/// at its end), "beat" (1 s, nothing but "start" at 0 and "end" at 1), and the still poses
/// "rest" (0°) and "pose" (40°).
/// </summary>
public static class FigureFixtures
{
    public const string Json = """
    {
      "name": "fixture",
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
      "slots": [ { "name": "arm", "bone": "arm", "attachment": "stick" }, { "name": "held", "bone": "arm", "attachment": "item" } ],
      "skins": {
        "default": { "arm": { "stick": { "type": "rect", "width": 4, "height": 20, "outlineWidth": 1 } } },
        "red": { "held": { "item": { "type": "ellipse", "width": 6, "height": 6, "fill": "ff0000" } } }
      },
      "clips": {
        "loop": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } },
                  "events": [ { "time": 0.5, "name": "fire" } ] },
        "once": { "duration": 0.5, "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 10, "y": 0 } ] } },
                  "slots": { "held": { "attachment": [ { "time": 0, "name": null } ] } },
                  "events": [ { "time": 0.25, "name": "fire" }, { "time": 0.5, "name": "end" } ] },
        "beat": { "duration": 1, "events": [ { "time": 0, "name": "start" }, { "time": 1, "name": "end" } ] },
        "rest": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 } ] } } },
        "pose": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 40 } ] } } }
      }
    }
    """;

    public static FigureData Data()
    {
        var data = FigureJson.Parse(Json, "fixture", out var problems);
        Assert.Empty(problems);
        return data!;
    }

    /// <summary>A figure on a headless host, plus a record of its events and completions ("fire@loop", "done@once").</summary>
    public static (HeadlessHost Host, Figure Figure, List<string> Heard) Stage()
    {
        var host = new HeadlessHost();
        var figure = new GameObject("Hero").AddComponent<Figure>();
        figure.SetData(Data());
        var heard = new List<string>();
        figure.AnimationState.Event += (entry, e) => heard.Add(e.Name + "@" + entry.Name);
        figure.AnimationState.Complete += entry => heard.Add("done@" + entry.Name);
        return (host, figure, heard);
    }

    public static float ArmRotation(this Figure figure) => figure.Pose!.Local.Rotation[1];

    public static float ArmX(this Figure figure) => figure.Pose!.Local.X[1];
}
