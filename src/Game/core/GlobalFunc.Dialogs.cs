using Game.UI;

namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>
    /// The confirmation dialog on the canvas, outside the managed screens. Empty title and
    /// captions show the language texts "tip", "confirm" and "cancel". Refused without notice
    /// while another dialog is shown.
    /// </summary>
    public static void ShowDialogPanel(string Title, string Ps, Action? finishCall = null, string querenShow = "", string canelShow = "",
        Action? CancelCall = null, bool isShowCancel = true, bool isSwitchBtnBG = false)
    {
        ShowUIPanel(UIDailogPanel.PanelName, panel =>
        {
            if (panel.GetComponent<UIDailogPanel>() is not { } dialog)
            {
                Engine.Diagnostics.Log.Error("\"" + UIDailogPanel.PanelName + "\" has no UIDailogPanel; the dialog is closed unanswered");
                panel.Destroy();
                return;
            }
            dialog.SetTitle(Title);
            dialog.SetPs(Ps);
            dialog.SetFinishCall(finishCall);
            dialog.SetCancelCall(CancelCall);
            dialog.SetQuerenShow(querenShow);
            dialog.SetCancelShow(canelShow);
            dialog.SetCancelBtnActive(isShowCancel);
            if (isSwitchBtnBG) dialog.SwitchBtnBg();
        });
    }
}
