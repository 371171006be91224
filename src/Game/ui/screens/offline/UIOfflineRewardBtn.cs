using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The main screen's offline entry: shown while more than a minute waits to be claimed. Once the
/// screens opened at start have gone it offers the reward, and after it the sign-in popup.
/// </summary>
public sealed class UIOfflineRewardBtn : Behaviour
{
    public const string SignInPanelName = "UIQitiandengluPanel";

    public bool startChecked;

    private static OfflineReward? Offline => PlayerData.Instance().Find<OfflineReward>(DataEnum.OfflineReward);
    private static Qitiandenglu? SignIn => PlayerData.Instance().Find<Qitiandenglu>(DataEnum.Qitiandenglu);

    private Action<string, string, string>? listener;

    // Listens for the whole life of the entry: a hidden entry must still learn of a claim.
    protected override void Start()
    {
        listener = (_, _, _) => Refresh();
        EventManager.Instance().AddEventListener(KW_EventType.OfflineRewardGot, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.OfflineRewardGot, listener);
        listener = null;
    }

    // The check waits for a free screen so the rebirth reward, shown first, is not replaced.
    protected override void Update()
    {
        if (startChecked || OfflineScreenLinks.IsScreenShown()) return;
        startChecked = true;
        CheckOpenOfflineReward();
    }

    public void Refresh() => GameObject.SetActive(OfflineStartCheck.HasOffer(Offline));

    public void CheckOpenOfflineReward()
    {
        var plan = OfflineStartCheck.Plan(Offline, SignIn);
        if (plan.OpenOfflineScreen)
            OfflineScreenLinks.OpenPanel(UIOfflineRewardPanel.PanelName, panel =>
                (panel.GetComponent<ClosePanelCall>() ?? panel.AddComponent<ClosePanelCall>()).SetAction(OpenSignInIfWanted));
        else if (plan.OpenSignInNow) OpenSignIn();
        // The entry shows from its own state; hiding it stops this check, so it runs last.
        GameObject.SetActive(plan.ShowEntry);
    }

    private static void OpenSignInIfWanted()
    {
        try
        {
            if (OfflineStartCheck.WantsSignIn(SignIn)) OpenSignIn();
        }
        catch (Exception e) { Log.Error("UIOfflineRewardBtn: the sign-in popup after the offline reward failed: " + e.Message); }
    }

    private static void OpenSignIn() => OfflineScreenLinks.OpenPanel(SignInPanelName, null);
}
