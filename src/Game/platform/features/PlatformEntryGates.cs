using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.Platform;

/// <summary>A main-screen entry that shows only while the platform offers its feature (and the game's own condition holds).</summary>
public abstract class PlatformEntryGate : Behaviour
{
    protected static SDKBass Sdk => PlatformMgr.Instance()._CurSDKBass;

    protected abstract bool IsOffered();

    protected override void Start() => CheckBtn();

    public void CheckBtn() => GameObject.SetActive(IsOffered());
}

/// <summary>The reward for a launch from the platform's sidebar.</summary>
public sealed class UICebianlanBtn : PlatformEntryGate
{
    protected override bool IsOffered() => Sdk.IsCanCebianlan();
}

/// <summary>The reward for adding the game to the desktop.</summary>
public sealed class UITianjiazhuomianBtn : PlatformEntryGate
{
    protected override bool IsOffered() => Sdk.IsCanTianjiaZhuomian();
}

/// <summary>The platform's game club, once the player has passed more than four levels over all runs.</summary>
public sealed class UIGameClubBtn : PlatformEntryGate
{
    public const int LevelsBeforeClub = 4;

    public static bool IsClubShown() =>
        PlatformMgr.Instance().IsShowGameClub() && (PlayerData.Instance().Find<Level>(DataEnum.Level)?.GetAllPassLevel() ?? 0) > LevelsBeforeClub;

    protected override bool IsOffered() => IsClubShown();
}

/// <summary>The cross-promotion box: gone for good once its reward is taken or where the platform has none.</summary>
public sealed class TuiguangBtn : Behaviour
{
    protected override void Start() => ResetInit();

    public void ResetInit()
    {
        if (PlayerData.Instance().Find<Data.Setup>(DataEnum.Setup)?.IsShowTgBox() != true) GameObject.Destroy();
    }
}

/// <summary>The announcement button's red dot: new announcements since the player last looked.</summary>
public sealed class UIGonggaoRedShow : Behaviour
{
    protected override void Start() => GameObject.SetActive(GonggaoManager.Instance().IsHaveRed());

    public void ClickBtn()
    {
        GonggaoManager.Instance().MakeRedHave();
        GameObject.SetActive(false);
    }
}

/// <summary>The invitation entry: removed where the platform has no invitations, hidden once every stage is claimed.</summary>
public sealed class UIYaoQingRewardMgr : Behaviour
{
    private Action<string, string, string>? listener;

    private static YaoQingReward? Record => PlayerData.Instance().Find<YaoQingReward>(DataEnum.YaoQingReward);

    protected override void Start()
    {
        if (!PlatformMgr.Instance()._CurSDKBass.IsCanYaoqing())
        {
            GameObject.Destroy();
            return;
        }
        if (Record?.IsOpen() != true)
        {
            GameObject.SetActive(false);
            return;
        }
        Refresh();
        listener = (_, _, _) => Refresh();
        EventManager.Instance().AddEventListener(KW_EventType.YaoQingRewardGot, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.YaoQingRewardGot, listener);
        listener = null;
    }

    public void Refresh()
    {
        if (Record?.CheckAllFinish() == true) GameObject.SetActive(false);
    }
}
