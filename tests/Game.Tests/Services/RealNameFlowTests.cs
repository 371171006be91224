/*
 * Drives the real-name check from start-up to stored result, through an AdapterRig on services
 * that demand a real name. The rig is built without starting, so a test can set a service fault
 * before the first request goes out. AcceptConsent then brings the adapter to the point where the
 * form may open, and Submit sends a name and card and waits for the outcome. The tests judge by
 * what is left behind: the screens opened in order, the value under VerifyIdcardKey, and the
 * number of requests per path. Restart shows what the next start remembers.
 */
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The real-name screen's road: only when the backend asks for it, passed once, refused for minors.</summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class RealNameFlowTests : IDisposable
{
    // A valid adult's card and a minor's, by the stand-in's rule, on the rig's day (2025-03-14).
    private static readonly string Adult = Card("11010519491231002");
    /// <summary>
    /// The birth date in these digits is 2010-01-01, which makes the holder 15 on the rig's day.
    /// The check character is correct, so age is what gets this card refused.
    /// </summary>
    private static readonly string Minor = Card("11010520100101123");

    /// <summary>
    /// Field initialisers run before the constructor body, so the services exist by the time the
    /// rig is built on them.
    /// </summary>
    private readonly ServicesFolder _services = new(realNameRequired: true);
    private readonly AdapterRig _rig;

    public RealNameFlowTests() => _rig = new AdapterRig(_services, startNow: false);

    public void Dispose()
    {
        // The rig goes first because it was built on the services and may still be using them.
        _rig.Dispose();
        _services.Dispose();
    }

    private static string Card(string first17) => first17 + IdCardRule.CheckCharacter(first17);

    /// <summary>
    /// Turns the callback into a return value by running the rig until the callback has set the
    /// outcome. The nullable local tells "no answer yet" from a real outcome, and Value throws if
    /// it is still null.
    /// </summary>
    private RealNameCheck.Outcome Submit(string name, string card)
    {
        RealNameCheck.Outcome? outcome = null;
        RealNameCheck.Submit(name, card, result => outcome = result);
        _rig.RunUntil(() => outcome != null);
        return outcome!.Value;
    }

    private void AcceptConsent()
    {
        _rig.Start();
        _rig.EnterGame();
        _rig.Adapter.AcceptConsent();
        // Gives an undelayed answer time to arrive and open the form, yet is far shorter than the
        // two-second delay used below.
        _rig.Run(0.1f);
    }

    [Fact]
    public void RequiredThenPassedIsStoredAndNeverAskedAgain()
    {
        AcceptConsent();
        Assert.Equal([Dazevideradu.ConsentPanelName, Dazevideradu.RealNamePanelName], _rig.Screens.Opened);
        Assert.True(_rig.Adapter.isCanShiming);

        Assert.Equal(RealNameCheck.Outcome.Passed, Submit("  张三丰 ", Adult));
        // Submit only reports the outcome. Pass is a separate call, and the stored value and the
        // event are checked after it.
        RealNameCheck.Pass();
        _rig.Run(0.1f);
        Assert.Equal("1", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        Assert.Single(_rig.Events(RealNameCheck.PassKey));

        _rig.Restart();
        _rig.EnterGame();
        Assert.Equal(Dazevideradu.AfterRealNamePanelName, _rig.Screens.Opened.Last());
        // The count covers both starts, so one request means the second start did not ask.
        Assert.Equal(1, _rig.Requests(PublisherService.RealNamePath));
    }

    [Fact]
    public void RequiredAndNotYetPassedOpensOnlyTheRealNameScreenAtTheNextStart()
    {
        AcceptConsent();
        _rig.Restart();
        _rig.EnterGame();
        // Consent was stored and opens once, while the real-name form opens once per start until
        // it is passed.
        Assert.Equal([Dazevideradu.ConsentPanelName, Dazevideradu.RealNamePanelName, Dazevideradu.RealNamePanelName], _rig.Screens.Opened);
    }

    /// <summary>
    /// The second card is the adult's number ending in 1, where the rule gives X; the third has 16
    /// characters instead of 18. A blank name or card is a different outcome from a refusal.
    /// </summary>
    [Theory]
    [InlineData("张三", "MINOR", RealNameCheck.Outcome.Refused)]
    [InlineData("张三", "110105194912310021", RealNameCheck.Outcome.Refused)]
    [InlineData("张三", "1101051949123100", RealNameCheck.Outcome.Refused)]
    [InlineData("   ", "ADULT", RealNameCheck.Outcome.EmptyInput)]
    [InlineData("张三", " ", RealNameCheck.Outcome.EmptyInput)]
    public void WhatIsNotAnAdultsValidCardIsRefusedAndNothingIsStored(string name, string card, RealNameCheck.Outcome expected)
    {
        AcceptConsent();
        // Attribute arguments must be constants, so the two computed card numbers are passed as
        // words and swapped in here.
        card = card == "MINOR" ? Minor : card == "ADULT" ? Adult : card;
        Assert.Equal(expected, Submit(name, card));
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        // Blank input is answered without a request. A malformed card still costs one.
        Assert.Equal(expected == RealNameCheck.Outcome.EmptyInput ? 0 : 1, _rig.Requests(PublisherService.VerifyPath));
    }

    [Fact]
    public void AnUnansweredQuestionLetsThePlayerInAndAsksAgainNextStart()
    {
        _services.Host.Faults.Set(PublisherService.RealNamePath, ServiceFault.Refused);
        AcceptConsent();
        Assert.Equal([Dazevideradu.ConsentPanelName], _rig.Screens.Opened);

        _services.Host.Faults.Clear();
        _rig.Restart();
        _rig.EnterGame();
        Assert.Equal(Dazevideradu.RealNamePanelName, _rig.Screens.Opened.Last());
    }

    [Fact]
    public void ARequiredAnswerArrivingAfterTheStartCheckStillOpensTheForm()
    {
        // The answer comes two seconds late, after the short run in AcceptConsent has ended, so
        // only the consent screen is open at first.
        _services.Host.Faults.Set(PublisherService.RealNamePath, ServiceFault.Delay, TimeSpan.FromSeconds(2));
        AcceptConsent();
        Assert.Equal([Dazevideradu.ConsentPanelName], _rig.Screens.Opened);

        // The flag turns true once the late answer says a real name is required, and the form must
        // be open by then.
        _rig.RunUntil(() => _rig.Adapter.isCanShiming);
        Assert.Equal([Dazevideradu.ConsentPanelName, Dazevideradu.RealNamePanelName], _rig.Screens.Opened);
    }

    [Fact]
    public void TheLogOfTheServiceKeepsNoPersonalData()
    {
        AcceptConsent();
        Submit("张三丰", Adult);
        var logged = Assert.Single(_services.Host.Log.OnPath(PublisherService.VerifyPath));
        Assert.Equal("realName=***&cardNo=***", logged.Body);
    }

    /// <summary>
    /// DataNull is the odd case: the reply is well formed but carries null data, and that counts as
    /// a refusal, not a network error.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.ServerError, RealNameCheck.Outcome.NetworkError)]
    [InlineData(ServiceFault.Refused, RealNameCheck.Outcome.NetworkError)]
    [InlineData(ServiceFault.EmptyObject, RealNameCheck.Outcome.NetworkError)]
    [InlineData(ServiceFault.EmptyBody, RealNameCheck.Outcome.NetworkError)]
    [InlineData(ServiceFault.NotJson, RealNameCheck.Outcome.NetworkError)]
    [InlineData(ServiceFault.DataNull, RealNameCheck.Outcome.Refused)]
    public void ABrokenVerificationReplyStoresNothingAndTheSecondTryCanPass(ServiceFault fault, RealNameCheck.Outcome expected)
    {
        AcceptConsent();
        _services.Host.Faults.Set(PublisherService.VerifyPath, fault);
        Assert.Equal(expected, Submit("张三", Adult));
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));

        _services.Host.Faults.Clear();
        Assert.Equal(RealNameCheck.Outcome.Passed, Submit("张三", Adult));
    }
}
