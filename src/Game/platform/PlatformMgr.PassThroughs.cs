/*
 * Gives game code one object to call for asset loads and platform features, so callers need
 * neither AAManager nor the adapter. Each adapter forwarder reads _CurSDKBass at the moment of the
 * call, so replacing that field redirects the next call. The forwarders add no null check, catch
 * or queue: an exception from the target reaches the caller, and callbacks are passed on as given,
 * null included.
 */
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Game.Core;
using Game.Data;

namespace Game.Platform;

// Asset loads go to the game's asset manager; everything else is handed to the adapter as it stands.
public partial class PlatformMgr
{
    /// <summary>
    /// A compile-time alias of AAManager's constant, so the two cannot differ within one build.
    /// </summary>
    public const string AssetFolder = AAManager.AssetFolder;

    /// <summary>A picture under the texture folder. A failed load never calls back (the loader logs it).</summary>
    public void LoadTexture(string name, Action<Texture> callBack) => AAManager.Instance().LoadTexture(name, callBack);

    public void LoadSprite(string name, Action<Sprite> callBack) => AAManager.Instance().LoadSprite(name, callBack);

    /// <summary>An object template by its full address.</summary>
    public void LoadPrefab(string name, Action<Template> callBack, Action? onFailed = null) => AAManager.Instance().LoadPrefab(name, callBack, onFailed);

    /// <summary>A sound under the asset folder ("SoundMuisc/" + file name).</summary>
    public void LoadAudioClip(string name, Action<AudioClip> callBack) => AAManager.Instance().LoadAudioClip(name, callBack);

    /// <summary>Called when a screen is destroyed; loaded assets stay for the whole run.</summary>
    public void ReleaseUIPanelFromName(string name) { }

    /// <summary>
    /// Empty like ReleaseUIPanelFromName: the call frees nothing, so assets already handed out are
    /// not invalidated by it.
    /// </summary>
    public void ReleaseAAFromName(string name) { }

    /// <summary>
    /// Also empty; calling it does not lower memory use.
    /// </summary>
    public void AutoReleaseAA() { }

    public void PlayAds(Action? call, string adsScene, string adsSceneEx) => _CurSDKBass.PlayAds(call, adsScene, adsSceneEx);

    public bool IsCebianlan() => _CurSDKBass.IsCebianlan();

    public void SkipToCebianlan() => _CurSDKBass.SkipToCebianlan();

    public bool IsTianjiaZhuomian() => _CurSDKBass.IsTianjiaZhuomian();

    public void TianjiaZhuomian() => _CurSDKBass.TianjiaZhuomian();

    public bool IsReady() => _CurSDKBass.IsReady();

    /// <summary>
    /// PlatformAddin's fixed step calls this with false whenever its cloud timer reaches
    /// saveCloudTime, 60 seconds unless changed. The timer is zeroed before the call, so a save
    /// that throws is logged and tried again only after another full period.
    /// </summary>
    public void SaveCloudCacahe(bool isReset) => _CurSDKBass.SaveCloudCacahe(isReset);

    public void ResetCloudData() => _CurSDKBass.ResetCloudData();

    public void EventRecord(string key) => _CurSDKBass.EventRecord(key);

    /// <summary>
    /// PlatformAddin.RunFrame calls this first in each frame, ahead of the one-shot timer and both
    /// second ticks. It runs inside a guard there, so an exception is logged and the rest of the
    /// frame still runs.
    /// </summary>
    public void Update() => _CurSDKBass.Update();

    public bool IsGM() => _CurSDKBass.IsGM();

    public bool IsConsentPending() => _CurSDKBass.IsConsentPending();

    public void PushRank(int data) => _CurSDKBass.PushRank(data);

    public void ShowWxRank(GameObject? content) => _CurSDKBass.ShowWxRank(content);

    public void HideWxRank() => _CurSDKBass.HideWxRank();

    public bool IsHaveFriendRank() => _CurSDKBass.IsHaveFriendRank();

    public void GetUserInfo(Action<string, string>? successCallback, Action? failCallback, bool isRequestOnNoShouQuan) =>
        _CurSDKBass.GetUserInfo(successCallback, failCallback, isRequestOnNoShouQuan);

    public void GotoShare(Action? call) => _CurSDKBass.GotoShare(call);

    public bool IsShowGameClub() => _CurSDKBass.IsShowGameClub();

    public void ShowGameClub(GameObject? btn) => _CurSDKBass.ShowGameClub(btn);

    public void HideGameClub() => _CurSDKBass.HideGameClub();

    /// <summary>
    /// A RankData's me is null when the player has no row, so the callback must check it before
    /// reading the player's own place.
    /// </summary>
    public void GetWorldRank(Action<RankData>? callback) => _CurSDKBass.GetWorldRank(callback);

    public void StopWorldRank() => _CurSDKBass.StopWorldRank();

    public void SetWorldRank(Action? callback) => _CurSDKBass.SetWorldRank(callback);

    public void GetShiLiRank(Action<List<ShiLiRankItemData>>? callback) => _CurSDKBass.GetShiLiRank(callback);

    public void SetShiLiRank(Action? callback) => _CurSDKBass.SetShiLiRank(callback);

    /// <summary>
    /// The list's me can be null here too, whatever range start and end ask for.
    /// </summary>
    public void GetZJShiLianRank(int bossId, Action<RankData>? callback, int start, int end) =>
        _CurSDKBass.GetZJShiLianRank(bossId, callback, start, end);

    public void SetZJShiLianRank(int bossId, Action? callback) => _CurSDKBass.SetZJShiLianRank(bossId, callback);

    public void GetWuLinDaHuiRank(Action<RankData>? callback, int start, int end) => _CurSDKBass.GetWuLinDaHuiRank(callback, start, end);

    public void SetWuLinDaHuiRank(Action? callback, bool isReset) => _CurSDKBass.SetWuLinDaHuiRank(callback, isReset);

    public void ShowKeyboard(string confirmType, int maxInputLength, bool multiple, string defaultValue) =>
        _CurSDKBass.ShowKeyboard(confirmType, maxInputLength, multiple, defaultValue);

    public void HideKeyboard() => _CurSDKBass.HideKeyboard();

    public void AddKeyboardInputEvent(Action<string>? onInput) => _CurSDKBass.AddKeyboardInputEvent(onInput);

    public void SubKeyboardInputEvent(Action<string>? onInput) => _CurSDKBass.SubKeyboardInputEvent(onInput);

    public void ScreenAdaptive() => _CurSDKBass.ScreenAdaptive();

    public string GetPlatformOpenId() => _CurSDKBass.GetPlatformOpenId();

    public void GetBiTime(Action? callback) => _CurSDKBass.GetBiTime(callback);

    /// <summary>
    /// The only virtual forwarder here. Instance and Install both construct PlatformMgr itself, so
    /// a subclass's override is not reached through Instance().
    /// </summary>
    public virtual void GetInviteInfo(Action<List<YaoQingInfo>>? callback) => _CurSDKBass.GetInviteInfo(callback);
}
