/*
 * Runs one side of an automatic duel, from loading the weapon figure to scoring and showing hits.
 * The setup calls store the numbers, and SetEquipId starts a load that ends in OnFigureLoaded,
 * which hooks the figure's events, derives the swing rate and reports to the owner. StartFight
 * then arms a timer that Update counts down. When it runs out, Swing starts a clip, and the clip's
 * "fire" event adds to this fighter's total and calls Hurt on the target, which just shows the
 * blow. StopFight disarms the timer and drops the target.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// One duel fighter: a weapon figure that swings by itself at a fixed rate, each swing one hit on
/// the other fighter. Fighters have no hit points; the score is the damage dealt.
/// </summary>
public sealed class DuiJueUnitAddin : Behaviour
{
    public const string DamagePosName = "damagePos";
    public const string EffectPosName = "effectPos";
    /// <summary>
    /// Figure speed at one swing per second; ResetTimeScale multiplies it by the attack rate and
    /// the fight scale.
    /// </summary>
    public const float SpeedConstant = 0.33f;
    public const float PlayerFigureX = -50f;

    public GameObject? damagePos;
    public GameObject? effectPos;
    public Figure? zhuJueSpine;
    public DuiJueUnitAddin? curTarget;
    public bool isMe;
    /// <summary>
    /// Seconds to the next swing; zero or less means disarmed, and Update then does nothing.
    /// </summary>
    public float autoAttackTimer;
    public float autoAttackInterval;
    public readonly string[] hitEffectNames = ["1", "2", "3"];
    public int hitEffectIndex;
    public string spineAnimName = "daiji";
    public int curAnimIndex;
    public int startAnimIndex = 1;
    public int maxAnimIndex = 3;
    public IDuelOwner? owner;
    public bool isStart;
    public float fightTimeScale = 1f;
    public int continueFailCnt;

    private long totalDamage;
    /// <summary>
    /// Used for the critical roll and the skip score, while showCriticalRario is merely handed out
    /// through ShowCritical.
    /// </summary>
    private float criticalRatio;
    private float showCriticalRario;
    /// <summary>
    /// Swings per second; the interval between swings is its inverse.
    /// </summary>
    private float frame;
    private float showFrame;
    private double power;
    private int equipId;
    /// <summary>
    /// Number of the latest SetEquipId call, by which a finished load tells whether it is still
    /// wanted.
    /// </summary>
    private int figureGeneration;

    public long Damage { get => totalDamage; set => totalDamage = value; }
    public float Critical => criticalRatio;
    public float ShowCritical => showCriticalRario;
    public float Frame => frame;
    public float ShowFrame => showFrame;
    public double Power => power;
    public int EquipId => equipId;

    /// <summary>The player's fighter reads its own numbers; the opponent's come from the setters.</summary>
    public void Init(bool isMe)
    {
        totalDamage = 0;
        this.isMe = isMe;
        damagePos ??= GameObject.Find(DamagePosName);
        effectPos ??= GameObject.Find(EffectPosName);
        // The opponent's critical chance and power are left as they were, so its setters may run
        // before or after this call.
        if (!isMe) return;
        continueFailCnt = FightData.Module<DuiJue>(DataEnum.DuiJue)?.GetContinueFailCnt() ?? 0;
        criticalRatio = showCriticalRario = FightData.Equipment?.GetEquipWeaponCritical() ?? 0f;
        // The artefact bonus is a fraction on top of the attribute: 0.2 with a power of 1000 gives
        // 1200.
        power = (1.0 + FightData.ArtefactRatio(EShenQiEffectType.YuQiDamagePromote)) * GlobalFunc.GetAttributeValue(EAttribute.Power);
    }

    public void SetCritical(float criticalRatio, float showCriticalRario)
    {
        this.criticalRatio = criticalRatio;
        this.showCriticalRario = showCriticalRario;
    }

    public void SetAtkSpeed(float frame, float showFrame)
    {
        this.frame = frame;
        this.showFrame = showFrame;
    }

    public void SetPower(long power) => this.power = power;

    /// <summary>Loads the weapon's figure; once it stands the fighter idles and tells its owner.</summary>
    public void SetEquipId(int equipId)
    {
        this.equipId = equipId;
        // Raised before the path check, so even a weapon without a figure cancels a load still
        // under way.
        int generation = ++figureGeneration;
        string what = "the duel fighter has no figure for weapon " + FightText.Number(equipId);
        string path = FightData.Read(() => FightData.Weapons.GetSpinePath(equipId), "", what);
        string skin = FightData.Read(() => FightData.Weapons.GetSpineSkinName(equipId), "", what);
        if (path.Length == 0)
        {
            // Without a figure the fighter stands empty and deals nothing, but the duel goes on.
            owner?.OnReady();
            return;
        }
        FightLinks.Prefabs.LoadPrefab(path, GameObject, loaded => OnFigureLoaded(loaded, skin, generation));
    }

    public void SetTarget(DuiJueUnitAddin? unit)
    {
        // Null keeps the present target; StopFight is what clears it.
        if (unit is not null) curTarget = unit;
    }

    public void StartFight()
    {
        isStart = true;
        // Just above zero, since Update ignores a timer at zero; the first swing comes almost at
        // once instead of after a full interval.
        autoAttackTimer = 0.01f;
    }

    public void StopFight()
    {
        isStart = false;
        autoAttackTimer = 0;
        // A swing under way may still fire its event; with no target it adds no damage after the
        // stop.
        curTarget = null;
        PlayIdle();
    }

    public void ResetTimeScale(float fightScale)
    {
        fightTimeScale = fightScale;
        // At 2 swings per second the interval is 0.5 and the figure plays at 0.33 / 0.5 = 0.66, or
        // 1.32 at fight scale 2. A rate of zero gives an endless interval and a figure speed of 0.
        // The fight scale stays out of the interval because Update already applies it to the
        // elapsed time.
        autoAttackInterval = frame > 0 ? 1f / frame : float.PositiveInfinity;
        if (zhuJueSpine is { } figure) figure.TimeScale = SpeedConstant / autoAttackInterval * fightScale;
    }

    /// <summary>Adds what this fighter would still deal in the seconds left, without showing hits.</summary>
    public void ExecuteJumpFightDamage(float releaseTime) => totalDamage += Modes.DuelScore.SkipDamage(frame, releaseTime, power, criticalRatio);

    public void RefreshUI() => owner?.RefreshUI();

    protected override void Update()
    {
        if (autoAttackTimer <= 0) return;
        autoAttackTimer -= World.Time.UnscaledDeltaTime * fightTimeScale;
        if (autoAttackTimer > 0) return;
        // Restarts from the full interval, dropping any overrun, so a long frame yields one swing
        // at most. With an infinite interval the opening swing is the last.
        autoAttackTimer = autoAttackInterval;
        Swing();
    }

    protected override void OnDestroy()
    {
        // Unhooks the handler so the figure's animation state no longer refers to this fighter.
        if (zhuJueSpine is { } figure) figure.AnimationState.Event -= OnFigureEvent;
    }

    private void OnFigureLoaded(GameObject loaded, string skin, int generation)
    {
        // Loads may finish late: if a second weapon was set meanwhile, the first arrives with
        // generation 1 against 2 and is destroyed, as it is when the fighter itself is gone.
        if (generation != figureGeneration || !IsAlive)
        {
            loaded.Destroy();
            return;
        }
        loaded.Transform.LocalPosition = new Vector3(isMe ? PlayerFigureX : 0f, 0f, 0f);
        loaded.Transform.LocalScale = Vector3.One;
        var figure = loaded.GetComponentInChildren<Figure>(includeInactive: true);
        if (figure is null)
        {
            Log.Error("the duel figure \"" + loaded.Name + "\" holds no figure");
            loaded.Destroy();
            return;
        }
        zhuJueSpine = figure;
        figure.AnimationState.Event += OnFigureEvent;
        if (skin.Length > 0 && figure.Data?.FindSkin(skin) is not null) figure.SetSkin(skin);
        figure.SetSlotsToSetupPose();
        figure.Apply();
        var mix = figure.AnimationState.Mix;
        mix.Default = FightMgr.DefaultMix;
        // These pairs override the default mix: the combo cuts straight from skill1 to skill2 to
        // skill3, and blends only on its way back to skill1.
        mix.Set("skill1", "skill2", 0f);
        mix.Set("skill2", "skill3", 0f);
        mix.Set("skill3", "skill1", FightMgr.DefaultMix);
        loaded.SetAsFirstSibling();
        PlayIdle();
        // Must precede ResetTimeScale, which derives the interval from the rate. The opponent's
        // rate comes from SetAtkSpeed, so setting it after this point needs another ResetTimeScale
        // to take effect. That call also replaces the speed of 1 PlayIdle has just set.
        if (isMe) frame = showFrame = FightData.YuQi?.GetNormalAtkSpeed() ?? 0f;
        ResetTimeScale(1f);
        owner?.OnReady();
    }

    private void Swing()
    {
        if (zhuJueSpine is not { } figure) return;
        // Starts at 0, so the clips run skill1, skill2, skill3, then skill1 again.
        curAnimIndex = curAnimIndex >= maxAnimIndex ? startAnimIndex : curAnimIndex + 1;
        spineAnimName = "skill";
        figure.AnimationState.SetAnimation(0, "skill" + curAnimIndex.ToString(CultureInfo.InvariantCulture), false);
        PlaySwingSound();
    }

    private void PlayIdle()
    {
        spineAnimName = "daiji";
        if (zhuJueSpine is not { } figure) return;
        figure.AnimationState.SetAnimation(0, "daiji", true);
        figure.TimeScale = 1f;
    }

    private void OnFigureEvent(TrackEntry entry, FigureEvent figureEvent)
    {
        // Damage falls at the clip's "fire" event, not when the swing starts; a missing or
        // destroyed target means nothing is scored.
        if (figureEvent.Name != "fire" || curTarget is not { IsAlive: true } target) return;
        bool isCritical = RollCritical(criticalRatio, FightLinks.Random);
        double value = isCritical ? power * FightData.Read(() => FightData.Parameters.GetCriticalHarmNum(), 1f, "the critical multiplier is missing") : power;
        // The cast drops the fraction, so 1234.9 scores 1234, and the total and the number shown
        // agree.
        long damage = (long)value;
        totalDamage += damage;
        target.Hurt(damage, isCritical);
    }

    /// <summary>One critical roll: the draw reaches a little past 1, so even a certain chance misses about once in a hundred.</summary>
    public static bool RollCritical(float criticalRatio, Engine.Randomness.RandomSource random) => random.Range(0f, 1.01f) <= criticalRatio;

    /// <summary>Shows a hit on this fighter: its number, the hit effect and the hit sound.</summary>
    public void Hurt(long damage, bool isCritical)
    {
        var at = (damagePos is { IsAlive: true } point ? point : GameObject).Transform.Position;
        if (isCritical) DamageNumberMgr.Instance.CreateCritical(damage, new Vector2(at.X, at.Y));
        else
        {
            var random = FightLinks.Random;
            // The sign sends the player's numbers to the opposite side from the opponent's.
            int sideways = isMe ? -random.RangeInclusive(120, 200) : random.RangeInclusive(120, 200);
            WXDigitsCanvasBatch.EmitWorld(-damage, at, Color.White, 60f, 1.2f, sideways, random.Range(500, 600), random.Range(1200, 1500), null);
        }
        PlayHitEffect();
        var sound = FightData.Read(() => FightData.Weapons.GetHitSoundWithEquipId(equipId, FightLinks.Random), "", "no hit sound for weapon " + FightText.Number(equipId));
        if (sound.Length > 0) FightLinks.Audio.PlaySound(sound, 1f);
    }

    private void PlayHitEffect()
    {
        // The name is both the pool key and the template name, and HitEffectBox returns the effect
        // under it, so all three must match.
        string name = isMe ? HitEffectBox.PlainEffect : FightData.Equipment?.GetHitEffectName() ?? HitEffectBox.PlainEffect;
        var at = effectPos ?? GameObject;
        var effect = GameObjectPoolMgr.Instance.Get(name, at) ?? EffectMgr.Instance.AddEffect(name, at);
        effect?.GetComponent<HitEffectBox>()?.Init(hitEffectNames[hitEffectIndex], name);
        hitEffectIndex = (hitEffectIndex + 1) % hitEffectNames.Length;
    }

    private static void PlaySwingSound()
    {
        if (FightData.Equipment is not { } equipment || !FightLinks.IsNoOpenPanel()) return;
        int kind = (int)equipment.GetEquipWeaponType();
        // Weapon types count from 1 and the array from 0, so type 1 plays soundName[0]; a type
        // outside the array stays silent.
        if (kind < 1 || kind > FightMgr.soundName.Length) return;
        FightLinks.Audio.PlaySound(FightMgr.soundName[kind - 1], FightLinks.Random.Range(0.75f, 1.2f));
    }
}
