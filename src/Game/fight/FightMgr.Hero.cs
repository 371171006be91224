using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.Fight;

// The hero figure: built anew for every weapon, and driven by the rhythm.
public sealed partial class FightMgr : IRhythmHero
{
    public const float WeaponRebuildDelay = 0.5f;
    public const float DefaultMix = 0.1f;
    public static readonly string[] soundName = ["jian.wav", "qiang.wav", "dao.wav"];

    private Figure? zhuJueSpine;
    private GameObject? heroObject;
    private HeroFigureLoad? heroLoad;

    /// <summary>The hero figure currently loaded; none during a weapon change.</summary>
    public Figure? HeroFigure => EngineObject.Exists(zhuJueSpine) ? zhuJueSpine : null;

    /// <summary>
    /// The hero fights with another weapon: auto attack pauses, the HUD refreshes, and 0.5 s
    /// later the figure is built anew. Only the figure of the latest rebuild is kept, however
    /// the loads overtake each other.
    /// </summary>
    public void SwitchWeapon(int equipId)
    {
        rhythm?.StopAutoAtk();
        PlayerInfo?.RefreshPlayerInfo();
        CountTimeMgr.Instance.AddTimer(WeaponRebuildDelay, () =>
        {
            if (IsAlive) RebuildHero(equipId);
        });
    }

    /// <summary>How long the swing clip last started lasts at speed 1; 0.333 when there is none.</summary>
    public float GetCurSpineAnimDuration()
        => HeroFigure?.FindClip(FightRhythm.SwingAnim + CurAnimIndex.ToString(CultureInfo.InvariantCulture))?.Duration ?? 0.333f;

    private void RebuildHero(int equipId)
    {
        ReleaseHero(destroy: true);
        heroLoad ??= new HeroFigureLoad(this);
        heroLoad.Load(equipId, FightLinks.Prefabs.LoadPrefab, ZhujuePos, OnHeroLoaded);
    }

    private void OnHeroLoaded(GameObject loaded, Figure figure)
    {
        zhuJueSpine = figure;
        heroObject = loaded;
        figure.AnimationState.Event += OnHeroEvent;
        var mix = figure.AnimationState.Mix;
        mix.Default = DefaultMix;
        mix.Set("skill1", "skill2", 0f);
        mix.Set("skill2", "skill3", 0f);
        mix.Set("skill3", "skill1", DefaultMix);
        StartFight();
    }

    private void StartFight()
    {
        rhythm?.ResetZhuJueAnimState(EZhuJueState.Idle);
        if (FightData.YuQi is { } yuQi && yuQi.IsInBursting())
            CountTimeMgr.Instance.AddTimer(yuQi.GetBurstingReleaseTime(), () =>
            {
                if (IsAlive) RefreshAtkSpeed();
            });
        RefreshAtkSpeed();
    }

    private void OnHeroEvent(TrackEntry entry, FigureEvent figureEvent)
    {
        if (figureEvent.Name != "fire" || rhythm is null) return;
        rhythm.OnFire();
        HurtEnemy();
    }

    private void ReleaseHero(bool destroy = false)
    {
        if (zhuJueSpine is { } figure) figure.AnimationState.Event -= OnHeroEvent;
        if (destroy) heroObject?.Destroy();
        zhuJueSpine = null;
        heroObject = null;
    }

    bool IRhythmHero.HasFigure => HeroFigure is not null;

    void IRhythmHero.PlayIdle() => HeroFigure?.AnimationState.SetAnimation(0, FightRhythm.IdleAnim, true);

    void IRhythmHero.PlaySwing(int index)
    {
        HeroFigure?.AnimationState.SetAnimation(0, FightRhythm.SwingAnim + index.ToString(CultureInfo.InvariantCulture), false);
        PlaySwingSound();
    }

    void IRhythmHero.SetSpeed(float speed)
    {
        if (HeroFigure is { } figure) figure.TimeScale = speed;
    }

    void IRhythmHero.ShowRate(float rate) => PlayerInfo?.SetFrame(rate);

    void IRhythmHero.PulseRate() => PlayerInfo?.ExecuteFrameTween();

    void IRhythmHero.ShowForTap() => PlayerInfo?.Show();

    private static void PlaySwingSound()
    {
        if (FightData.Equipment is not { } equipment || !FightLinks.IsNoOpenPanel()) return;
        int kind = (int)equipment.GetEquipWeaponType();
        if (kind < 1 || kind > soundName.Length) return;
        FightLinks.Audio.PlaySound(soundName[kind - 1], FightLinks.Random.Range(0.75f, 1.2f));
    }
}
