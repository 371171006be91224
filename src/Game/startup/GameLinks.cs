/*
 * Fills the static hooks of the data, platform, fight and UI layers with small adapters and
 * delegates, so that those layers can call one another without direct references.
 * GameBoot.ConnectParts runs the three public methods in order, before the world is created. For
 * that reason most adapters fetch the player data, platform manager or current world at the moment
 * of the call and keep no reference to them. Modules are looked up through PlayerData.Find, and a
 * module that is absent yields 0 or false, or its tick is skipped.
 */
using System.Text.Json.Nodes;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// Joins the data layer and the platform, which are built apart so each runs and tests on its
/// own. Called once at start-up, before the loading scene's frame host wakes.
/// </summary>
public static class GameLinks
{
    /// <summary>
    /// Links both ways: the data layer gets timers, ads, reports and rank pushes from the platform,
    /// and the platform gets ticks, records and scores from the data layer.
    /// </summary>
    public static void ConnectDataAndPlatform()
    {
        DataLinks.DayTimer = new PlatformTimer();
        DataLinks.Ads = new PlatformAds();
        DataLinks.Reports = new PlatformReports();
        DataLinks.Ranks = new PlatformRankPush();
        // The lambda reads the current SDK object at each call, so an SDK object set after this
        // link is made is the one asked.
        DataLinks.CanShowTGBox = () => PlatformMgr.Instance()._CurSDKBass.IsCanShowTGBox();
        DataLinks.Attributes = new GlobalAttributeTotals();

        PlatformLinks.Ticks = new ModuleTicks();
        PlatformLinks.Records = new RegistryRecords();
        PlatformLinks.RankScores = new ModuleRankScores();
        // With no Setup module registered the answer is false, so vibration counts as off.
        PlatformLinks.IsVibrationOn = () => PlayerData.Instance().Find<Setup>(DataEnum.Setup)?.IsZhenping() ?? false;
    }

    /// <summary>Points the data layer and the table readers at the global colours and at the engine's scenes.</summary>
    public static void ConnectCoreAndScenes()
    {
        // Quality colours in toasts stand on dark boxes, where white must stay white.
        DataLinks.QualityColor = quality => GlobalFunc.GetColor(quality, true);
        TableText.ColorName = GlobalFunc.GetColorName;
        DataLinks.Scenes = new WorldScenes();
    }

    /// <summary>
    /// Lets the data layer ask for a scene by name without knowing the engine's World.
    /// </summary>
    private sealed class WorldScenes : ISceneReloader
    {
        public void LoadScene(string name)
        {
            // The world is looked up per call, since none exists yet when the link is made.
            // Without one the request is logged and dropped rather than thrown.
            if (World.CurrentOrNull is { } world) world.Scenes.LoadScene(name);
            else Engine.Diagnostics.Log.Error("no engine world to load \"" + name + "\" in");
        }
    }

    /// <summary>The screen framework's layers, floats and toasts in the main scene.</summary>
    public static void ConnectScreenFramework()
    {
        // These hooks have to be set before the main scene is built, because MainScene.Build
        // invokes BuildCanvasLayers and MainSceneAddin runs the popup and guide hooks as it wakes.
        UiLinks.Connect();
        PlatformLinks.Screens = new PlatformScreens();
        PlatformLinks.AdOverlay = new CanvasAdOverlay();
        CommonLinks.Connect();
        PopupLinks.Connect();
        Game.UI.BagScreenLinks.Connect();
        // Each marquee line is wrapped in a new PMDShowData, so the data layer only has to supply
        // a string.
        DataLinks.Marquee = line => GlobalFunc.Paomadeng(new PMDShowData(line));
        // Replaces the empty default. MainScene.Build passes the canvas object once RootPanel
        // exists and before the main screen is filled in; the main layers are built first and the
        // guide layer after them.
        StartupHooks.BuildCanvasLayers = canvas =>
        {
            MainCanvasLayers.Build(canvas);
            Game.UI.GuideLayer.Build(canvas);
        };
        Game.UI.GuideLinks.Connect();
        // Finds the main scene's entry behaviour at call time and starts its countdown of 0.05
        // seconds, after which the popup queue is checked. In a scene without that behaviour, or
        // with no world, nothing happens.
        UIOpenPanelMgr.DelayedPopupCheck = () =>
            World.CurrentOrNull?.Scenes.FindObjectsOfType<MainSceneAddin>().FirstOrDefault()?.DelayCheckWindowMgr();
        UIPiaoziAddin.WorldToRootPoint = GlobalFunc.UGUIToLocalPos;
        // Wrapped in a lambda so that GCMgr.Instance() is resolved on use; the loading scene adds
        // the GCMgr component only after the links are made.
        MenuBtn.DelayStartGC = next => GCMgr.Instance().DelayStartGC(next);

        // Tests the pointer's position at the moment of the call; with no current world the
        // pointer counts as not over the UI.
        FightLinks.IsPointerOverUI = () =>
            World.CurrentOrNull is { } world && EventSystem.IsPointerOverUI(world, world.Input.PointerPosition);
        FightLinks.IsNoOpenPanel = GlobalFunc.IsNoOpenPanel;
        FightLinks.OpenScreen = UIOpenPanelMgr.OpenOnCurrent;
        FightLinks.Floats = new ScreenFloats();
        Game.UI.BossLinks.Connect();
        Game.UI.MissionLinks.Connect();
        Game.UI.YuQiScreenLinks.Connect();
        WuXueScreenLinks.Connect();
        Game.UI.ShopLinks.Connect();
        Game.UI.OfflineScreenLinks.Connect();
        Game.UI.FangshiScreenLinks.Connect();
        AdsScreenLinks.Connect();
        Game.UI.ConsentScreenLinks.Connect();
        Game.UI.ZhenWuDianScreenLinks.Connect();
        Game.Modes.DuelLinks.Connect();
        Game.Modes.ShiLianScreenLinks.Connect();
        Game.UI.SignInScreenLinks.Connect();
        Game.UI.SetupScreenLinks.Connect();
        Game.UI.TalentScreenLinks.Connect();
        Game.UI.DebugScreenLinks.Connect();
        PlatformFeatureLinks.Connect();
        Game.UI.RankScreenLinks.Connect();
    }

    private sealed class ScreenFloats : IFightFloats
    {
        public void Piaozi(string text, System.Numerics.Vector3 worldPosition) => GlobalFunc.Piaozi(text, worldPosition);
    }

    /// <summary>
    /// This adapter and the ones after it for ads, reports and rank pushes hold no state; each call
    /// goes to the PlatformMgr instance of that moment.
    /// </summary>
    private sealed class PlatformTimer : ITimeCall
    {
        public void RunTimeCall(double seconds, Action finishCall) => PlatformMgr.Instance().RunTimeCall(seconds, finishCall);
    }

    private sealed class PlatformAds : IAdsPlayer
    {
        public void PlayAds(Action reward, string adsScene, string adsSceneEx) => PlatformMgr.Instance().PlayAds(reward, adsScene, adsSceneEx);
    }

    private sealed class PlatformReports : IProgressReport
    {
        public void EventRecord(string key) => PlatformMgr.Instance().EventRecord(key);

        public void GuanqiaPoint(string guanqiaName, int state, int time) => PlatformMgr.Instance()._CurSDKBass.GuanqiaPoint(guanqiaName, state, time);
    }

    private sealed class PlatformRankPush : IRankPush
    {
        public void SetWorldRank() => PlatformMgr.Instance().SetWorldRank(null);

        public void SetShiLiRank() => PlatformMgr.Instance().SetShiLiRank(null);

        public void SetWuLinDaHuiRank() => PlatformMgr.Instance().SetWuLinDaHuiRank(null, false);
    }

    /// <summary>The rank pushes read the registered modules.</summary>
    public sealed class ModuleRankScores : IRankScores
    {
        /// <summary>
        /// A property rather than a stored field, so each score is read from the player data
        /// instance current at that call.
        /// </summary>
        private static PlayerData Data => PlayerData.Instance();

        /// <summary>
        /// A missing module gives 0, which a caller cannot tell apart from a real score of 0; the
        /// other scores below follow the same rule.
        /// </summary>
        public int GetAllPassLevel() => Data.Find<Level>(DataEnum.Level)?.GetAllPassLevel() ?? 0;

        public bool IsWuLinDaHuiRewardTime() => Data.Find<Game.Modes.WuLinDaHui>(DataEnum.WuLinDaHui)?.CheckIsInRewardTime() ?? false;

        public int GetWuLinDaHuiPassLv() => Data.Find<Game.Modes.WuLinDaHui>(DataEnum.WuLinDaHui)?.GetPassLv() ?? 0;

        public long GetBossHurt(int bossId) => Data.Find<ITrialBossHurt>(DataEnum.ZJShiLian)?.GetBossHurt(bossId) ?? 0;

        public int GetMyDiQuId() => Data.Find<Game.Modes.ShiLi>(DataEnum.ShiLi)?.GetMyDiQuId() ?? 0;

        public int GetMyShiLiValue() => Data.Find<Game.Modes.ShiLi>(DataEnum.ShiLi)?.GetMyShiLiValue() ?? 0;
    }

    private sealed class GlobalAttributeTotals : IAttributeTotals
    {
        public long GetAttributeValue(EAttribute attribute) => GlobalFunc.GetAttributeValue(attribute);
    }

    private sealed class ModuleTicks : IPlatformTicks
    {
        /// <summary>
        /// Updates the three modules in a fixed order, and one that is not registered is passed
        /// over without stopping the rest.
        /// </summary>
        public void ModuleSecondTick()
        {
            var data = PlayerData.Instance();
            data.Find<Shop>(DataEnum.Shop)?.Update();
            data.Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.Update();
            data.Find<YuQi>(DataEnum.YuQi)?.Update();
        }

        public void Heartbeat() => PlayerData.Instance().Find<LoginTime>(DataEnum.LoginTime)?.RefreshLastOnlineTime();

        /// <summary>
        /// Unlike the module tick, this goes to the player data itself and not to a single module.
        /// </summary>
        public void GameSecondTick() => PlayerData.Instance().TimeSToCall();
    }

    private sealed class RegistryRecords : IPlayerRecords
    {
        public void ClearData() => PlayerData.Instance().ClearData();

        public JsonObject GetAllJsonData() => PlayerData.Instance().GetAllJsonData();

        /// <summary>
        /// Goes through Existing instead of Instance(), so when there is no player data yet the day
        /// check is simply left out.
        /// </summary>
        public void CheckNextDayIfBuilt() => PlayerData.Existing?.CheckNextDay();
    }
}
