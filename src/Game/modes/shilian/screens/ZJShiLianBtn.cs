using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The main screen's trial entry: hidden before the first full clear; on a boss's day it shows the
/// boss's head and name, on other days the countdown to the next boss's day, drawn smaller.
/// </summary>
public sealed class ZJShiLianBtn : Behaviour
{
    public const float WaitScale = 0.8f;

    public GameObject? CtrlShow;
    public Label? txtName;
    public Label? txtTime;
    public Image? imgHead;
    public GameObject? glyph;
    public GameObject? timeFlag;

    private long countTime;
    private float timer;
    private bool refreshing;

    protected override void OnEnable() => Refresh();

    // A button built on a live screen woke before its parts were set.
    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (refreshing || CtrlShow is null) return;
        refreshing = true;
        try { Redraw(CtrlShow); }
        finally { refreshing = false; }
    }

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= World.Time.DeltaTime;
        if (timer > 0f) return;
        countTime--;
        if (countTime <= 0)
        {
            timer = 0f;
            Refresh();
            return;
        }
        DrawTime();
        timer = 1f;
    }

    private void Redraw(GameObject shown)
    {
        bool hasScreen = GetComponent<MainEntry>()?.HasScreen ?? true;
        if (ZJShiLian.PassLvCnt() <= 0 || !hasScreen || ShiLianView.Trial is not { } trial)
        {
            shown.SetActive(false);
            return;
        }
        shown.SetActive(true);
        int boss = trial.GetBossId();
        if (boss <= 0)
        {
            shown.SetActive(false);
            return;
        }
        bool today = ZJShiLian.IsOpenToday(boss);
        txtName?.GameObject.SetActive(today);
        txtTime?.GameObject.SetActive(!today);
        imgHead?.GameObject.SetActive(today);
        glyph?.SetActive(!today);
        timeFlag?.SetActive(!today);
        float scale = today ? 1f : WaitScale;
        shown.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (today)
        {
            if (txtName is not null) txtName.Text = ShiLianView.Name(boss);
            ShiLianView.ShowHead(boss, imgHead);
            timer = 0f;
            return;
        }
        countTime = ShiLianView.SecondsToNextOpen(boss, todayCounts: true);
        DrawTime();
        timer = 1f;
    }

    private void DrawTime()
    {
        if (txtTime is not null) txtTime.Text = TimeTool.numToTimeWithTotalHour(countTime);
    }
}
