using Engine.Objects;
using Game.Config;

namespace Game.Platform;

// Rank lists and the platform's player profile. The base answers empty lists where a screen
// waits for one, and stays silent where the platform itself would.
public partial class SDKBass
{
    /// <summary>Sends the total of passed levels to the platform's friend ranking.</summary>
    public virtual void PushRank(int data) { }

    /// <summary>Opens the platform's own rank screen.</summary>
    public virtual void OpenRankUI() { }

    /// <summary>Whether the rank entry is shown.</summary>
    public virtual bool IsCanRank() => false;

    /// <summary>Draws the platform friend ranking into the given object's image.</summary>
    public virtual void ShowWxRank(GameObject? content) { }

    public virtual void HideWxRank() { }

    /// <summary>Nickname and avatar address; neither callback is called here.</summary>
    public virtual void GetUserInfo(Action<string, string>? successCallback, Action? failCallback, bool isRequestOnNoShouQuan) { }

    public virtual void GetShiLiRank(Action<List<ShiLiRankItemData>>? callback) => callback?.Invoke(new List<ShiLiRankItemData>());

    public virtual void SetShiLiRank(Action? callback) => callback?.Invoke();

    public virtual void GetWorldRank(Action<RankData>? callback) => callback?.Invoke(new RankData());

    /// <summary>The world list's screen closed: a fetch still retrying stops and answers nobody.</summary>
    public virtual void StopWorldRank() { }

    /// <summary>Never calls back here.</summary>
    public virtual void SetWorldRank(Action? callback) { }

    public virtual void GetZJShiLianRank(int bossId, Action<RankData>? callback, int start, int end) => callback?.Invoke(new RankData());

    public virtual void SetZJShiLianRank(int bossId, Action? callback) => callback?.Invoke();

    /// <summary>Never calls back here.</summary>
    public virtual void GetWuLinDaHuiRank(Action<RankData>? callback, int start, int end) { }

    /// <summary>Never calls back here.</summary>
    public virtual void SetWuLinDaHuiRank(Action? callback, bool isReset) { }

    /// <summary>The offline rank list; none here.</summary>
    public virtual List<RankListConfigItem>? GetAllRankList() => null;

    /// <summary>The player's row of the offline list.</summary>
    public virtual RankListConfigItem GetMyRank() => new();

    /// <summary>Whether nickname and avatar are authorised.</summary>
    public virtual bool IsShouquanNameAndIcon() => true;

    public virtual string GetPlayerNickName() => "";

    public virtual string GetPlayerIconPath() => "";

    public virtual RankType GetRankType() => _curRankType;

    /// <summary>Used by the debug panel.</summary>
    public virtual void SetRankType(RankType rankType) => _curRankType = rankType;

    /// <summary>Whether the region ranking exists.</summary>
    public virtual bool IsCanShiliRank() => true;

    /// <summary>Whether the rank screen offers a friends tab.</summary>
    public virtual bool IsHaveFriendRank() => false;
}
