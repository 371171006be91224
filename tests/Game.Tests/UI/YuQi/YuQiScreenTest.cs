/*
 * Sets up the YuQi view tests: a headless host with one canvas, and a nested Records object that
 * brings in the game records through ProgressTest. Test classes derive from the base class and
 * reach the records only through its forwarding members. The host and records are created by field
 * initializers, before the constructor body replaces the language lookup and builds the canvas.
 * Dispose goes the other way, views first and then records.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Progress;

namespace Game.Tests.UI.YuQiScreen;

/// <summary>
/// The YuQi views over the real YuQi, currency and level records on the small tables (four YuQi
/// levels needing 10, 20 and 40 EXP; bursts of 30 s; unlock at level 2), on a headless canvas
/// that is torn down after each test so no view outlives it on the event bus.
/// </summary>
public abstract class YuQiScreenTest : IDisposable
{
    public const int UnlockLevel = 2;

    protected readonly HeadlessHost Host = new(1080, 1920);
    protected readonly GameObject Canvas;

    private readonly Records records = new();

    protected YuQiScreenTest()
    {
        // Only the level caption gets a real format; other keys come back unchanged, so assertions
        // can compare keys.
        LangLookup.Lang1 = key => key == "lv_desc" ? "Lv{0}" : key;
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
    }

    public void Dispose()
    {
        // ToArray copies the roots, because destroying one changes the collection being walked.
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        records.Dispose();
    }

    protected static Game.Data.YuQi Module => PlayerData.GetDataForId<Game.Data.YuQi>(DataEnum.YuQi);
    protected static Level Level => PlayerData.GetDataForId<Level>(DataEnum.Level);
    protected static Currency Held => PlayerData.GetCurrency();

    protected Dictionary<EShenQiEffectType, int> ArtefactEffects => records.Effects;
    private protected ScriptedAds Ads => records.Ads;
    protected List<string> AdsPlayed => records.Ads.Requests;
    protected IEnumerable<string> PanelsOpened => records.Shown.Where(s => s.StartsWith("panel ", StringComparison.Ordinal));
    protected string[] TakeToasts() => records.Toasts();

    protected void Seconds(double seconds)
    {
        // The tolerance absorbs rounding: ten additions of 0.1 give just under 1, which would
        // otherwise cost an extra frame.
        for (double t = 0; t < seconds - 1e-9; t += HeadlessHost.DefaultFrameSeconds) Host.Step();
    }

    protected static void Tap(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    private sealed class Records() : ProgressTest(WithUnlockLevel)
    {
        public Dictionary<EShenQiEffectType, int> Effects => Later.Effects;
        public ScriptedAds Ads => World.Ads;
        public List<string> Shown => World.Views.Shown;

        public string[] Toasts() => TakeToasts();

        /// <summary>
        /// Puts the unlock entry in front of the burst entry, for CanshuHelper only. The match is
        /// on exact text, so differently spaced JSON would pass through without the unlock level.
        /// </summary>
        private static string WithUnlockLevel(Type reader, string json) => reader == typeof(CanshuHelper)
            ? json.Replace("{\"key\":\"yu_qi_brust_time\"", "{\"key\":\"yu_qi_unlock_lv\",\"value\":\"" + UnlockLevel + "\"},{\"key\":\"yu_qi_brust_time\"", StringComparison.Ordinal)
            : json;
    }
}
