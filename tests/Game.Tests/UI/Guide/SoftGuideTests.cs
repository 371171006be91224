/*
 * Drives WeakGuidMgr over plain buttons in a small UiWorld, with guide rows from an inline table.
 * The constructor puts that table behind DataLinks.Tables, builds the guide layer and the two
 * buttons, and runs a frame before it takes the manager. Tests start a guide with SetGuid, step
 * frames, then read the arrow, the current id and the calls list, where the callbacks note their
 * names in order. The last tests look at the overlay's tip box, pointer and mask instead.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Tests.Config.Readers;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>The soft guide over two buttons: "A" answers guide 1 and "B" guide 2; guide 3 waits on a path no object has.</summary>
[Collection(UiCollection.Name)]
public sealed class SoftGuideTests : IDisposable
{
    /// <summary>
    /// The first test ties arrow_dir to the arrow's scale: 2 gives (-1, 1, 1) and 4 gives (-1, -1,
    /// 1), so a changed direction here changes what it must expect.
    /// </summary>
    private const string Rows = """
        {"root":[
          {"index":1,"arrow_dir":2,"is_use_target_path":true,"target_path":"Canvas/RootPanel/A"},
          {"index":2,"arrow_dir":4,"is_use_target_path":true,"target_path":"Canvas/RootPanel/B"},
          {"index":3,"arrow_dir":1,"is_use_target_path":true,"target_path":"Canvas/RootPanel/Late"}
        ]}
        """;

    private readonly UiWorld ui = new();
    private readonly WeakGuidMgr soft;
    private readonly List<string> calls = new();

    public SoftGuideTests()
    {
        var weak = Table.Load<WeakGuidHelper>(Rows);
        // A request for another table throws with that type's name, so a new table dependency
        // shows itself by name.
        DataLinks.Tables = type => type == typeof(WeakGuidHelper) ? weak : throw new KeyNotFoundException(type.Name);
        GuideLayer.Build(ui.Canvas);
        Target("A");
        Target("B");
        ui.Step();
        soft = WeakGuidMgr.Instance()!;
    }

    public void Dispose() => ui.Dispose();

    private GameObject Target(string name)
    {
        var button = UiFactory.Button(ui.RootPanel, name, name);
        // A sits at y 200 and any other name at -200, so the two are 400 apart at a height of 100
        // and do not meet. Late shares B's place.
        button.GameObject.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, name == "A" ? 200 : -200), size: new Vector2(200, 100));
        return button.GameObject;
    }

    private void Guide(float wait, params int[] ids) =>
        soft.SetGuid(ids, wait, () => calls.Add("found"), () => calls.Add("click"), () => calls.Add("stop"));

    private void Click(string name) => ui.Canvas.Find("RootPanel/" + name)!.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void Ids_of_0_or_less_are_passed_by_the_arrow_goes_on_the_first_target_mirrored_and_a_tap_moves_on()
    {
        // The first 0 is the wait; the ids are 0, 1, -3 and 2, of which only 1 and 2 are shown.
        Guide(0, 0, 1, -3, 2);
        ui.Step(30);

        Assert.Equal(1, soft.GetCurGuidId());
        Assert.Equal("A", soft.CurArrow!.Parent!.Name);
        Assert.Equal(new Vector3(-1, 1, 1), soft.CurArrow.Transform.LocalScale);

        Click("A");
        ui.Step(30);
        Assert.Equal(("B", new Vector3(-1, -1, 1)), (soft.CurArrow!.Parent!.Name, soft.CurArrow.Transform.LocalScale));
        // Found comes once for each target shown, with the tap on A between them; moving on to B
        // adds no stop.
        Assert.Equal(["found", "click", "found"], calls);
    }

    [Fact]
    public void A_go_guide_arrow_lives_its_wait_then_stops_once_and_the_guide_rests()
    {
        Guide(1, 1);
        ui.Step(30);
        Assert.NotNull(soft.CurArrow);

        // 30 + 70 = 100 frames outlast the wait of 1, while the first 30 do not.
        ui.Step(70);
        Assert.Equal((0, null), (soft.GetCurGuidId(), soft.CurArrow));
        Assert.Equal(["found", "stop"], calls);
    }

    [Fact]
    public void A_pointed_target_that_goes_untapped_tells_the_caller_once_and_a_tapped_one_does_not()
    {
        soft.SetGuid(1, -1, true, true, null, () => calls.Add("click"), () => calls.Add("stop"));
        ui.Step(30);
        ui.Canvas.Find("RootPanel/A")!.Destroy();
        // The loss is noticed as frames run, and the second frame shows that stop is not repeated.
        ui.Step(2);
        Assert.Equal(["stop"], calls);

        calls.Clear();
        soft.SetGuid(2, -1, true, true, null, () => calls.Add("click"), () => calls.Add("stop"));
        ui.Step(30);
        Click("B");
        // The tap comes before the target goes, so its loss is no longer reported: click stands
        // alone.
        ui.Canvas.Find("RootPanel/B")!.Destroy();
        ui.Step(2);
        Assert.Equal(["click"], calls);
    }

    [Fact]
    public void A_row_that_waits_on_its_path_finds_a_target_that_shows_late()
    {
        Guide(0, 3);
        // With a wait of 0 the guide does not give up in these 120 frames, or the late target
        // would find no guide waiting.
        ui.Step(120);
        Assert.Null(soft.CurArrow);

        Target("Late");
        ui.Step(30);
        Assert.Equal("Late", soft.CurArrow?.Parent?.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tip_box_keeps_clear_of_its_target_and_the_pointer_bobs(int guide)
    {
        var overlay = ui.Canvas.Find("WeakGuidMgr")!.GetComponent<GuideOverlay>()!;
        Guide(0, guide);
        ui.Step(30);
        var area = overlay.TargetArea!.Value;
        var tip = overlay.tipBox!;
        // Half the height on either side of y gives the box's edges, which must lie wholly above
        // or wholly below the target. Guides 1 and 2 try a target in the upper and in the lower
        // half.
        float half = tip.SizeDelta.Y / 2, y = tip.AnchoredPosition.Y;

        Assert.True(y - half > area.YMax || y + half < area.YMin, $"tip at {y} over the target {area}");
        var finger = overlay.finger!.RectTransform!;
        var before = finger.AnchoredPosition;
        ui.Step(10);
        Assert.NotEqual(before, finger.AnchoredPosition);
    }

    [Fact]
    public void While_the_step_guide_points_only_the_target_takes_taps()
    {
        var layer = ui.Canvas.Find("WeakGuidMgr")!;
        var mask = layer.Find("Mask")!.GetComponent<GuideMask>()!;
        // The mask is set up by hand, with no guide running. The hole is measured in the layer's
        // own space, around A.
        mask.Hole = GuideOverlay.AreaOf(ui.Canvas.Find("RootPanel/A")!, layer.RectTransform!)!.Value;
        mask.GameObject.SetActive(true);

        var a = UiSpace.ScreenCenterOf(ui.Canvas.Find("RootPanel/A")!.RectTransform!);
        var b = UiSpace.ScreenCenterOf(ui.Canvas.Find("RootPanel/B")!.RectTransform!);
        Assert.Equal("A", UiRaycaster.Raycast(ui.Host.World, a)?.GameObject.Name);
        // B lies outside the hole, so the mask takes the tap before the button can.
        Assert.Equal("Mask", UiRaycaster.Raycast(ui.Host.World, b)?.GameObject.Name);
    }
}
