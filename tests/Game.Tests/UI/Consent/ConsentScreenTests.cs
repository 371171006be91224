/*
 * Plays the first start through an AdapterRig: the constructor makes the services, the rig over
 * them, then the canvas, the screen links and the panel catalogue, and runs a moment before a test
 * enters the game. Panels are found by type under the panel layer, so a closed one is simply null.
 * Outcomes are read from the open panels, the data saved through the adapter, the logged events
 * and the toasts. Verification is required by default; one test waives it and builds its screens
 * again after a restart.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Tests.Services;
using Game.UI;
using Services.Publisher;

namespace Game.Tests.UI.Consent;

/// <summary>The consent and real-name screens as a player meets them on a first start, over our in-process services.</summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class ConsentScreenTests : IDisposable
{
    /// <summary>
    /// Places 7 to 14 hold a birth date that makes the holder an adult. The eighteenth character is
    /// computed, so the card agrees with IdCardRule.
    /// </summary>
    private static readonly string AdultCard = "11010519491231002" + IdCardRule.CheckCharacter("11010519491231002");

    private readonly ServicesFolder _services = new(realNameRequired: true);
    private readonly AdapterRig _rig;
    private readonly MainCanvasLayers _layers;

    public ConsentScreenTests()
    {
        _rig = new AdapterRig(_services);
        // Each text becomes its own language key, so a test can compare a label with a key such as
        // apk_user_doc.
        LangLookup.Lang1 = key => key;
        LangLookup.AutoLang = key => key;
        _layers = ScreenCanvas.Build(_rig.Host, out _);
        // With isRun already set, toasts stay in tipQue, where the refused-form test looks for
        // them.
        _layers.Toasts.isRun = true;
        ConsentScreenLinks.Connect();
        RegisterScreens();
        _rig.Run(0.1f);
    }

    public void Dispose()
    {
        // The lookups are static and would outlive this test, so they are cleared here.
        LangLookup.Lang1 = null!;
        LangLookup.AutoLang = null!;
        _rig.Dispose();
        _services.Dispose();
    }

    private void RegisterScreens()
    {
        // The world is read from the rig at each call, because the waiver test registers the
        // panels again after its restart.
        var world = _rig.Host.World;
        PanelCatalog.Register(world, APKYinsizhengcePanel.PanelName, ConsentTemplates.BuildConsent);
        PanelCatalog.Register(world, APKShimingTipsPanel.PanelName, ConsentTemplates.BuildRealName);
        PanelCatalog.Register(world, APKShilingPanel.PanelName, ConsentTemplates.BuildNotice);
        PanelCatalog.Register(world, UICommonHelpPanel.PanelName, HelpTemplates.BuildHelpPanel);
    }

    private T? Panel<T>() where T : class => _layers.Panels.GameObject.GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>
    /// Finds the button by its object's name inside the given panel and throws if there is none, so
    /// a renamed button is not taken for a tap without effect. The second that follows lets a
    /// screen close and the next one open.
    /// </summary>
    private void Tap(Behaviour panel, string child)
    {
        var target = panel.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == child)?.GameObject
            ?? throw new InvalidOperationException("no " + child);
        _rig.Host.Tap(UiSpace.ScreenCenterOf(target.RectTransform!));
        _rig.Run(1f);
    }

    private void Type(InputField field, string text)
    {
        // TypeText names no field, so the tap must come first to put the focus on the right one.
        _rig.Host.Tap(UiSpace.ScreenCenterOf(field.GameObject.RectTransform!));
        _rig.Host.TypeText(text);
        _rig.Step();
    }

    /// <summary>
    /// Goes from the consent screen to the real-name form. Each missing screen throws with its own
    /// message, so a failure on the way is not mistaken for one in the form.
    /// </summary>
    private APKShimingTipsPanel AcceptAndReachTheForm()
    {
        _rig.EnterGame();
        _rig.Run(1f);
        var consent = Panel<APKYinsizhengcePanel>() ?? throw new InvalidOperationException("no consent screen");
        Tap(consent, "YesBtn");
        Assert.Null(Panel<APKYinsizhengcePanel>());
        return Panel<APKShimingTipsPanel>() ?? throw new InvalidOperationException("no real-name screen");
    }

    [Fact]
    public void AcceptingThenTypingAChineseNameAndAnAdultsCardPassesForGood()
    {
        var form = AcceptAndReachTheForm();
        Type(form._nameInput!, "张三丰");
        Type(form._idInput!, AdultCard);
        Assert.Equal("张三丰", form._nameInput!.Text);
        Tap(form, "btnSubmit");

        Assert.Null(Panel<APKShimingTipsPanel>());
        Assert.NotNull(Panel<APKShilingPanel>());
        Assert.Equal("1", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        // The comparison is in order, so the consent events must come before the certification
        // ones. Events with another prefix are filtered out and may come in between.
        Assert.Equal(["tv_csj_privacy_show", "tv_csj_privacy_agree", "tv_csj_certification_show", "tv_csj_certification_pass"],
            _rig.Events().Select(e => e.EventId).Where(id => id.StartsWith("tv_csj_")));
    }

    /// <summary>
    /// Attribute arguments must be constants and the adult card is computed at run time, so the
    /// word AdultCard stands for it and is swapped in below. In that row only the blank name can be
    /// what is refused.
    /// </summary>
    [Theory]
    [InlineData("   ", "AdultCard", RealNameCheck.InputToast)]
    [InlineData("张三", "110105200901011234", RealNameCheck.RefusedToast)]
    public void AFormThatDoesNotPassShowsItsToastAndStaysOpen(string name, string card, string toast)
    {
        var form = AcceptAndReachTheForm();
        Type(form._nameInput!, name);
        Type(form._idInput!, card == "AdultCard" ? AdultCard : card);
        Tap(form, "btnSubmit");

        Assert.NotNull(Panel<APKShimingTipsPanel>());
        // The toast may wait in the canvas queue or be recorded by the rig's screens, so both
        // lists are searched.
        Assert.Contains(toast, _layers.Toasts.tipQue.Concat(_rig.Screens.Toasts));
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
    }

    [Fact]
    public void AcceptingWhenVerificationIsWaivedLeavesNoScreenOrBackgroundBehind()
    {
        // The waiver is set before the restart so that the new run starts with it. The canvas and
        // the catalogue are then built again, and the local layers are used in place of the field.
        _services.Set.Publisher.RealNameRequired = false;
        _rig.Restart();
        var layers = ScreenCanvas.Build(_rig.Host, out _);
        RegisterScreens();
        _rig.Run(0.5f);
        _rig.EnterGame();
        _rig.Run(1f);
        var consent = layers.Panels.GameObject.GetComponentsInChildren<APKYinsizhengcePanel>().Single();
        consent.YesBtn();
        _rig.Run(1f);

        // Counting children, not panels, also catches a background left behind.
        Assert.Equal(0, layers.Panels.GameObject.ChildCount);
        Assert.True(GlobalFunc.IsNoOpenPanel());
    }

    [Fact]
    public void DecliningAsksTheAppToQuit()
    {
        _rig.EnterGame();
        _rig.Run(1f);
        Tap(Panel<APKYinsizhengcePanel>()!, "NoBtn");

        Assert.True(_rig.Host.World.QuitRequested);
        // Declining must save nothing under the consent key.
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.YingsiZhengceKey));
    }

    [Fact]
    public void TheUserAgreementShowsOverTheConsentWhenNoPageHostIsSet()
    {
        _rig.EnterGame();
        _rig.Run(1f);
        Tap(Panel<APKYinsizhengcePanel>()!, "btnUser");

        var help = Panel<UICommonHelpPanel>();
        Assert.NotNull(help);
        Assert.Equal("apk_user_doc", help.txt!.Text);
        // Reading the agreement is no answer, so the consent screen must still be open underneath.
        Assert.NotNull(Panel<APKYinsizhengcePanel>());
    }
}
