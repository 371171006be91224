/*
 * Holds the actions behind the developer's buttons, which DebugTemplates binds one by one. Most of
 * them fetch a data object from PlayerData by its DataEnum key, change it directly, and then tell
 * the screen or the fight that shows it. Start switches the object off when the platform does not
 * report debug mode, and Update destroys it on a key press. The actions keep no state here apart
 * from the level input, which the template assigns.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The developer's panel: buttons that change the player's state directly. It lives only in
/// debug mode; the G key takes it away. Its texts are the developer's own, not the player's.
/// </summary>
public sealed class GM : Behaviour
{
    /// <summary>
    /// Serves both as the catalogue key and as the name of the built root, so opening by this name
    /// finds the builder.
    /// </summary>
    public const string AttributePanelName = "GMAttributePanel";
    public const int SilverGrant = 100000000;
    public const int JianYiGrant = 1000000;

    public InputField? wuXueLevel;

    private static PlayerData Data => PlayerData.Instance();

    protected override void Start()
    {
        if (!PlatformMgr.Instance().IsGM()) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (World.Input.WasPressed(Key.G)) GameObject.Destroy();
    }

    /// <summary>The wipe reloads the loading scene itself.</summary>
    public void ClearData() => Data.ClearData();

    public void AddCurrency() => PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, SilverGrant, true);

    /// <summary>
    /// Works on the art selected in the open martial arts screen and does nothing without that
    /// screen. Empty or non-numeric input also ends it.
    /// </summary>
    public void UpgradeCurSelctWuXue()
    {
        if (UiScene.Find(GuideTargets.WuXuePanel.Root)?.GetComponent<UIWuXuePanel>() is not { } screen) return;
        // Ids count from 1, so anything lower means that nothing is selected.
        if (screen.selectId < 1)
        {
            Log.Info("当前选择的武学为空");
            return;
        }
        if (!int.TryParse(wuXueLevel?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int target)) return;
        var arts = PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
        int id = screen.selectId;
        // Goes up one level per pass: from 3 to a target of 5 takes two upgrades, and a target at
        // or below the present level takes none. A refused upgrade must end the loop, or it would
        // never finish.
        while (arts.GetWuXueLevel(id) < target)
            if (!arts.Upgrade(id, true)) return;
        screen.Refresh(false);
    }

    public void OpenAttributeDebugPanel() => UIOpenPanelMgr.Instance()?.OpenPanel(AttributePanelName);

    public void NextMission()
    {
        PlayerData.GetDataForId<Mission>(DataEnum.Mission).NextMission();
        // The runner is told to fill in the mission again, since the line above changes only the
        // data.
        UIMissionMgr.Instance()?.Runner.FillMission();
    }

    public void LogGameTime() => Log.Error(TimeTool.numToTimeWithTotalHour(PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian).GetGameTime()));

    public void OpenZhenWuDian() => UIOpenPanelMgr.Instance()?.OpenPanel("UIZhenWuDianPanel");

    public void NextLevel()
    {
        if (PlayerData.GetDataForId<Level>(DataEnum.Level).IsPassLv()) GlobalFunc.MorePiaoZi("已经通关了");
        else FightMgr.Instance.GM_NextLevel();
    }

    public void AddJianYi()
    {
        // In this type position Data means the namespace Game.Data, not the property of the same
        // name above.
        PlayerData.GetDataForId<Data.Bag>(DataEnum.Bag).GM_AddJianYi(JianYiGrant);
        // The grant is made before the event, so listeners that read the attributes see the new
        // amount.
        EventManager.Instance().EventTrigger(KW_EventType.FlushAttribute, "", "", "");
    }

    public void MoniResetDay()
    {
        PlayerData.ResetAllInit();
        Data.CtorLastCheck();
        // The scene load comes last, so the entry scene starts from data that is already reset and
        // checked.
        DataLinks.Scenes.LoadScene(SDKBass.EnterSceneName);
    }

    public void SubTalent() => PlayerData.GetDataForId<Talent>(DataEnum.Talent).RemoveTalent();

    public void SwitchRealRank() => PlatformMgr.Instance()._CurSDKBass.SetRankType(SDKBass.RankType.BI);

    public void SwitchNoTrueRank() => PlatformMgr.Instance()._CurSDKBass.SetRankType(SDKBass.RankType.NoTrue);

    public void SetEmptyIdShop() => PlayerData.GetDataForId<Shop>(DataEnum.Shop).GM_AddEmptyId();

    public void ResetBagLv() => PlayerData.GetDataForId<Data.Bag>(DataEnum.Bag).GM_ResetBagLv();

    public void NextBG() => ChangeBackground(level => level.NextFightBGId());

    public void ResetBG() => ChangeBackground(level => level.ResetBGId());

    /// <summary>
    /// Applies the change first, then lets the background manager show it, then saves. A missing
    /// manager skips only the redraw, and the level is still saved.
    /// </summary>
    private static void ChangeBackground(Action<Level> change)
    {
        var level = PlayerData.GetDataForId<Level>(DataEnum.Level);
        change(level);
        FightMgr.Instance.GameObject.Find(FightMgr.MovablePlatformScenePath)?.GetComponent<FightBGMgr>()?.SetLevelBG();
        level.Save();
    }
}
