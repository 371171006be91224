/*
 * Follows the adapter from its first start through consent to later starts, against services that
 * waive the real-name check. The tests start the rig, let time run, and compare the events and
 * requests the publisher received with the values the adapter stored. Accept carries out the
 * consent step and needs a started rig. Restart keeps the stored values, so tests that use it show
 * which steps happen once per install and which once per start.
 */
using Game.Platform;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The adapter's start-up against our services: events, consent, the login event and the real-name rule.</summary>
[Collection(Platform.PlatformCollection.Name)]
public sealed class StartupFlowTests : IDisposable
{
    private readonly ServicesFolder _services = new();
    private readonly AdapterRig _rig;

    public StartupFlowTests() => _rig = new AdapterRig(_services, startNow: false);

    public void Dispose()
    {
        _rig.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// Enters the game, makes sure the consent screen is the one on top, and accepts. The
    /// one-second run leaves time for the login event to go out.
    /// </summary>
    private void Accept()
    {
        _rig.EnterGame();
        Assert.Equal(Dazevideradu.ConsentPanelName, _rig.Screens.Opened.LastOrDefault());
        _rig.Adapter.AcceptConsent();
        _rig.Run(1f);
    }

    [Fact]
    public void TheFirstStartPostsTheOpenEventWithEveryFieldInOrder()
    {
        _rig.Start();
        _rig.Run(0.05f);

        var open = Assert.Single(_rig.Events(Dazevideradu.OpenEvent));
        Assert.Equal(PublishedEvent.FieldNames, open.Fields.Select(f => f.Key));
        Assert.Equal("0123456789abcdef0123456789abcdef", open["appkey"]);
        Assert.Equal(_rig.Adapter.GetUUID(), open["uuid"]);
        Assert.Equal(["android", "android", "1.0.0", "android"], new[] { open["app_channel"], open["app_init_channel"], open["app_version"], open["os_type"] });
        Assert.Equal("2025-03-14 09:26:53", open["event_time"]);
        // On the first start the install time is the time of this very event.
        Assert.Equal(open["event_time"], open["install_time"]);
        // The device identifiers are still empty here because consent has not been given.
        Assert.Equal(["", "", "", "", "", ""], new[] { open["openid"], open["android_id"], open["oaid"], open["scene_id"], open["event_param"], open["duration"] });
    }

    [Fact]
    public void BeforeConsentNothingStartsAndTheLoginEventWaitsAtOneRequestASecond()
    {
        _rig.Start();
        _rig.Run(5f);

        Assert.Empty(_rig.Events(Dazevideradu.LoginEvent));
        Assert.Equal("", _rig.Adapter.GetAndroidID());
        // Open, then nothing else: the waiting login event sends no requests.
        Assert.Equal(1, _rig.Requests(PublisherService.EventPath));
    }

    [Fact]
    public void AcceptingStoresConsentStartsTheSdksOnceAndSendsTheLoginEventOncePerInstall()
    {
        _rig.Start();
        Accept();

        Assert.Equal("1", _rig.Adapter.LoadData(Dazevideradu.YingsiZhengceKey));
        Assert.NotEqual("", _rig.Adapter.GetAndroidID());
        Assert.Equal(DesktopNativeDevice.PlaceholderOAID, _rig.Adapter.GetOAID());
        var login = Assert.Single(_rig.Events(Dazevideradu.LoginEvent));
        Assert.Equal(_rig.Adapter.GetAndroidID(), login["android_id"]);
        // The login event uses the Android ID as its openid as well, so the two fields must agree.
        Assert.Equal(login["android_id"], login["openid"]);
        Assert.Single(_rig.Events("tv_csj_privacy_agree"));

        _rig.Restart();
        _rig.EnterGame();
        _rig.Run(3f);

        Assert.Single(_rig.Events(Dazevideradu.LoginEvent));
        // Two starts give two open events but still the single login event asserted above.
        Assert.Equal(2, _rig.Events(Dazevideradu.OpenEvent).Count);
        // Consent is kept and the waiver came in the first run: no screen opens again.
        Assert.Equal([Dazevideradu.ConsentPanelName], _rig.Screens.Opened);
        // Events from both starts share one install time, so it must be stored at the first start
        // and not taken anew.
        var installTimes = _rig.Events().Select(e => e["install_time"]).Distinct();
        Assert.Single(installTimes);
    }

    [Fact]
    public void DecliningQuitsAndStoresNothing()
    {
        _rig.Start();
        _rig.EnterGame();
        _rig.Adapter.DeclineConsent();
        _rig.Run(1f);

        Assert.Equal(1, _rig.Screens.QuitCount);
        // Nothing is stored on refusal, not even a "no", so the consent key still reads as empty.
        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.YingsiZhengceKey));
        Assert.Equal("", _rig.Adapter.GetAndroidID());
        Assert.Single(_rig.Events("tv_csj_privacy_cancel"));
        Assert.Empty(_rig.Events(Dazevideradu.LoginEvent));
    }

    /// <summary>
    /// The filter goes by key: consent and certification keys are posted, while an ordinary game
    /// key or an empty one is dropped.
    /// </summary>
    [Theory]
    [InlineData("tv_csj_privacy_show", true)]
    [InlineData("tv_csj_certification_exit", true)]
    [InlineData("main_mission_3", false)]
    [InlineData("", false)]
    public void OnlyTheConsentAndRealNameKeysGoOutAsEvents(string key, bool posted)
    {
        _rig.Start();
        _rig.Adapter.EventRecord(key);
        _rig.Run(0.05f);
        Assert.Equal(posted ? 1 : 0, _rig.Events(key).Count);
    }

    /// <summary>
    /// Faults that spoil the reply. Delay is not among them, since it only postpones a good answer.
    /// </summary>
    public static TheoryData<ServiceFault> BrokenReplies => new()
    {
        ServiceFault.ServerError, ServiceFault.Refused, ServiceFault.EmptyBody, ServiceFault.EmptyObject,
        ServiceFault.NotJson, ServiceFault.DataNull,
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void ABrokenRealNameReplyDecidesNothingAndIsAskedAgainAtTheNextStart(ServiceFault fault)
    {
        _services.Host.Faults.Set(PublisherService.RealNamePath, fault);
        _rig.Start();
        // The real-name question goes out at start-up itself, so neither EnterGame nor consent is
        // needed here.
        _rig.Run(0.5f);

        Assert.Equal("", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
        // Undecided means both signs are absent: no stored "1" that would end the matter, and no
        // flag that would call for the form.
        Assert.False(_rig.Adapter.isCanShiming);

        _services.Host.Faults.Clear();
        _rig.Restart();
        _rig.Run(0.5f);

        Assert.Equal(2, _rig.Requests(PublisherService.RealNamePath));
        // These services do not require a real name, so the "1" comes from a waiver. It is the
        // same value that passing the check leaves.
        Assert.Equal("1", _rig.Adapter.LoadData(Dazevideradu.VerifyIdcardKey));
    }

    [Fact]
    public void AWaivedStartIsNotAskedAgain()
    {
        _rig.Start();
        _rig.Run(0.5f);
        _rig.Restart();
        _rig.Run(0.5f);

        // The first start stored the waiver, so the second sends no question and the total stays
        // at one.
        Assert.Equal(1, _rig.Requests(PublisherService.RealNamePath));
    }
}
