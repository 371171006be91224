using Engine.Diagnostics;
using Engine.Runtime;
using Game.Data;

namespace Game.UI;

/// <summary>
/// What the main screen does as it starts: right after a rebirth the toast, the shop's new stock
/// and the reward screen (which clears the rebirth mark); then the run's talent checks.
/// </summary>
public static class MainStartFollowUp
{
    public static void Run()
    {
        var data = PlayerData.Instance();
        if (data.Find<ZhenWuDian>(DataEnum.ZhenWuDian) is { } hall && Guarded("the rebirth mark", hall.GetRestartState))
        {
            Step("the rebirth toast", () => DataLinks.Rewards.MorePiaoZi(Core.LangLookup.Lang1("chong_ru_pz")));
            Step("the shop's new stock", () => data.Find<Shop>(DataEnum.Shop)?.OnRestart());
            OpenRewardScreen(hall);
        }
        if (data.Find<Talent>(DataEnum.Talent) is { } talent)
        {
            Step("the talent check", talent.CheckTalentNeedRefresh);
            Step("the talent set-up", talent.InitTalent);
        }
    }

    // Without the reward screen the mark would stay and every later start would reset the shop again.
    private static void OpenRewardScreen(ZhenWuDian hall)
    {
        if (World.CurrentOrNull is not { } world || !world.Templates.Contains(PanelCatalog.Address(MainPanel.RestartRewardPanel)))
        {
            Log.Info("MainPanel: no \"" + MainPanel.RestartRewardPanel + "\" screen yet; the rebirth mark is cleared here");
            Step("clearing the rebirth mark", hall.ResetRestartState);
            return;
        }
        Step("the rebirth reward screen", () => DataLinks.Panels.OpenPanel(MainPanel.RestartRewardPanel));
    }

    private static bool Guarded(string what, Func<bool> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error("MainPanel: " + what + " could not be read: " + e.Message);
            return false;
        }
    }

    // One failing step must not keep the others, or the main screen, from running.
    private static void Step(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error("MainPanel: " + what + " failed: " + e); }
    }
}
