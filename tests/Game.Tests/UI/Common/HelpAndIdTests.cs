/*
 * Checks that a help button leads to the help text of its system, and that the id label shows what
 * the installed platform returns. The help texts come from the tables in CommonUi, where the
 * system's row gives a help_id and that id finds the text. Help looks the panel up among the
 * managed ones and is null while none is open.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class HelpAndIdTests : IDisposable
{
    private readonly CommonUi common = new();

    public void Dispose() => common.Dispose();

    private UICommonHelpPanel? Help => common.Ui.Managed(UICommonHelpPanel.PanelName)?.GetComponent<UICommonHelpPanel>();

    [Fact]
    public void A_help_button_opens_the_title_and_text_of_its_system()
    {
        var point = HelpTemplates.HelpButton(common.Ui.Canvas, ESystemHelpType.ZJShiLian);
        common.Ui.Step();

        common.Tap(point.GameObject);
        common.Ui.Settle();

        Assert.Equal(("试炼说明", "每日挑战首领，伤害越高奖励越丰。"), (Help!.txtTitle!.Text, Help.txt!.Text));
    }

    /// <summary>
    /// None is quietly ignored. Attribute is a real system without a row in the test tables, so it
    /// also opens nothing but must log an error.
    /// </summary>
    [Theory]
    [InlineData(ESystemHelpType.None, false)]
    [InlineData(ESystemHelpType.Attribute, true)]
    public void A_help_button_without_a_system_or_a_help_row_shows_nothing(ESystemHelpType type, bool logged)
    {
        using var log = Log.Capture();
        HelpTemplates.HelpButton(common.Ui.Canvas, type).OnHelpClick();
        common.Ui.Settle();

        Assert.Null(Help);
        Assert.Equal(logged, log.Lines.Any(l => l.Level == LogLevel.Error));
    }

    private sealed class IdPlatform : SDKBass
    {
        public override string GetPlatformOpenId() => "wx-20240506";
    }

    [Fact]
    public void The_id_label_shows_the_platform_id()
    {
        // Installed before the label's component is added, so the id is there when the component
        // first asks for it.
        PlatformMgr.Install(new IdPlatform());
        var label = UiFactory.Label(common.Ui.Canvas, "Id", "");
        label.GameObject.AddComponent<MyIDShow>();
        common.Ui.Step();

        Assert.Equal("wx-20240506", label.Text);
    }
}
