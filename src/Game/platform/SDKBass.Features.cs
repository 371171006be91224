using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.Platform;

// Advertisements, sharing and the entries only a phone platform has (sidebar, desktop icon,
// game club, subscriptions, invitations, cross-promotion, on-screen keyboard).
public partial class SDKBass
{
    /// <summary>Plays a rewarded advertisement; here the reward is granted at once, without one.</summary>
    public virtual void PlayAds(Action? call, string adsScene, string adsSceneEx) => call?.Invoke();

    /// <summary>The game was launched from the platform's sidebar.</summary>
    public virtual bool IsCebianlan() => true;

    public virtual void SkipToCebianlan() { }

    /// <summary>Whether the sidebar entry is shown.</summary>
    public virtual bool IsCanCebianlan() => true;

    /// <summary>Whether the add-to-desktop entry is shown.</summary>
    public virtual bool IsCanTianjiaZhuomian() => false;

    /// <summary>The game was added to the desktop.</summary>
    public virtual bool IsTianjiaZhuomian() => false;

    public virtual void TianjiaZhuomian() { }

    public virtual void ShowKeyboard(string confirmType, int maxInputLength, bool multiple, string defaultValue) { }

    public virtual void HideKeyboard() { }

    public virtual void AddKeyboardInputEvent(Action<string>? InputEvent) { }

    public virtual void SubKeyboardInputEvent(Action<string>? InputEvent) { }

    /// <summary>Shares; <paramref name="call"/> runs on success, here at once.</summary>
    public virtual void GotoShare(Action? call) => call?.Invoke();

    public virtual bool IsCanShare() => true;

    public virtual bool IsShowGameClub() => true;

    /// <summary>Shows the platform's game-club button over the given scene object.</summary>
    public virtual void ShowGameClub(GameObject? btn) { }

    public virtual void HideGameClub() { }

    /// <summary>Asks for a subscription message.</summary>
    public virtual void Dingyue(DingyueEnum dingyueid) { }

    /// <summary>Whether the announcement board offers its subscribe button.</summary>
    public virtual bool IsCanDingyueUpdate() => true;

    /// <summary>Whether the seven-day sign-in offers its subscribe button.</summary>
    public virtual bool IsCanDingyueDenglu() => true;

    /// <summary>The invited players; never answered here.</summary>
    public virtual void GetInviteInfo(Action<List<YaoQingInfo>>? callback) { }

    /// <summary>Whether the invitation entry exists.</summary>
    public virtual bool IsCanYaoqing() => true;

    /// <summary>Whether the cross-promotion box is shown.</summary>
    public virtual bool IsCanShowTGBox() => true;

    public virtual bool IsFinishTGBox() => isSkipOk;

    /// <summary>Jumps to the promoted game.</summary>
    public virtual void SkipToGame()
    {
        isSkipOk = true;
        RaiseEmpty(KW_EventType.FlushGetAwardTGBox);
    }
}
