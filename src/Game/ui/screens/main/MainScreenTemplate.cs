using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Fight;

namespace Game.UI;

/// <summary>
/// Builds the main screen "MainPanel" over the fight: the level band on top, the power figure and
/// the kill target under it, the side entries, the mission slot, the top layer of the tab
/// sub-screens and the bottom menu. Only the band, the boxes and the buttons catch taps, so taps on
/// the fight between them reach the fight.
/// </summary>
public static class MainScreenTemplate
{
    public const string Name = "MainPanel";
    public const float BandHeight = 250;

    /// <summary>Where the band's own lines start: the news band runs above them.</summary>
    public const float BandTop = MainCanvasLayers.MarqueeHeight + 4;

    public const float DescWidth = 520;

    /// <summary>The paper of a tab screen that keeps the band, with the silver held, in sight above it.</summary>
    public static Image TabPaperUnderBand(GameObject tab)
    {
        var back = UiFactory.Image(tab, "Back", color: UiKit.Paper);
        back.RectTransform!.Stretch();
        back.RectTransform.OffsetMax = new Vector2(0, -BandHeight);
        return back;
    }
    public const float MenuHeight = MainMenu.Height;

    public static readonly Color BandPaper = new(232, 218, 186, 240);
    public static readonly Color Rule = new(92, 70, 52);
    public static readonly Color BountyBack = new(92, 70, 52, 220);

    public static readonly Vector2 SilverBoxSize = new(320, 68);

    public static readonly Vector2 BossSlotSize = new(240, 280);

    /// <summary>The boss button's place: on the ground between the hero and the foe, right above the mission tracker.</summary>
    public static readonly Vector2 BossSlotCentre = new(0, MissionTrackerBottom + MissionScreens.TrackerHeight + 12 + BossSlotSize.Y / 2);
    public const float MissionTrackerBottom = MainMenu.Height + 24;

    /// <summary>The screen, with the boss button and, when a fight is given, its boss HUD.</summary>
    public static MainPanel Build(GameObject rootPanel, FightMgr? fight = null)
    {
        var root = UiFactory.Panel(rootPanel, Name);
        var panel = root.AddComponent<MainPanel>();
        BuildBand(root, panel);
        var power = BuildPower(root, panel);
        var killTarget = BuildKillTarget(root, panel);
        var left = SideEntries.BuildLeft(root);
        BuildMissionTracker(left);
        var right = SideEntries.BuildRight(root);
        SideEntries.BuildPlatformRow(root);
        panel.rankBtn = right.Find(SideEntries.RankName);
        panel.wuLinBtn = right.Find(SideEntries.WuLinName);

        var boss = BuildBossSlot(root);
        if (fight is not null)
        {
            BossScreens.BuildHud(root, fight);
            Modes.ShiLianTemplates.BuildHud(root, fight);
        }

        var topLayer = UiFactory.Panel(root, "TopLayer");
        topLayer.RectTransform!.OffsetMin = new Vector2(0, MenuHeight);
        var menu = MainMenu.Build(root, panel);

        panel.hideObjInOtherPanel = [power, killTarget, left, right, boss];
        // The boss HUD names the level and describes it right under the band: the band leaves that to it.
        panel.hideObjInBossFight = [power, killTarget, left, right, boss, menu, panel.txtLevelTitle!.GameObject, panel.txtLevelDesc!.GameObject];
        return panel;
    }

    // The all-pass button takes the boss button's place once the run is passed.
    private static GameObject BuildBossSlot(GameObject root)
    {
        var slot = GameObject.CreateUI("BossSlot", root);
        slot.RectTransform!.Place(Anchor.BottomCentre, position: BossSlotCentre, size: BossSlotSize, pivot: new Vector2(0.5f, 0.5f));
        var enter = BossScreens.BuildEnterButton(slot);
        // The boss button waits on the main missions, whose progress is announced apart from the level's.
        SceneEventBinding.Bind(enter.GameObject, Core.KW_EventType.MissionRefresh, enter.Refresh);
        BossScreens.BuildAllPassButton(slot);
        return slot;
    }

    // The tracker spans the free ground between the fight's figures and the menu.
    private static void BuildMissionTracker(GameObject left)
    {
        var slot = left.Find("Mission")!;
        slot.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, MissionTrackerBottom), size: new Vector2(-2 * SideEntries.Margin, MissionScreens.TrackerHeight));
        MissionScreens.BuildTracker(slot);
        // Toasts rise over the fight from above the boss button, so it and the next mission stay in sight.
        ToastSpot.Above(left, BossSlotCentre.Y + BossSlotSize.Y / 2 + 12);
    }

    // The silver held, in the band's top right corner, clear of the centred level name.
    private static void BuildSilverBox(GameObject band)
    {
        var box = UiFactory.Image(band, "SilverBox", color: BountyBack);
        box.RaycastTarget = false;
        box.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-SideEntries.Margin, -BandTop - 6), size: new Vector2(SilverBoxSize.X, SilverBoxSize.Y));
        var silver = box.GameObject.AddComponent<CurrencyBox>();
        silver._enum = Data.CurrencyEnum.YinLiang;
        silver.isInitMyData = true;
        silver.Icon = UiFactory.Image(box.GameObject, "Icon");
        silver.Icon.RaycastTarget = false;
        silver.Icon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(10, 0), size: new Vector2(60, 60));
        Core.GlobalFunc.LoadCurrencyToImage(Data.CurrencyEnum.YinLiang, silver.Icon);
        silver.cntShow = UiKit.Text(box.GameObject, "cntShow", "", UiKit.SmallSize, TextAnchor.MiddleLeft);
        silver.cntShow.Color = UiKit.Gold;
        UiKit.FitLine(silver.cntShow);
        silver.cntShow.RectTransform!.Stretch();
        silver.cntShow.RectTransform.OffsetMin = new Vector2(82, 0);
        SceneEventBinding.Bind(box.GameObject, Core.KW_EventType.FlushCurrency, silver.ResetMyData);
    }

    private static void BuildBand(GameObject root, MainPanel panel)
    {
        var band = UiFactory.Image(root, "Band", color: BandPaper);
        band.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, BandHeight));
        var rule = UiFactory.Image(band.GameObject, "Rule", color: Rule);
        rule.RaycastTarget = false;
        rule.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, 4));
        BuildSilverBox(band.GameObject);

        panel.txtLevelTitle = UiKit.Text(band.GameObject, "txtLevelTitle", "", UiKit.TitleSize + 8);
        panel.txtLevelTitle.Color = UiKit.Seal;
        panel.txtLevelTitle.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -BandTop), size: new Vector2(1000, 76));
        panel.txtLevelDesc = UiKit.Text(band.GameObject, "txtLevelDesc", "", UiKit.SmallSize);
        panel.txtLevelDesc.Color = UiKit.InkSoft;
        // Narrow enough to stay clear of the platform entries at the band's right end.
        panel.txtLevelDesc.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -BandTop - 80), size: new Vector2(DescWidth, 104));
    }

    public const string AttributeScreen = "UIAttributePanel";

    private static GameObject BuildPower(GameObject root, MainPanel panel)
    {
        var box = GameObject.CreateUI("PowerBox", root);
        box.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(36, -BandHeight - 24), size: new Vector2(420, 140));
        var value = UiKit.Text(box, "PowerValue", "", UiKit.TitleSize, TextAnchor.MiddleLeft);
        value.Color = UiKit.Seal;
        value.RectTransform!.Place(Anchor.TopLeft, position: Vector2.Zero, size: new Vector2(420, 76));
        box.AddComponent<PowerFigure>().Value = value;
        // The power figure is where a player looks for the hero's attributes.
        box.AddComponent<Image>().Color = Engine.Rendering.Color.Transparent;
        box.AddComponent<Button>().OnClick.Add(() => ScreenEntry.OpenIfBuilt(AttributeScreen));
        panel.zhanliShow = UiKit.Text(box, "zhanliShow", "", UiKit.SmallSize, TextAnchor.MiddleLeft);
        panel.zhanliShow.Color = UiKit.InkSoft;
        panel.zhanliShow.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(0, -78), size: new Vector2(420, 56));
        return box;
    }

    private static GameObject BuildKillTarget(GameObject root, MainPanel panel)
    {
        var box = GameObject.CreateUI("KillTarget", root);
        box.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(36, -BandHeight - 184), size: new Vector2(520, 150));
        panel.txtLevelKillTarge = UiKit.Text(box, "txtLevelKillTarge", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        panel.txtLevelKillTarge.Wrap = false;
        panel.txtLevelKillTarge.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(0, 0), size: new Vector2(520, 60));

        var award = UiFactory.Image(box, "AwardBox", color: BountyBack);
        award.RaycastTarget = false;
        award.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(0, -74), size: new Vector2(360, 64));
        var text = UiKit.Text(award.GameObject, "txtAward", "", UiKit.SmallSize);
        text.Color = UiKit.Gold;
        text.Wrap = false;
        text.RectTransform!.Stretch();
        panel.AwardBox = award.GameObject;

        var pop = GameObject.CreateUI("AwardPop", award.GameObject);
        pop.RectTransform!.Place(Anchor.MiddleRight, position: Vector2.Zero, size: new Vector2(240, 64), pivot: new Vector2(0, 0.5f));
        pop.AddComponent<CanvasGroup>();
        panel.addawardBoxShow = UiKit.Text(pop, "addawardBoxShow", "", UiKit.BodySize);
        panel.addawardBoxShow.Color = UiKit.Gold;
        panel.addawardBoxShow.Wrap = false;
        panel.addawardBoxShow.RectTransform!.Stretch();
        pop.SetActive(false);
        SceneEventBinding.Bind(award.GameObject, Core.KW_EventType.FlushCatchEnemyAward, panel.GetCatchEnemyAward);
        return box;
    }
}
