/*
 * Checks small components one at a time: each test attaches one to an object on the CommonUi
 * canvas or takes a ready-made button, sets its fields by hand and reads the outcome. The actions
 * field counts the callbacks that ran in the pay, advertisement and toggle tests, and starts at 0
 * because xUnit makes a new instance for each case. Whether a step comes before a call matters,
 * since some components are used before their start on purpose.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Tests.Data;
using Game.UI;

namespace Game.Tests.UI.Common;

[Collection(UiCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private static readonly Color Blue = new(20, 40, 200);
    private readonly CommonUi common = new();
    private readonly ScriptedAds ads = new();
    private int actions;

    /// <summary>
    /// Field initialisers run before this body, so the link is set after CommonUi has been built.
    /// The link is static, which is how the advertisement button reaches the same object whose
    /// Requests the test counts.
    /// </summary>
    public WidgetTests() => DataLinks.Ads = ads;

    public void Dispose() => common.Dispose();

    private Label NewLabel(Color color) => UiFactory.Label(common.Ui.Canvas, "Text", "", color: color);

    private int ShownToasts() => common.Ui.Layers.Toasts.parent!.Children.Count(l => l.ActiveSelf);

    /// <summary>
    /// Holding exactly what is needed is enough: 5 of 5 keeps the label's colour, and only 4 of 5
    /// turns it to the lacking one.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(6, 5, false)]
    [InlineData(4, 5, true)]
    public void A_colour_text_used_before_it_started_keeps_its_own_colour_as_the_normal_one(int current, int need, bool lacking)
    {
        var text = NewLabel(Blue).GameObject.AddComponent<ColorText>();

        // No step has run yet, so the component must take note of blue before it writes another
        // colour. If it noted the colour later, the 4 of 5 case would keep the lacking colour as
        // normal and the last check would fail.
        text.SetNumberColor(current, need);
        Assert.Equal(lacking ? ColorText.Lack : Blue, text.TXT!.Color);
        text.SetBtnTextGray(true);
        text.SetBtnTextGray(false);
        Assert.Equal(Blue, text.TXT.Color);
    }

    /// <summary>
    /// The limit is inclusive: 1500 held covers a cost of 1500, and 1499 does not.
    /// </summary>
    [Theory]
    [InlineData(1500, 1500, false)]
    [InlineData(1500, 1499, true)]
    public void A_cost_button_shows_the_cost_red_only_when_the_player_lacks_it(long cost, long held, bool red)
    {
        var button = TradeTemplates.PriceButton(common.Ui.Canvas, () => { });
        button.InitResume(cost, held);

        Assert.Equal("1,500", button.txtResume!.TXT!.Text);
        Assert.Equal(red, button.txtResume.TXT.Color == ColorText.Lack);
        // Passing false first turns tapping off. The grey picture goes into OverrideSprite, so
        // that is the property compared.
        button.SetGray(false, true);
        Assert.False(button.btn!.Interactable);
        Assert.Same(button.graySprite, button.imgBtn!.OverrideSprite);
    }

    [Fact]
    public void A_grey_button_made_normal_again_gets_its_first_picture_back_and_can_be_tapped()
    {
        var button = UiKit.PrimaryButton(common.Ui.Canvas, "Btn", "出招");
        // Read before the grey component exists, so it is the picture that must come back.
        var first = button.GetComponent<Image>()!.Sprite;
        var grey = button.GameObject.AddComponent<UIGrayButton>();
        common.Ui.Step();

        grey.Refresh(true, true);
        common.Ui.Step(3);
        Assert.False(button.Interactable);
        // Here the grey look replaces Sprite itself, so the component has to keep the first one
        // for the way back.
        Assert.NotSame(first, button.GetComponent<Image>()!.Sprite);
        grey.Refresh(false, true);
        Assert.True(button.Interactable);
        Assert.Same(first, button.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The price is 100. Holding 150 leaves 50 and runs the action with no toast; holding 99 shows
    /// one toast, runs nothing and leaves the 99 untouched.
    /// </summary>
    [Theory]
    [InlineData(150, 1, 0, 50)]
    [InlineData(99, 0, 1, 99)]
    public void A_pay_button_pays_and_acts_or_refuses_with_a_toast(int held, int ran, int toasts, int heldAfter)
    {
        common.Currency.AddValue(CurrencyEnum.YanWuLing, held, false);
        var pay = GameObject.CreateUI("Pay", common.Ui.Canvas).AddComponent<BlueJinBuyBtn>();
        pay._enum = CurrencyEnum.YanWuLing;
        pay.SetCurrCnt(100);
        pay.BuyFinish.Add(() => actions++);

        pay.ClickBtn();
        common.Ui.Step();

        Assert.Equal((ran, toasts, heldAfter), (actions, ShownToasts(), (int)common.Currency.GetValue(CurrencyEnum.YanWuLing)));
    }

    /// <summary>
    /// One number serves for both counts, because a played advertisement makes one request and runs
    /// adsFinish once before OnAdsClick returns. An empty name must stop before the request.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("double_reward", 1)]
    public void An_advertisement_button_without_a_name_plays_nothing(string name, int played)
    {
        var button = GameObject.CreateUI("Ads", common.Ui.Canvas).AddComponent<UIAdsButton>();
        button.adsFinish = () => actions++;
        button.SetAdsArgs(name, "");

        button.OnAdsClick();

        Assert.Equal((played, played), (ads.Requests.Count, actions));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    public void A_settings_toggle_starts_on_for_its_own_choice_and_turning_on_runs_its_actions(int choice, int ran, bool on)
    {
        var toggle = UiFactory.Toggle(common.Ui.Canvas, "Toggle", "流畅");
        var call = toggle.GameObject.AddComponent<ToggleCall>();
        call.initState = choice;
        call.FinishCall.Add(() => actions++);
        // Nobody taps: the toggle takes its state from initState during this step, and coming on
        // is enough to run FinishCall once.
        common.Ui.Step();

        Assert.Equal((on, ran), (toggle.IsOn, actions));
    }

    [Fact]
    public void A_speech_bubble_without_a_wait_stays_until_hidden_and_one_with_a_wait_fades_by_itself()
    {
        var bubble = GameObject.CreateUI("Bubble", common.Ui.Canvas);
        var group = bubble.AddComponent<CanvasGroup>();
        // Starting from 0 proves that the later alpha of 1 comes from Show.
        group.Alpha = 0;
        var box = bubble.AddComponent<DialogBox>();
        box.txtDialog = UiFactory.Label(bubble, "say", "");

        // A wait of 0 means no fading at all, so the bubble is still full after 60 steps. The same
        // 60 steps are enough for the 0.5 wait below to run out and fade to 0.
        box.Show("看招！", 0);
        common.Ui.Step(60);
        Assert.Equal((1f, "看招！"), (group.Alpha, box.txtDialog.Text));

        box.Show("再来！", 0.5f);
        common.Ui.Step(60);
        Assert.Equal(0f, group.Alpha);
    }
}
