using Engine.Objects;
using Engine.UI;
using Game.Data;
using Game.Fight;
using Game.Modes;
using Game.Startup;
using Game.Tests.Startup;

namespace Game.Tests.Modes;

/// <summary>
/// The real game on the headless host with the shipped tables, and a player whose duel is open,
/// whose auto attack is unlocked and whose power passes the gate; with the taps a player makes.
/// </summary>
internal sealed class DuelRig : IDisposable
{
    public const string Screens = "Canvas/OpenPanelMgr";

    public readonly StartupRig Rig = new(beforeStart: _ => GameBoot.ConnectParts());

    public void Dispose()
    {
        Rig.Dispose();
        DataLinks.Reset();
        FightLinks.Reset();
    }

    public static DuiJue Record => PlayerData.GetDataForId<DuiJue>(DataEnum.DuiJue);

    /// <summary>The main screen with the stored duel record; <paramref name="streak"/> lost duels in a row soften the opponent.</summary>
    public void ReadyPlayer(int streak = 0, int fullClears = 0, int free = 5, int ads = 3, int extra = -1, bool strong = true)
    {
        Assert.True(Rig.StepUntil(() => Rig.MainSceneShown, 5));
        // Stored after the start, whose own saves would write over it.
        Rig.Adapter.Stored["DuiJue"] = $$"""{"releaseDuiJueCnt":{{free}},"releaseAdsDuiJueCnt":{{ads}},"releaseCHAddCnt":{{extra}},"continueFailCnt":{{streak}}}""";
        // The rig builds the registry before the tables load; the player of these tests is built over them.
        PlayerData.ResetAllInit().CtorLastCheck();
        Rig.Step(5);
        Rig.CloseStartPopups();
        PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).OpenSystem((int)ESystemType.DuiJue);
        PlayerData.GetDataForId<YuQi>(DataEnum.YuQi).Unlock();
        var bag = PlayerData.GetDataForId<Bag>(DataEnum.Bag);
        if (strong)
        {
            bag.GM_AddJianYi(5000);
            bag.GM_AddQiangYi(5000);
            bag.GM_AddDaoYi(5000);
        }
        for (int i = 0; i < fullClears; i++) PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian).PassLevel();
        Assert.Equal(strong, DuiJue.HasEnterPower());
        Rig.Step(2);
    }

    public GameObject? Shown(string name) => Rig.World.Scenes.Find(Screens)?.Children.FirstOrDefault(c => c.Name == name && c.IsAlive);

    public static void Tap(GameObject? control)
    {
        Assert.NotNull(control);
        control!.GetComponent<Button>()!.OnClick.Invoke();
    }

    public static GameObject? Child(GameObject? root, string name) =>
        root is null ? null : root.Name == name ? root : root.Children.Select(c => Child(c, name)).FirstOrDefault(c => c is not null);

    /// <summary>The main screen's entry is tapped and the duel screen stands.</summary>
    public GameObject OpenDuelScreen()
    {
        Tap(Child(Rig.World.Scenes.Find(MainScene.MainPanelPath), DuelLinks.EntryName));
        Assert.True(Rig.StepUntil(() => Shown(UIDuiJuePanel.PanelName) is not null, 2));
        Rig.Step(3);
        return Shown(UIDuiJuePanel.PanelName)!;
    }

    /// <summary>From the entry through the start button to a running race.</summary>
    public UIDuiJueFightPanel StartDuel()
    {
        Tap(Child(OpenDuelScreen(), "btnStartFight"));
        Rig.Step(3);
        Assert.Null(Shown(UIDuiJuePanel.PanelName));
        var match = Shown(UIDuiJueFightPanel.PanelName)!.GetComponent<UIDuiJueFightPanel>()!;
        Assert.True(Rig.StepUntil(() => match.isStart, 10));
        return match;
    }
}
