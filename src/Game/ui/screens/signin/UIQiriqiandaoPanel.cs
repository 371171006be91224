/*
 * Runs the sign-in screen and its daily claim. ResetInit gives each strip its day number and sets
 * the buttons. GetAward only asks for the server time; the claim itself happens in OnServerTime,
 * where the record must accept it before the rewards are granted and the strip, red marks and
 * buttons are refreshed.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// The seven-day sign-in screen: the days of the current cycle, today's claim once a day after
/// the server time has answered (a slow answer gets a "busy" toast but still completes).
/// </summary>
public sealed class UIQiriqiandaoPanel : Behaviour
{
    public const string PanelName = "UIQitiandengluPanel";
    public const string SubscribedPanel = "UIDingyueLoginPanel";
    public const float BusyAfter = 2f;

    public GameObject? DingyueBtn;
    public readonly List<UIQiriItem> itemList = new();
    public GameObject? normalBtn;
    public GameObject? yilingquBtn;
    public GameObject? loading;
    public bool isCheckWebTime;

    private static Qitiandenglu Record => PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu);

    protected override void Start() => ResetInit();

    public void ResetInit()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            itemList[i].GameObject.SetActive(true);
            itemList[i].SetDay(i + 1);
        }
        ResetBtn();
        DingyueBtn?.SetActive(PlatformMgr.Instance()._CurSDKBass.IsCanDingyueDenglu());
    }

    public void ResetBtn()
    {
        // GetAwardCnt is read as the claims left today, so zero means claimed.
        bool claimed = Record.GetAwardCnt() <= 0;
        normalBtn?.SetActive(!claimed);
        yilingquBtn?.SetActive(claimed);
    }

    public void GetAward()
    {
        loading?.SetActive(true);
        // Cleared before the request, so that an answer arriving at once is not overwritten. The
        // timer is not cancelled; it merely finds the flag set and stays silent.
        isCheckWebTime = false;
        CountTimeMgr.Instance.AddTimer(BusyAfter, () =>
        {
            if (!isCheckWebTime) GlobalFunc.MorePiaoZi(LangLookup.Lang1("web_buzy"));
        });
        PlatformMgr.Instance().GetBiTime(OnServerTime);
    }

    public void RunAward(int cnt)
    {
        int today = Record.GetCurDay();
        // Days count from 1 and the list from 0. With seven strips day 7 uses index 6, while day 0
        // or 8 grants nothing.
        if (today >= 1 && today <= itemList.Count) itemList[today - 1].GetAllAward(cnt);
    }

    public void DingyueBtnClick()
    {
        PlatformMgr.Instance()._CurSDKBass.Dingyue(DingyueEnum.Qiandao);
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(SubscribedPanel);
    }

    public void DeleteMy() => GameObject.Destroy();

    private void OnServerTime()
    {
        // If the screen was closed while waiting, it stops here, before the record is touched, so
        // the day's claim is not used up.
        if (!IsAlive) return;
        loading?.SetActive(false);
        isCheckWebTime = true;
        // This call is the gate against a double payout: two quick presses may bring two answers,
        // and one that the record refuses grants nothing.
        if (!Record.GetAward()) return;
        RunAward(1);
        int today = Record.GetCurDay();
        if (today >= 1 && today <= itemList.Count) itemList[today - 1].ResetInit();
        EventManager.Instance().EventTrigger(KW_EventType.FlushRed, "", "", "");
        ResetBtn();
    }
}
