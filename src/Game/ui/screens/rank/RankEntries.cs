using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>An entry of the main screen that shows once a first level has been passed, and rechecks on every level.</summary>
public abstract class PassedLevelEntry : Behaviour
{
    private Action<string, string, string>? listener;

    protected override void Start()
    {
        Listen();
        CheckBtn();
    }

    /// <summary>Starts listening for level changes, so an entry built hidden still learns of the first level.</summary>
    public void Listen()
    {
        if (listener != null) return;
        listener = (_, _, _) => { if (Exists(this)) CheckBtn(); };
        EventManager.Instance().AddEventListener(KW_EventType.FlushLevel, listener);
    }

    protected override void OnDestroy()
    {
        if (listener != null) EventManager.Instance().RemoveEventListener(KW_EventType.FlushLevel, listener);
        listener = null;
    }

    public void CheckBtn() => GameObject.SetActive((PlayerData.Instance().Find<Level>(DataEnum.Level)?.GetAllPassLevel() ?? 0) > 0);

    /// <summary>Replaces the entry's plain opening with this entry's own.</summary>
    public void TakeClick()
    {
        var button = GetComponent<Engine.UI.Button>();
        if (button == null) return;
        button.OnClick.Clear();
        button.OnClick.Add(ClickOpenPanel);
    }

    public abstract void ClickOpenPanel();
}

/// <summary>The rank entry: the local list, the world list or the platform's own screen, as the platform says.</summary>
public sealed class UIRankBtn : PassedLevelEntry
{
    public override void ClickOpenPanel()
    {
        var platform = PlatformMgr.Instance()._CurSDKBass;
        switch (platform.GetRankType())
        {
            case SDKBass.RankType.NoTrue: UIOpenPanelMgr.Instance()?.OpenPanel(UIAllRankPanel.PanelName); break;
            case SDKBass.RankType.BI: UIOpenPanelMgr.Instance()?.OpenPanel(UIWxRankPanel.PanelName); break;
            default: platform.OpenRankUI(); break;
        }
    }
}

/// <summary>The tournament entry.</summary>
public sealed class WuLinDaHuiBtn : PassedLevelEntry
{
    public override void ClickOpenPanel() => UIOpenPanelMgr.Instance()?.OpenPanel(UIWuLinDaHuiRankPanel.PanelName);
}

/// <summary>The region entry: locked until the region system opens; the choice first, then the list.</summary>
public sealed class ShiLiRankBtn : Behaviour
{
    public GameObject? lockTip;

    protected override void Start()
    {
        if (!PlatformMgr.Instance()._CurSDKBass.IsCanShiliRank())
        {
            GameObject.Destroy();
            return;
        }
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh() => lockTip?.SetActive(!IsOpen());

    public void OnClick()
    {
        if (!IsOpen())
        {
            DataLinks.Rewards.MorePiaoZi(DataLinks.Table<Config.SystemHelper>().GetNoOpenShow((int)ESystemType.ShiLiRank));
            return;
        }
        bool chosen = (PlayerData.Instance().Find<ShiLi>(DataEnum.ShiLi)?.GetMyDiQuId() ?? 0) >= 1;
        UIOpenPanelMgr.Instance()?.OpenPanel(chosen ? UIShiLiPanel.PanelName : UIShiLiChoosePanel.PanelName);
    }

    private static bool IsOpen() => PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.ShiLiRank) ?? false;
}
