using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Layout;

/// <summary>
/// A flood of toasts given while a dialog is up, over the run and over the art tab (which keeps
/// a toast spot of its own): no toast lies over a text or a button of the dialog.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class DialogToastTests : RunningGame
{
    // A toast's whole life: it grows, stays and fades.
    private const double ToastLife = UIMorePiaoZiAddin.GrowSeconds + UIMorePiaoZiAddin.StaySeconds + UIMorePiaoZiAddin.FadeOutSeconds + 0.5;

    [Theory]
    [InlineData("")]
    [InlineData("WuXueTap")]
    public void Toasts_over_any_dialog_leave_its_texts_and_buttons_in_sight(string tab)
    {
        using var rig = Started();
        ScreenLayoutTests.Fill();
        if (tab.Length > 0)
        {
            Tap(rig.World.Scenes.Find(MainScene.MainPanelPath + "/Menu/" + tab));
            rig.Step(40);
        }
        var faults = new List<string>();
        int dialogs = 0;
        foreach (var name in PanelCatalog.Names)
        {
            if (Opened(rig, name) is not { } dialog) continue;
            dialogs++;
            faults.AddRange(ToastFaults(rig, name, dialog));
            dialog.DestroyImmediate();
            rig.StepSeconds(ToastLife);
        }
        Assert.True(dialogs >= 30, $"only {dialogs} dialogs opened");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The screen, filled as its caller fills it, when it is a dialog (the kit's framed card); else null, and closed.</summary>
    private static GameObject? Opened(StartupRig rig, string name)
    {
        GameObject? shown = null;
        UIOpenPanelMgr.Instance()!.NoBlurNohideOpenPanelCall(name, screen =>
        {
            shown = screen;
            if (ScreenLayoutTests.FilledNames.Contains(name)) FillIn(name, screen);
        });
        rig.StepSeconds(ScreenLayoutTests.FilledNames.Contains(name) ? 10 : 1);
        if (shown is not { IsAlive: true }) return null;
        // The kit's dim backdrop lies beside the card, at the root or one level down.
        if (shown.GetComponentsInChildren<RectTransform>().Any(rect => rect.GameObject.Name == "Dim")) return shown;
        shown.DestroyImmediate();
        rig.Step(2);
        return null;
    }

    private static void FillIn(string name, GameObject screen)
    {
        // The refresh's warning lists the wished goods of one stock at most: the whole stock.
        if (screen.GetComponent<UIShopYuGouSuccessPanel>() is { } warning)
            warning.Init(PlayerData.GetDataForId<Game.Data.Shop>(DataEnum.Shop).GetShopItems().Select(slot => slot.id).ToList(), () => { });
        else ScreenLayoutTests.FillIn(name, screen);
    }

    private static List<string> ToastFaults(StartupRig rig, string name, GameObject dialog)
    {
        for (int i = 0; i < UIMorePiaoZiAddin.MostShown + 2; i++) GlobalFunc.MorePiaoZi("获得银两" + GlobalFunc.KestrowShowImgTag + "1");
        // All given, the flood settled and the lines grown to their full size.
        rig.StepSeconds(1);
        var lines = rig.World.Scenes.Find(GlobalFunc.CanvasPath + "/" + GlobalFunc.MorePiaoZiName + "/Lines")!.Children.Where(line => line.ActiveSelf).ToList();
        var marks = lines.Select((line, i) => ScreenMarks.Cover("toast " + i, line)).OfType<ScreenMark>().ToList();
        if (marks.Count == 0) return [name + ": no toast shows"];
        marks.AddRange(ScreenMarks.OfUi(name, dialog));
        return ScreenMarks.Collisions(marks).Select(fault => name + ": " + fault).ToList();
    }
}
