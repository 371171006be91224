/*
 * Runs the duel's timed race, from the moment the two fighters target each other until one result
 * is recorded. StartRace sets isStart, which makes Update call RunFight each frame. Time-up,
 * surrender and skip all clear isStart and lead to RealStopFight, where resultShown lets the
 * ending run once. The bar, the labels and the verdict all read the fighters' own Damage, so no
 * second total has to be kept in step.
 */
using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Game.Core;
using Game.UI;

namespace Game.Modes;

// The race itself: countdown, the balance bar, the slow last seconds, surrender, skip and the result.
public sealed partial class UIDuiJueFightPanel
{
    public const float SkipShowDelay = 3f;
    public const float SkipHideAt = 3f;
    public const float SlowScale = 0.08f;
    public const float SlowSeconds = 2f;

    private bool resultShown;

    /// <summary>The result has been recorded; nothing can end this duel again.</summary>
    public bool IsFinished => resultShown;

    private void StartRace()
    {
        if (Me is null || Enemy is null) return;
        isStart = true;
        Me.SetTarget(Enemy);
        Enemy.SetTarget(Me);
        Me.StartFight();
        Enemy.StartFight();
        countTimer = countCD;
        refreshTimer = refreshCD;
        // With a PassLvCnt below 1 the skip button stays hidden for the whole race, since only the
        // timer below shows it.
        if (DuelSetup.PassLvCnt < 1) return;
        CountTimeMgr.Instance.AddTimer(SkipShowDelay, () =>
        {
            // The button needs more than 3 s left: a 30 s race has about 27 s here and shows it, a
            // 5 s race has about 2 s and does not.
            if (IsAlive && isStart && countTimer > SkipHideAt) JumpFightBtn?.SetActive(true);
        });
    }

    private void RunFight(float dt)
    {
        countTimer -= dt;
        ShowCountdown();
        if (countTimer <= SkipHideAt) JumpFightBtn?.SetActive(false);
        if (countTimer <= 0)
        {
            StopFight(false);
            return;
        }
        // The bar is redrawn every refreshCD seconds rather than each frame; RealStopFight draws
        // the final state, so the early return above loses nothing.
        refreshTimer -= dt;
        if (refreshTimer > 0) return;
        refreshTimer = refreshCD;
        RedrawBar();
    }

    /// <summary>The race ends: at time up the fighters swing on slowly for two seconds; a surrender ends it at once.</summary>
    public void StopFight(bool isForceFail)
    {
        if (!isStart) return;
        isStart = false;
        JumpFightBtn?.SetActive(false);
        if (isForceFail)
        {
            RealStopFight(true);
            return;
        }
        // isStart is already false, so the countdown stands still and a surrender no longer
        // counts. The fighters have not been stopped, and whatever damage they add now is
        // included, because the totals are read in RealStopFight.
        SetUnitsTimeScale(SlowScale);
        CountTimeMgr.Instance.AddTimer(SlowSeconds, () =>
        {
            if (!IsAlive) return;
            SetUnitsTimeScale(1f);
            RealStopFight(false);
        });
    }

    /// <summary>The surrender button: a loss whatever the damage, once confirmed while the race runs.</summary>
    public void FightFail()
    {
        if (!isStart) return;
        // isStart stays true while the dialog is open. If time runs out before the player
        // confirms, StopFight finds isStart false and the normal result stands.
        GlobalFunc.ShowDialogPanel(UiText.GetLang2("touxiang"), UiText.GetLang2("cetuijiangzhijieshibai"), () =>
        {
            if (IsAlive) StopFight(true);
        });
    }

    /// <summary>The skip button: each fighter adds what it would still deal, then the result.</summary>
    public void OnJumpFightClick()
    {
        if (!isStart || Me is null || Enemy is null) return;
        isStart = false;
        JumpFightBtn?.SetActive(false);
        // The time left has to be read and turned into damage before RealStopFight, which zeroes
        // countTimer and compares the totals.
        float left = Math.Max(0f, countTimer);
        Me.StopFight();
        Enemy.StopFight();
        Me.ExecuteJumpFightDamage(left);
        Enemy.ExecuteJumpFightDamage(left);
        RealStopFight(false);
    }

    private void RealStopFight(bool isForceFail)
    {
        if (resultShown) return;
        resultShown = true;
        countTimer = 0;
        ShowCountdown();
        Me?.StopFight();
        Enemy?.StopFight();
        RedrawBar();
        long mine = Me?.Damage ?? 0, theirs = Enemy?.Damage ?? 0;
        bool win = DuelScore.IsWin(isForceFail, mine, theirs);
        DuelStage.PlaySound(win ? GlobalFunc.Instance.FIGHT_WIN_SOUND : GlobalFunc.Instance.FIGHT_FAIL_SOUND);
        DuelStage.PlayMusic(GlobalFunc.Instance.NORMAL_BGM);
        // Recorded before the result panel opens, because that panel's Init reads the win count
        // back and takes this win off again to show it as "+1".
        DuelSetup.Record?.FinishOnceDuiJue(win);
        // A surrender dialog may still be open when the race ends by itself, so it is removed
        // before the result appears.
        UiScene.Find(GlobalFunc.CanvasPath + "/" + UIDailogPanel.PanelName)?.Destroy();
        UIOpenPanelMgr.Instance()?.OpenPanel(UIDuiJueFightResultPanel.PanelName, panel =>
            panel.GetComponent<UIDuiJueFightResultPanel>()?.Init(win, mine, theirs, enemyWinRatio, Close));
    }

    /// <summary>Both fighters and this screen go.</summary>
    public void Close()
    {
        // The fighters normally hang under the stage's positions, not under this panel, so
        // destroying the panel alone would leave them standing.
        Me?.GameObject.Destroy();
        Enemy?.GameObject.Destroy();
        if (IsAlive) GameObject.Destroy();
    }

    private void SetUnitsTimeScale(float scale)
    {
        fightTimeScale = scale;
        Me?.ResetTimeScale(scale);
        Enemy?.ResetTimeScale(scale);
    }

    private void ShowCountdown()
    {
        // The last frame can carry countTimer below zero, so it is clamped: -0.01 shows as 0.0.
        if (txtFightTime is not null)
            txtFightTime.Text = UiText.Format(UiText.GetLang1("dao_ji_shi_desc"), Math.Max(0f, countTimer).ToString("F1", CultureInfo.InvariantCulture));
    }

    private void RedrawBar()
    {
        long mine = Me?.Damage ?? 0, theirs = Enemy?.Damage ?? 0;
        if (DamageBar is { } bar)
        {
            bar.SizeDelta = new Vector2(DuelScore.BarWidth(mine, theirs, maxBoxWidth), bar.SizeDelta.Y);
            // The light follows the bar's end: a bar at x 10 with width 200 sends it to x 210.
            if (Light is { } light)
                light.TweenAnchorPosX(bar.AnchoredPosition.X + bar.SizeDelta.X, 0.1f).SetEase(Ease.InOutSine);
        }
        if (txtMyDamage is not null) txtMyDamage.Text = mine.ToString(CultureInfo.InvariantCulture);
        if (txtEnemyDamage is not null) txtEnemyDamage.Text = theirs.ToString(CultureInfo.InvariantCulture);
    }
}
