/*
 * Replaces the neighbours of the data modules with doubles that record what is asked of them and
 * let the test decide the answers. FakeModule writes into a list handed in by the test, which
 * several fakes can share to show the order of calls across modules. RecordingViews gathers
 * requests to the screen in one list. ManualTimeCall and ScriptedAds hold or run callbacks, so
 * nothing waits for real time or a real video.
 */
using System.Numerics;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Data;

/// <summary>
/// A stand-in for a module not built yet: it answers every ask other modules make of it and
/// writes each call, prefixed with its id, into a shared log.
/// </summary>
internal sealed class FakeModule(DataEnum id, List<string> calls) : BassData,
    IUnlockCounters, IWornUnits, IFangshiPayout, IUpgradeDirtyCheck, IRedArts, IGuiBinUpgrade,
    IYuQiUpgrade, ISystemOpenQuery, ITalentBonus, IDuelShopRelink
{
    /// <summary>
    /// The test sets these fields to choose the answers; reading them through the query methods
    /// leaves no log entry.
    /// </summary>
    public readonly HashSet<int> Worn = new();
    public List<int> RedArts = new();
    public bool SystemsOpen = true;
    public ETalentType TalentType;
    public float TalentValue;
    public bool ThrowOnCheck;

    public override DataEnum GetId() => id;
    public override string GetCurData() => "{}";

    public override string InitData()
    {
        Write("InitData");
        return "{}";
    }

    public override void NextDay() => Write("NextDay");

    public override void CtorLastCheck()
    {
        // Logged before the throw, so the failing call still appears in the order of calls.
        Write("CtorLastCheck");
        if (ThrowOnCheck) throw new InvalidOperationException("broken check");
    }

    /// <summary>
    /// Invariant formatting keeps the logged text the same whatever the culture of the machine
    /// running the tests.
    /// </summary>
    public void FinishValue(XianZhiEnum xianzhi_id, int value) => Write(Invariant($"FinishValue({xianzhi_id},{value})"));
    public bool IsWorn(int index) => Worn.Contains(index);
    public void GetAwardFromTime() => Write("GetAwardFromTime");
    public void CheckUpgradeDirty() => Write("CheckUpgradeDirty");
    public IReadOnlyList<int> GetRedQualityWuXue() => RedArts;
    public void CheckGuiBinUpgrade() => Write("CheckGuiBinUpgrade");
    public void CheckUpgrade() => Write("CheckUpgrade");
    public bool IsOpen(ESystemType system) => SystemsOpen;
    public ETalentType GetCurTalentType() => TalentType;
    public float GetTalentValueFloat() => TalentValue;
    public void RebackYanWuShopItem(int itemId, int itemIndex) => Write(Invariant($"RebackYanWuShopItem({itemId},{itemIndex})"));

    private void Write(string call) => calls.Add(id + "." + call);
}

/// <summary>The floats, toasts, screens, scene loads and guide steps the data layer asked for.</summary>
internal sealed class RecordingViews : IRewardDisplay, IPanelOpener, ISceneReloader, IStepGuide
{
    /// <summary>
    /// One list for all kinds of request, so a test can check their order too, such as an item
    /// float before a toast.
    /// </summary>
    public readonly List<string> Shown = new();

    public void ShowGetItemPz(int itemId, int count) => Shown.Add(Invariant($"item {itemId} x{count}"));
    public void ShowGetCurrencyPz(CurrencyEnum em, BigInteger amount) => Shown.Add(Invariant($"currency {em} x{amount}"));
    public void MorePiaoZi(string text) => Shown.Add("toast " + text);
    public void ShowAttributeOffset(EAttribute attribute, long value) => Shown.Add(Invariant($"attribute {attribute} +{value}"));
    public void OpenPanel(string name) => Shown.Add("panel " + name);
    public void LoadScene(string name) => Shown.Add("scene " + name);
    public void SetCurStep(int step) => Shown.Add(Invariant($"guide step {step}"));
}

/// <summary>The timer slot, fired by hand.</summary>
internal sealed class ManualTimeCall : ITimeCall
{
    /// <summary>
    /// Holds a single call: arming again replaces it, while Armed keeps the delay of each request.
    /// </summary>
    private Action? _call;

    public readonly List<double> Armed = new();

    public void RunTimeCall(double seconds, Action finishCall)
    {
        Armed.Add(seconds);
        _call = finishCall;
    }

    public void Fire()
    {
        var call = _call ?? throw new InvalidOperationException("The timer was never armed.");
        // Emptied before the call runs, so a callback that arms the timer again keeps its new
        // entry. A second Fire without new arming throws.
        _call = null;
        call();
    }
}

/// <summary>An advertisement that pays a set number of times per request (0: not ready).</summary>
internal sealed class ScriptedAds : IAdsPlayer
{
    public int RewardsPerVideo = 1;
    public readonly List<string> Requests = new();

    public void PlayAds(Action reward, string adsScene, string adsSceneEx)
    {
        // The request is noted even when no reward follows. Rewards run before PlayAds returns; a
        // count of 2 shows what a repeated callback does to the caller.
        Requests.Add(adsScene + "/" + adsSceneEx);
        for (int i = 0; i < RewardsPerVideo; i++) reward();
    }
}
