using System.Globalization;
using Engine.Diagnostics;

namespace Game.Fight;

/// <summary>
/// The hero's attack rhythm. Before the auto attack is unlocked the hero swings only on taps:
/// each swing started raises the rate by 0.1, and the rate decays on its own clock once tapping
/// stops. After the unlock the hero swings by itself at the auto-attack rate, carrying a frame's
/// overshoot into the next interval; a tap takes over and auto attack resumes a fixed pause after
/// the last tap. While the fight's time scale is below 1 the swing countdowns freeze; the rate
/// decay never does. Every countdown runs on the unscaled frame time the caller passes in.
/// </summary>
public sealed class FightRhythm
{
    public const float FrameUpLimit = 10.8f;
    public const float FrameDownLimit = 3.6f;
    public const float RateStep = 0.1f;

    /// <summary>A swing clip's length at speed 1; the figure's speed makes it last one interval.</summary>
    public const float SwingClipSeconds = 0.3333f;

    public const int StartAnimIndex = 1;
    public const int MaxAnimIndex = 3;
    public const string IdleAnim = "daiji";
    public const string SwingAnim = "skill";

    private readonly IRhythmHero hero;
    private readonly IAutoAttackPower power;
    private readonly float restartAutoAtkInterval;
    private float lastRefusedRate = float.NaN;

    private bool isAllowYuqiBurst = true;
    private bool isFingerTap;
    private bool isReadyTapFight;
    private float attackInterval;
    private float attackTimer;
    private float autoAttackTimer;
    private float autoAttackInterval;
    private float restartAutoAtkTimer;
    private float fightTimeScale = 1f;
    private float frameSubTimer;
    private float frameSubCD = 0.35f;
    private float curFingerFrame = FrameDownLimit;
    private bool isPauseGame;
    private bool isAllowFinger = true;
    private int curAnimIndex;
    private string spineAnimName = IdleAnim;

    /// <param name="restartAutoAtkInterval">Seconds auto attack pauses after a tap or a weapon change.</param>
    public FightRhythm(IRhythmHero hero, IAutoAttackPower power, float restartAutoAtkInterval)
    {
        this.hero = hero;
        this.power = power;
        if (!float.IsFinite(restartAutoAtkInterval) || restartAutoAtkInterval < 0f)
        {
            Log.Error("restart_auto_atk_interval " + restartAutoAtkInterval.ToString(CultureInfo.InvariantCulture) + " is no pause; auto attack resumes at once after a tap");
            restartAutoAtkInterval = 0f;
        }
        this.restartAutoAtkInterval = restartAutoAtkInterval;
    }

    /// <summary>The current attack rate in swings per second, as the HUD shows it.</summary>
    public float CurFingerFrame => curFingerFrame;

    public float FightTimeScale => fightTimeScale;

    public int CurAnimIndex => curAnimIndex;

    public bool IsFingerTap => isFingerTap;

    public bool IsAllowFinger
    {
        get => isAllowFinger;
        set => isAllowFinger = value;
    }

    public bool IsAllowYuqiBurst
    {
        get => isAllowYuqiBurst;
        set => isAllowYuqiBurst = value;
    }

    /// <summary>Seconds of one auto swing; 0 while auto attack is not set up.</summary>
    public float AutoAttackInterval => autoAttackInterval;

    /// <summary>The state the scene starts in: the lowest rate, shown on the HUD.</summary>
    public void Begin()
    {
        curFingerFrame = FrameDownLimit;
        RefreshFrameCD();
        hero.ShowRate(curFingerFrame);
    }

    /// <summary>One frame of the four countdowns, in their order.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f) unscaledDeltaTime = 0f;
        float dt = fightTimeScale < 1f ? 0f : unscaledDeltaTime;
        if (attackTimer > 0f)
        {
            attackTimer -= dt;
            if (attackTimer <= 0f) CheckAttackOrder();
        }
        if (autoAttackTimer > 0f)
        {
            autoAttackTimer -= dt;
            if (autoAttackTimer <= 0f)
            {
                autoAttackTimer = autoAttackInterval - Math.Abs(autoAttackTimer);
                if (hero.HasFigure && !isPauseGame) ResetZhuJueAnimState(EZhuJueState.Fight);
            }
        }
        if (restartAutoAtkTimer > 0f)
        {
            restartAutoAtkTimer -= dt;
            if (restartAutoAtkTimer <= 0f)
            {
                isFingerTap = false;
                isReadyTapFight = false;
                attackTimer = 0f;
                autoAttackTimer = autoAttackInterval;
            }
        }
        if (frameSubTimer > 0f)
        {
            frameSubTimer -= unscaledDeltaTime;
            if (frameSubTimer <= 0f)
            {
                ChangCurFrame(-RateStep);
                if (curFingerFrame > FrameDownLimit) frameSubTimer = frameSubCD;
            }
        }
    }

    /// <summary>A tap on the fight area.</summary>
    public void OnPointUp()
    {
        if (!hero.HasFigure || isPauseGame || !isAllowFinger) return;
        if (!power.IsUnlock()) hero.ShowForTap();
        if (isFingerTap) isReadyTapFight = true;
        else
        {
            isFingerTap = true;
            ResetZhuJueAnimState(EZhuJueState.Fight);
            attackTimer = attackInterval;
            frameSubTimer = frameSubCD;
            ChangCurFrame(RateStep);
        }
        StopAutoAtk();
    }

    /// <summary>The hero's hit frame: the decay restarts if it had stopped.</summary>
    public void OnFire()
    {
        if (frameSubTimer <= 0f) frameSubTimer = frameSubCD;
    }

    /// <summary>Pauses auto attack until the resume countdown runs out (nothing while auto attack is not set up).</summary>
    public void StopAutoAtk()
    {
        if (autoAttackInterval <= 0f) return;
        autoAttackTimer = 0f;
        restartAutoAtkTimer = restartAutoAtkInterval;
    }

    /// <summary>Leaves tap mode.</summary>
    public void StopFinger()
    {
        isFingerTap = false;
        attackTimer = 0f;
    }

    /// <summary>Leaves tap mode and drops a queued swing.</summary>
    public void ResetClickFight()
    {
        StopFinger();
        isReadyTapFight = false;
    }

    public void RefreshFrameCD() => frameSubCD = 1f / (curFingerFrame - 0.5f);

    /// <summary>The hero stops: no auto swing runs, the figure idles.</summary>
    public void PauseGame()
    {
        isPauseGame = true;
        if (autoAttackTimer > 0f) autoAttackTimer = 0f;
        ResetZhuJueAnimState(EZhuJueState.Idle);
    }

    public void RestartGame()
    {
        isPauseGame = false;
        RefreshAtkSpeed();
    }

    public void SetFightTimeScale(float scale)
    {
        if (!float.IsFinite(scale) || scale < 0f)
        {
            Log.Error("fight time scale " + scale.ToString(CultureInfo.InvariantCulture) + " refused; it stays " + fightTimeScale.ToString(CultureInfo.InvariantCulture));
            return;
        }
        fightTimeScale = scale;
        RefreshAtkSpeed();
    }

    public void ResetZhuJueAnimState(EZhuJueState state)
    {
        if (!hero.HasFigure) return;
        if (state == EZhuJueState.Idle)
        {
            spineAnimName = IdleAnim;
            hero.PlayIdle();
            hero.SetSpeed(1f);
            return;
        }
        curAnimIndex = curAnimIndex + 1 > MaxAnimIndex ? StartAnimIndex : curAnimIndex + 1;
        spineAnimName = SwingAnim;
        hero.PlaySwing(curAnimIndex);
        RefreshAtkSpeed();
        hero.PulseRate();
    }

    /// <summary>Takes the auto-attack rate when auto attack drives the hero, and sets the figure's speed to match.</summary>
    public void RefreshAtkSpeed()
    {
        float factor;
        if (power.IsUnlock() && !isFingerTap && AutoRate() is { } rate)
        {
            autoAttackInterval = 1f / rate;
            frameSubTimer = 0f;
            curFingerFrame = rate;
            hero.ShowRate(rate);
            if (autoAttackTimer <= 0f) autoAttackTimer = 1e-8f;
            factor = SwingClipSeconds / autoAttackInterval;
        }
        else if (spineAnimName == IdleAnim) factor = 1f;
        else
        {
            attackInterval = 1f / curFingerFrame;
            factor = SwingClipSeconds / attackInterval;
        }
        if (hero.HasFigure) hero.SetSpeed(factor * fightTimeScale);
    }

    private void CheckAttackOrder()
    {
        if (isPauseGame || !isAllowFinger) return;
        if (isReadyTapFight)
        {
            ResetZhuJueAnimState(EZhuJueState.Fight);
            isReadyTapFight = false;
            attackTimer = attackInterval;
            frameSubTimer = frameSubCD;
            ChangCurFrame(RateStep);
            return;
        }
        isFingerTap = false;
        isReadyTapFight = false;
        attackTimer = 0f;
        ResetZhuJueAnimState(EZhuJueState.Idle);
    }

    private void ChangCurFrame(float offset)
    {
        curFingerFrame = Math.Clamp(curFingerFrame + offset, FrameDownLimit, FrameUpLimit);
        hero.ShowRate(curFingerFrame);
        RefreshFrameCD();
    }

    // A table rate of 0 or less would make the interval endless and freeze the hero for good.
    private float? AutoRate()
    {
        float rate = isAllowYuqiBurst ? power.GetYuQiAtkSpeed() : power.GetNormalAtkSpeed();
        if (float.IsFinite(rate) && rate > 0f) return rate;
        if (!rate.Equals(lastRefusedRate))
        {
            lastRefusedRate = rate;
            Log.Error("auto-attack rate " + rate.ToString(CultureInfo.InvariantCulture) + " is no rate; the hero keeps to taps");
        }
        return null;
    }
}
