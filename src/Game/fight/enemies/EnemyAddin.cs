using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Game.Core;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// An opponent on the stage: a figure with a hit point pool that enters, idles, flinches at each
/// blow (a looping flinch while the hero swings fast), dies and goes back to the pool under the
/// template path it was built from. Numbers, hit effects and hit sounds show only while no screen
/// panel covers the fight; the blow, the death and the rewards always happen.
/// </summary>
public class EnemyAddin : Behaviour
{
    public const string DamagePosName = "damagePos";
    public const string EffectPosName = "effectPos";

    /// <summary>At this attack rate or more the enemy loops its flinch while blows keep coming.</summary>
    public const float FastHurtRate = 7f;

    public static readonly Color hurtRed = new(255, 175, 158);
    private const float RedFlashSeconds = 0.05f;

    protected float hpWidthMax;
    protected Vector2 hpSize;
    protected int configId;
    protected int index;
    protected long hp;
    protected string createPath = "";
    protected long maxHp;
    protected Figure? spine;
    protected GameObject? damagePos;
    protected GameObject? effectPos;
    protected string curAnim = "";
    protected bool isContinueHurt;
    protected readonly string[] hitEffectNames = ["1", "2", "3"];
    protected int hitEffectIndex;
    private bool listening;

    /// <summary>The creator that made it current; it hears of the death.</summary>
    public EnemyCreator? Creator { get; internal set; }

    public int ConfigId => configId;

    public int Index => index;

    public long HP => hp;

    public long MaxHp => maxHp;

    public string CurAnim => curAnim;

    public Figure? Spine => spine;

    protected FightMgr? Fight => Creator?.Owner;

    protected override void Awake() => FindParts();

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.FightTimeScaleStart, OnFightTimeScale);
        EventManager.Instance().AddEventListener(KW_EventType.FightTimeScaleEnd, OnFightTimeScale);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        EventManager.Instance().RemoveEventListener(KW_EventType.FightTimeScaleStart, OnFightTimeScale);
        EventManager.Instance().RemoveEventListener(KW_EventType.FightTimeScaleEnd, OnFightTimeScale);
    }

    public void SetIndex(int value) => index = value;

    public void SetReady() => Creator?.SetReady(this);

    /// <summary>Kept for the screens that want to hear of blows; nothing invokes it.</summary>
    public Action<int>? DamageCallback { get; private set; }

    public void SetDamageCallback(Action<int> callback) => DamageCallback = callback;

    /// <summary>Full hit points from the enemy table and the entrance, for a fresh build or one taken from the pool.</summary>
    public virtual void Init(int configId, string path)
    {
        this.configId = configId;
        createPath = path;
        FindParts();
        spine = GameObject.GetComponentInChildren<Figure>(includeInactive: true);
        if (spine is not null)
        {
            var mix = spine.AnimationState.Mix;
            mix.Set("siwang", "chuchang", 0f);
            mix.Set("shouji1", "shouji1", 0f);
            mix.Set("shouji2", "shouji2", 0f);
            mix.Set("shouji2", "shouji3-bujian", 0f);
            mix.Set("shouji3-bujian", "daiji", 0f);
            mix.Set("daiji", "shouji1", 0f);
            mix.Set("daiji", "shouji2", 0f);
        }
        hp = maxHp = TableHp();
        ResetAnim();
    }

    /// <summary>The entrance, then idling.</summary>
    public virtual void ResetAnim() => Play("chuchang", false, PlayIdleIfAlive);

    /// <summary>Back to full hit points and the entrance.</summary>
    public virtual void ResetState()
    {
        hp = maxHp = TableHp();
        RefreshHp();
        spine?.AnimationState.ClearTracks();
        ResetAnim();
    }

    public virtual void RefreshHp() { }

    /// <summary>One blow: the loss, its number and effects, then death or a flinch.</summary>
    public virtual void Hurt(float damage, bool isCritical)
    {
        if (hp <= 0) return;
        long loss = FightDamage.Loss(damage, FightData.ArtefactRatio(EShenQiEffectType.YuQiDamagePromote));
        hp -= loss;
        RefreshHp();
        if (FightLinks.IsNoOpenPanel()) ShowDamage(loss, isCritical);
        PlayHitEffect(true);
        PlayHitSound();
        if (hp <= 0)
        {
            Dead();
            if (IsBoss) Creator?.OnBossDead(this);
            else Creator?.OnSingleDead(this);
            return;
        }
        PlayHurtAnimation();
    }

    /// <summary>The death: the last clip, then back to the pool; the kill counts for the missions.</summary>
    public virtual void Dead()
    {
        hp = 0;
        if (Play("siwang", false, ToPool) is null) ToPool();
        FightData.Module<Mission>(DataEnum.Mission)?.AddDefeatValue(configId);
        EventManager.Instance().EventTrigger(KW_EventType.EnemyDead, FightText.Number(configId), "", "");
    }

    /// <summary>A hit effect at the effect point and, when asked, a short red flash of the figure.</summary>
    public void PlayHitEffect(bool IsShanHong)
    {
        if (!FightLinks.IsNoOpenPanel()) return;
        if (FightData.Equipment is { } equipment)
        {
            string name = equipment.GetHitEffectName();
            var at = effectPos ?? GameObject;
            var effect = GameObjectPoolMgr.Instance.Get(name, at) ?? EffectMgr.Instance.AddEffect(name, at);
            effect?.GetComponent<HitEffectBox>()?.Init(hitEffectNames[hitEffectIndex], name);
            hitEffectIndex = (hitEffectIndex + 1) % hitEffectNames.Length;
        }
        if (IsShanHong && spine is { } figure)
        {
            figure.Color = hurtRed;
            CountTimeMgr.Instance.AddTimer(RedFlashSeconds, () =>
            {
                if (EngineObject.Exists(figure)) figure.Color = Color.White;
            });
        }
    }

    public void PlayHitSound()
    {
        if (!FightLinks.IsNoOpenPanel() || FightData.Equipment is not { } equipment) return;
        var sound = FightData.Weapons.GetHitSoundWithEquipId(equipment.GetEquipWeaponEquipId(), FightLinks.Random);
        if (sound.Length > 0) FightLinks.Audio.PlaySound(sound, 1f);
    }

    /// <summary>The hit point bar and its percentage; the bar's holder shows only while the enemy lives.</summary>
    protected void ShowHp(StageBar? bar, StageText? text)
    {
        float ratio = maxHp > 0 ? (float)hp / maxHp : 0f;
        if (bar is not null)
        {
            bar.Size = new Vector2(hpWidthMax * ratio, hpSize.Y);
            bar.GameObject.Parent?.SetActive(hp > 0);
        }
        if (text is not null) text.Text = (ratio * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Sets a clip on the figure's first track; the completion runs at each end of it.</summary>
    protected TrackEntry? Play(string name, bool loop, Action? onComplete = null)
    {
        curAnim = name;
        var entry = spine?.AnimationState.SetAnimation(0, name, loop);
        if (entry is not null && onComplete is not null) entry.Complete += _ => onComplete();
        return entry;
    }

    protected bool IsBoss => FightData.Enemies.ContainEnemy(configId) && FightData.Enemies.GetEnemyType(configId) == EEnemyType.Boss;

    private void PlayHurtAnimation()
    {
        isContinueHurt = true;
        if (curAnim == "shouji3-bujian") return;
        float rate = Fight?.CurFingerFrame ?? FightRhythm.FrameDownLimit;
        if (rate < FastHurtRate)
        {
            Play("shouji1", false, PlayIdleIfAlive);
            return;
        }
        if (curAnim == "shouji2") return;
        isContinueHurt = false;
        Play("shouji2", true, OnFastHurtPass);
    }

    // A pass of the looping flinch ended: blows came during it, so it loops on; or none did, so the enemy recovers.
    private void OnFastHurtPass()
    {
        if (hp <= 0) return;
        if (isContinueHurt)
        {
            isContinueHurt = false;
            return;
        }
        Play("shouji3-bujian", false, PlayIdleIfAlive);
    }

    private void PlayIdleIfAlive()
    {
        if (hp > 0) Play("daiji", true);
    }

    protected void ShowDamage(long loss, bool isCritical)
    {
        var at = (damagePos is { IsAlive: true } point ? point : GameObject).Transform.Position;
        if (isCritical)
        {
            DamageNumberMgr.Instance.CreateCritical(loss, new Vector2(at.X, at.Y));
            return;
        }
        var random = FightLinks.Random;
        WXDigitsCanvasBatch.EmitWorld(-loss, at, Color.White, 60f, 1.2f,
            random.Range(120, 200), random.Range(500, 600), random.Range(1200, 1500), null);
    }

    private void ToPool()
    {
        if (IsAlive) GameObjectPoolMgr.Instance.Push(createPath, GameObject);
    }

    private void OnFightTimeScale(string info, string info2, string info3)
    {
        if (spine is null || Fight is not { } fight) return;
        if (int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out var named) && named == index)
            spine.TimeScale = fight.FightTimeScale;
    }

    // An enemy missing from its table falls at the first blow rather than standing for ever.
    private long TableHp() => FightData.Read(() => FightData.Enemies.GetHp(configId), 1L, "enemy " + FightText.Number(configId) + " has no hit points");

    protected void FindParts()
    {
        damagePos ??= GameObject.Find(DamagePosName);
        effectPos ??= GameObject.Find(EffectPosName);
    }
}
