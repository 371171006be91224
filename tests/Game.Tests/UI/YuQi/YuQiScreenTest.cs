using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Tests.Data;
using Game.Tests.Data.Progress;

namespace Game.Tests.UI.YuQiScreen;

/// <summary>
/// The YuQi views over the real YuQi, currency and level records on the small tables (four YuQi
/// levels needing 10, 20 and 40 EXP; bursts of 30 s; unlock at level 2), on a headless canvas.
/// </summary>
public abstract class YuQiScreenTest : ProgressTest
{
    public const int UnlockLevel = 2;

    protected readonly HeadlessHost Host = new(1080, 1920);
    protected readonly GameObject Canvas;

    private protected YuQiScreenTest() : base(WithUnlockLevel)
    {
        LangLookup.Lang1 = key => key == "lv_desc" ? "Lv{0}" : key;
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
    }

    private static string WithUnlockLevel(Type reader, string json) => reader == typeof(CanshuHelper)
        ? json.Replace("{\"key\":\"yu_qi_brust_time\"", "{\"key\":\"yu_qi_unlock_lv\",\"value\":\"" + UnlockLevel + "\"},{\"key\":\"yu_qi_brust_time\"", StringComparison.Ordinal)
        : json;

    protected static Game.Data.YuQi Module => YuQi;

    protected List<string> AdsPlayed => World.Ads.Requests;

    protected void AdsNotReady() => World.Ads.RewardsPerVideo = 0;

    protected IEnumerable<string> PanelsOpened => World.Views.Shown.Where(s => s.StartsWith("panel ", StringComparison.Ordinal));

    protected void Seconds(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    protected static void Tap(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();
}
