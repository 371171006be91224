using Engine.Diagnostics;
using Engine.Objects;
using Game.Platform;

namespace Game.UI;

/// <summary>Asks the platform for the player's name and avatar, then reopens the list that asked.</summary>
public sealed class UIShouquanPanel : Behaviour
{
    public const string PanelName = "UIShouquanPanel";

    public string successOpenPanel = "";

    public void Init(string successOpen)
    {
        successOpenPanel = successOpen ?? "";
        PlatformMgr.Instance().GetUserInfo((name, avatar) =>
        {
            Log.Info("授权 用户名：" + name + "  头像：" + avatar);
            if (successOpenPanel.Length > 0) UIOpenPanelMgr.Instance()?.OpenPanel(successOpenPanel);
            Close();
        }, Close, true);
    }

    private void Close()
    {
        if (Exists(this)) GameObject.Destroy();
    }
}
