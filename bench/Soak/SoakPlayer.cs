using System.Numerics;
using Engine.Hosts;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Soak;

/// <summary>
/// A long-running player of the whole game: taps the fight, answers what asks (consent, the
/// guide's arrow, rewards, result screens), goes to the boss when its button shows, turns on the
/// auto attack, levels the arts it can pay for, visits the feature screens one after another and
/// takes a rebirth now and then, as a long run would.
/// </summary>
internal sealed class SoakPlayer(World world, double rebirthEveryMinutes) : IFrameLoop
{
    private const int FramesPerTap = 6;
    private const double ScreenVisitSeconds = 20;
    private const double ScreenStaySeconds = 4;
    private static readonly Vector2 FightPoint = new(270, 560);
    private static readonly string BossButton = MainScene.MainPanelPath + "/BossSlot/BossEnterBtn/button";
    private static readonly string[] Screens =
    [
        "UIBagPanel", "UIWuXuePanel", "UIShopPanel", "UIYuQiPanel", "UIFangshiPanel", "UIZhenWuDianPanel",
        "UIMissionPanel", "UIAttributePanel", "UIAllTalentPanel", "UISetupPanel", "UIAllRankPanel",
    ];
    // A popup's own confirm comes before the frame's close, as a player reads it.
    private static readonly string[] Answers = ["YesBtn", "btnGet", "btnFight", "btnClose", "OkBtn", "CloseBtn", "btnOk", "btnSure"];

    private readonly TapFinger _finger = new();
    private long _frames;
    private double _gameSeconds, _nextScreen = ScreenVisitSeconds, _nextSecond = 1, _nextRebirth;
    private int _screenIndex;
    private (GameObject Screen, double Since)? _visiting;

    public int Rebirths { get; private set; }

    public double GameMinutes => _gameSeconds / 60;

    // Existing, not Instance: a sample taken before the tables are in must not build the modules on empty tables.
    public int Level => PlayerData.Existing?.Find<Level>(DataEnum.Level)?.GetCurLevel() ?? 0;

    public World World => world;

    public int TargetFrameRate => world.TargetFrameRate;

    public bool QuitRequested => world.QuitRequested;

    public void Tick(double unscaledDeltaSeconds, InputState input)
    {
        _frames++;
        _gameSeconds += unscaledDeltaSeconds;
        if (_nextRebirth == 0) _nextRebirth = rebirthEveryMinutes * 60;
        _finger.Apply(input);
        world.Tick(unscaledDeltaSeconds, input);
        if (world.Scenes.ActiveScene.Name != MainScene.Name) return;
        if (_gameSeconds >= _nextSecond)
        {
            _nextSecond += 1;
            EverySecond();
        }
        if (_frames % FramesPerTap == 0) ChooseTap();
    }

    public void Draw(IRenderer renderer) => world.Draw(renderer);

    public void ApplicationPause(bool paused) => world.ApplicationPause(paused);

    public void ApplicationQuit() => world.ApplicationQuit();

    private void ChooseTap()
    {
        if (_finger.Busy) return;
        if (Game.UI.GuideOverlay.PointedTarget(world) is { } guided) Tap(guided);
        else if (Answers.Select(Shown).FirstOrDefault(b => b is not null) is { } answer) Tap(answer);
        else if (world.Scenes.Find(BossButton) is { ActiveInHierarchy: true } boss) Tap(boss);
        else _finger.Tap(FightPoint);
    }

    private void EverySecond()
    {
        var yuQi = PlayerData.GetDataForId<YuQi>(DataEnum.YuQi);
        if (!yuQi.IsUnlock() && GameMinutes > 2) yuQi.Unlock();
        LevelArts();
        VisitScreens();
        if (_gameSeconds < _nextRebirth) return;
        _nextRebirth += rebirthEveryMinutes * 60;
        _visiting = null;
        Rebirths++;
        PlayerData.Instance().Restart();
    }

    private static void LevelArts()
    {
        var arts = PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
        foreach (var line in new[] { EWuXueType.Jian, EWuXueType.QingGong, EWuXueType.NeiGong })
            foreach (var art in arts.GetWuXueList(line, false).ToArray())
                if (arts.CheckWuXueUpgade(art.id)) arts.Upgrade(art.id, true);
    }

    // One screen after another; one its close button did not close is taken away.
    private void VisitScreens()
    {
        if (_visiting is { } visit && _gameSeconds - visit.Since > ScreenStaySeconds)
        {
            visit.Screen.Destroy();
            _visiting = null;
        }
        if (_gameSeconds < _nextScreen || UIOpenPanelMgr.Instance() is not { } panels) return;
        _nextScreen += ScreenVisitSeconds;
        string name = Screens[_screenIndex++ % Screens.Length];
        panels.OpenPanel(name, screen => _visiting = (screen, _gameSeconds));
    }

    private void Tap(GameObject control)
    {
        var rect = control.RectTransform;
        if (rect is not null && UiSpace.LocalToScreenPoint(rect, rect.Rect.Center, out var screen)) _finger.Tap(screen);
    }

    // A shown button of that name on an open screen.
    private GameObject? Shown(string name)
    {
        var screens = world.Scenes.Find(GlobalFunc.OpenPanelMgrPath);
        return screens is null ? null : Descendants(screens).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null);
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
