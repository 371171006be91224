using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Fight;

/// <summary>
/// A trial boss: it cannot die, it adds every blow (raised by the trial bonuses) to the fight's
/// total, dodges a small share of the blows, speaks its lines, and ends the fight with its ultimate
/// move, whose effect strikes at the hero and hands the fight back to the trial HUD.
/// </summary>
public class ShiLianBossAddin : EnemyAddin
{
    public const long TrialHp = 9999;
    public const string DodgeClip = "shouji1";
    public const string FinishClip = "zhongjie";
    public const string UltimateClip = "animation";
    public const string FireEvent = "fire";
    public const string EndEvent = "jiesuan";
    public const string FontShowName = "DaZhaoFontShow";

    /// <summary>The boss that goes back to idling after its ultimate; the others hold its last pose.</summary>
    public const int IdleAfterUltimateBossId = 10010;

    /// <summary>A roll of 0 to 100 at or above this makes the boss dodge (4 chances in 101).</summary>
    public const int DodgeRoll = 97;

    /// <summary>Seconds after which an ultimate whose end never signalled ends the fight anyway.</summary>
    public const float UltimateFallbackSeconds = 8f;

    /// <summary>The ultimate's effect: a figure inside the template, played at the hero.</summary>
    public GameObject? dazhao;

    public ISpeechBubble? dialog;

    protected float showDialogCD;
    protected float showDialogDuration;
    protected float dialogTimer;
    protected long totalHurt;
    protected GameObject? fontPos;

    private Action? finish;
    private int ultimateRound;

    /// <summary>Damage taken in this fight, with the trial bonuses.</summary>
    public long TotalHurt => totalHurt;

    public bool IsUltimateRunning => finish is not null;

    public override void Init(int configId, string path)
    {
        this.configId = configId;
        createPath = path;
        FindParts();
        showDialogCD = FightData.Read(() => FightData.Parameters.GetShiLianChallengeDialogShowInterval(), 0, "the trial's line interval is missing; the boss keeps silent");
        showDialogDuration = FightData.Read(() => FightData.Parameters.GetShiLianChallengeDialogShowDuration(), 0, "the trial's line duration is missing");
        dialogTimer = showDialogCD;
        spine = GameObject.GetComponentInChildren<Figure>(includeInactive: true);
        SetAnimMix();
        hp = maxHp = TrialHp;
        ResetAnim();
    }

    public virtual void SetAnimMix()
    {
        if (spine is null) return;
        var mix = spine.AnimationState.Mix;
        mix.Default = 0f;
        mix.Set(DodgeClip, "daiji", 0.1f);
        mix.Set("daiji", DodgeClip, 0.1f);
        mix.Set(DodgeClip, FinishClip, 0.1f);
        mix.Set(FinishClip, "daiji", 0.1f);
    }

    public override void ResetAnim()
    {
        PlaySound(Bosses.GetChuChangSound, "entrance");
        Play("chuchang", false, () => Play("daiji", true));
    }

    /// <summary>The boss never falls: its points stay whole and the blow goes to the total.</summary>
    public override void Hurt(float damage, bool isCritical)
    {
        long loss = GetRealDamage(damage);
        totalHurt = loss > long.MaxValue - totalHurt ? long.MaxValue : totalHurt + loss;
        RefreshHp();
        if (FightLinks.IsNoOpenPanel()) ShowDamage(loss, isCritical);
        PlayHitEffect(false);
        PlayHitSound();
        React();
    }

    public override void Dead() { }

    /// <summary>A blow raised by the full-clear bonus and the artefacts' trial and damage bonuses, in single precision.</summary>
    public long GetRealDamage(float damage)
    {
        int clears = FightData.Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
        float a = FightData.Read(() => FightData.Table<ShiLianAllPassAddHelper>().GetHurtAddRatio(clears, configId), 0f, "no trial bonus for boss " + FightText.Number(configId));
        float artefacts = FightData.ArtefactRatio(EShenQiEffectType.ZJShiLianHurtAddRatio) + FightData.ArtefactRatio(EShenQiEffectType.YuQiDamagePromote);
        float raised = damage * ((1f + a) + artefacts);
        return raised > 0f ? (long)raised : 0L;
    }

    public void SetBossId(int bossId) => configId = bossId;

    public void StopDialog()
    {
        dialogTimer = 0f;
        dialog?.Hide();
    }

    /// <summary>A line of the boss's screen group, while it is shown outside a fight.</summary>
    public void ShowWindowDialog()
    {
        float seconds = FightData.Read(() => FightData.Parameters.GetShiLianWindowDialogShowDuration(), 0, "the trial screen's line duration is missing");
        Say(Bosses.GetWindowDialog, seconds);
    }

    /// <summary>
    /// The ultimate move: the finishing clip, its effect at the hero on the clip's "fire", and
    /// <paramref name="finish"/> once, on the effect's "jiesuan" (or after a wait when the figures lack it).
    /// </summary>
    public virtual void ExecuteDaZhao(Action finish, GameObject? fontPos)
    {
        if (this.finish is not null) return;
        this.finish = finish;
        int round = ++ultimateRound;
        dialogTimer = 0f;
        float seconds = FightData.Read(() => FightData.Parameters.GetShiLianChallengeDaZhaoDialogShowDuration(), 0, "the ultimate's line duration is missing");
        Say(Bosses.GetDaZhaoDialog, seconds);
        PlaySound(Bosses.GetDaZhaoSound, "ultimate");
        this.fontPos = fontPos;
        spine?.AnimationState.ClearTrack(0);
        var entry = Play(FinishClip, false, AfterFinishClip);
        if (entry is null) FireUltimate();
        else entry.Event += (_, e) => { if (e.Name == FireEvent) FireUltimate(); };
        CountTimeMgr.Instance.AddTimer(UltimateFallbackSeconds, () =>
        {
            if (!IsAlive || round != ultimateRound || this.finish is null) return;
            Log.Error("trial boss " + FightText.Number(configId) + ": the ultimate never signalled its end; the fight ends anyway");
            RunFinish();
        });
    }

    /// <summary>The ultimate's big text, where the HUD asked for it, growing in and fading out.</summary>
    public void ShowJianLai()
    {
        if (GameObject.Find(FontShowName) is not { } font) return;
        if (fontPos is { IsAlive: true, RectTransform: null } at) font.Transform.Position = at.Transform.Position;
        font.SetActive(true);
        font.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        font.Transform.TweenScale(Vector3.One, 0.8f).SetEase(Ease.InCubic);
        var fade = font.GetComponent<StageFade>();
        if (fade is not null) fade.Alpha = 1f;
        CountTimeMgr.Instance.AddTimer(1f, () =>
        {
            if (EngineObject.Exists(fade)) fade.TweenFade(0f, 0.5f);
        });
    }

    protected override void Update()
    {
        if (dialogTimer <= 0f) return;
        dialogTimer -= World.Time.DeltaTime;
        if (dialogTimer > 0f) return;
        Say(Bosses.GetFightDialog, showDialogDuration);
        dialogTimer = showDialogCD;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The effect moved to the hero; it leaves with the boss.
        if (dazhao is { IsAlive: true } effect && !effect.IsChildOf(GameObject)) effect.Destroy();
    }

    /// <summary>The boss's reaction to a blow: now and then a dodge, which takes nothing off the blow.</summary>
    protected virtual void React()
    {
        if (FightLinks.Random.Range(0, 101) < DodgeRoll || curAnim == DodgeClip) return;
        PlayDodgeSound();
        Play(DodgeClip, false, () => Play("daiji", true));
    }

    protected void PlayDodgeSound() => PlaySound(Bosses.GetShanBiSound, "dodge");

    private void AfterFinishClip()
    {
        if (configId == IdleAfterUltimateBossId) Play("daiji", true);
    }

    private void FireUltimate()
    {
        if (!EngineObject.Exists(dazhao))
        {
            Log.Error("trial boss " + FightText.Number(configId) + " has no ultimate effect; the fight ends with its finishing clip");
            RunFinish();
            return;
        }
        var effect = dazhao;
        effect.SetActive(true);
        if (Fight?.GetZhujuePos() is { IsAlive: true } hero) effect.SetParent(hero, false);
        effect.Transform.LocalPosition = Vector3.Zero;
        var figure = effect.GetComponentInChildren<Figure>(includeInactive: true);
        var entry = figure?.AnimationState.SetAnimation(0, UltimateClip, false);
        if (entry is null)
        {
            RunFinish();
            return;
        }
        entry.Event += (_, e) =>
        {
            if (e.Name == FireEvent) Strike();
            else if (e.Name == EndEvent) RunFinish();
        };
    }

    private void Strike()
    {
        PlatformMgr.Instance().Shake();
        Fight?.GetFightBG()?.ShakeBG();
        ShowJianLai();
    }

    private void RunFinish()
    {
        var done = finish;
        if (done is null) return;
        finish = () => { };
        done();
    }

    private void Say(Func<int, int> group, float seconds)
    {
        if (dialog is null) return;
        int id = FightData.Read(() => group(configId), 0, "trial boss " + FightText.Number(configId) + " has no lines");
        string line = FightData.Read(() => FightData.Table<ShiLianDialogHelper>().GetDialog(id, FightLinks.Random), "", "no lines in group " + FightText.Number(id));
        if (line.Length > 0) dialog.Show(line, seconds);
    }

    private void PlaySound(Func<int, string> sound, string what)
    {
        string name = FightData.Read(() => sound(configId), "", "trial boss " + FightText.Number(configId) + " has no " + what + " sound");
        if (name.Length > 0) FightLinks.Audio.PlaySound(name, 1f);
    }

    private static ShiLianBossHelper Bosses => FightData.Table<ShiLianBossHelper>();
}
