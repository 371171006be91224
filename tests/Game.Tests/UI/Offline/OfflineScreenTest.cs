using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Tests.Data.Economy;
using Game.UI;

namespace Game.Tests.UI.Offline;

/// <summary>
/// The offline and result screens over the real offline, sign-in and hall records on the economy
/// tables (300 s away earn nothing, a cap of 28800 s), on a headless canvas. Screens open through
/// a recording opener that builds the offline screen for real.
/// </summary>
public abstract class OfflineScreenTest : EconomyTest
{
    protected readonly HeadlessHost Host = new(1080, 1920);
    protected readonly GameObject Canvas;

    /// <summary>The screens asked for, in order.</summary>
    protected readonly List<string> Opened = new();

    protected bool OtherScreenShown;

    // The game's own seams come back afterwards, for the tests that start the whole game.
    private readonly Action<string, Action<GameObject>?> gameOpen = OfflineScreenLinks.OpenPanel;
    private readonly Func<bool> gameShown = OfflineScreenLinks.IsScreenShown;

    protected OfflineScreenTest()
    {
        var keys = LangLookup.Lang1;
        LangLookup.Lang1 = key => key switch
        {
            "minute_process" => "{0}/{1}",
            "cnt" => "x",
            _ => keys(key),
        };
        Canvas = UiFactory.CreateCanvas(Host.World.Scenes.ActiveScene, "Canvas", new Vector2(1080, 1920)).GameObject;
        OfflineScreenLinks.OpenPanel = (name, opened) =>
        {
            Opened.Add(name);
            if (name != UIOfflineRewardPanel.PanelName) return;
            var panel = OfflineScreens.BuildOfflinePanel();
            panel.SetParent(Canvas, false);
            opened?.Invoke(panel);
        };
        OfflineScreenLinks.IsScreenShown = () => OtherScreenShown;
    }

    private protected override void Cleanup()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        OfflineScreenLinks.OpenPanel = gameOpen;
        OfflineScreenLinks.IsScreenShown = gameShown;
    }

    protected static Qitiandenglu SignIn => PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu);

    protected GameObject? OfflinePanel => Canvas.Find(UIOfflineRewardPanel.PanelName);

    /// <summary>Silver held and one property open, so every absence past the first 300 s pays all three rewards.</summary>
    protected void Earning()
    {
        Start();
        Give(CurrencyEnum.YinLiang, 6000);
        Fangshi.OpenFangshi(1);
    }

    /// <summary>The game closes at its last heartbeat and starts again after <paramref name="seconds"/>, a returning player.</summary>
    protected void Away(int seconds)
    {
        LoginTime.RefreshLastOnlineTime();
        Close();
        World.Now += TimeSpan.FromSeconds(seconds);
        Start();
        SignIn.isNewPlayer = false;
    }

    /// <summary>The main screen's entry as the side column makes it, decorated, after its first frames.</summary>
    protected UIOfflineRewardBtn Entry()
    {
        var disc = UiFactory.Image(Canvas, OfflineScreenLinks.EntryName);
        disc.GameObject.AddComponent<Button>();
        var btn = OfflineScreens.DecorateEntry(disc.GameObject);
        Frames(2);
        return btn;
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.Step();
    }

    /// <summary>The first object of that name under <paramref name="root"/>, at any depth.</summary>
    protected static GameObject? Part(GameObject? root, string name) =>
        root is null ? null : root.Name == name ? root : root.Children.Select(c => Part(c, name)).FirstOrDefault(c => c is not null);

    protected static void Tap(GameObject? button) => button!.GetComponent<Button>()!.OnClick.Invoke();
}
