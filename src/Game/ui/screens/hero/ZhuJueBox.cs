/*
 * Keeps a hero figure that matches the worn weapon, with an aura on Red ones. Start registers the
 * aura's template, listens for SwitchWeapon and makes the first switch. SwitchWeapon drops the old
 * figure and requests a new one through HeroFigureLoad; OnFigureLoaded stores it, starts the idle
 * animation and calls RefreshEffect. That method loads the aura if there is none, or else moves
 * and tints it, and sets its visibility.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;

namespace Game.UI;

/// <summary>
/// The hero figure of the character view: the worn (or default) weapon's figure and skin under
/// "SpineRoot", idling, with the glowing aura along a Red weapon. A weapon change builds the
/// figure anew; only the latest request's figure is kept, and the aura moves over to it.
/// </summary>
public sealed class ZhuJueBox : Behaviour
{
    public const string SpineRootName = "SpineRoot";
    public const string WeaponName = "weapon";
    public const string IdleAnimation = "daiji";
    public static readonly Vector3 AuraPlace = new(17, 0, 0);
    public const float AuraScale = 0.3f;
    public const float AuraRotation = -90f;

    public GameObject? SpineRoot;
    public GameObject? shenqiEff;

    private Figure? figure;
    private GameObject? figureObject;
    private HeroFigureLoad? figureLoad;
    /// <summary>
    /// True from the aura's request until its arrival, so further refreshes in between don't
    /// request a second one.
    /// </summary>
    private bool effectLoading;
    /// <summary>
    /// Held so that OnDestroy removes the very delegate that Start added.
    /// </summary>
    private Action<string, string, string>? listener;

    /// <summary>The current figure; none before the first load arrives.</summary>
    public Figure? Figure => EngineObject.Exists(figure) ? figure : null;

    protected override void Start()
    {
        ShenQiAura.EnsureTemplate(World);
        listener = (_, _, _) => SwitchWeapon();
        EventManager.Instance().AddEventListener(KW_EventType.SwitchWeapon, listener);
        SwitchWeapon();
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.SwitchWeapon, listener);
        listener = null;
    }

    public void SwitchWeapon()
    {
        // Has to run before the figure is destroyed: the aura hangs below the figure's object and
        // would go with it.
        KeepAura();
        if (figureObject is { IsAlive: true } old) old.Destroy();
        figureObject = null;
        figure = null;
        figureLoad ??= new HeroFigureLoad(this);
        // Without equipment data the pending request is cancelled and the box stays empty.
        if (Worn() is not { } equipment)
        {
            figureLoad.Cancel();
            return;
        }
        figureLoad.Load(equipment.GetEquipWeaponEquipId(), GlobalFunc.LoadPrefab, SpineRoot ?? GameObject, OnFigureLoaded);
    }

    public void RefreshEffect()
    {
        var equipment = Worn();
        bool red = Guarded(() => equipment?.IsEquipRedWeapon() ?? false);
        // There is no anchor while a figure is still loading; the aura is then hidden below, and
        // OnFigureLoaded calls this method again.
        if (red && Anchor() is { } anchor)
        {
            if (EngineObject.Exists(shenqiEff))
            {
                Place(shenqiEff, anchor);
                Tint(shenqiEff);
            }
            else if (!effectLoading)
            {
                // Set before the call, because a callback that ran at once would clear it, and
                // setting it afterwards would block later loads.
                effectLoading = true;
                GlobalFunc.LoadPrefab(ShenQiAura.TemplatePath, anchor, OnEffectLoaded);
            }
        }
        if (EngineObject.Exists(shenqiEff)) shenqiEff.SetActive(red && figure is not null);
    }

    private void OnFigureLoaded(GameObject loaded, Figure graphic)
    {
        figureObject = loaded;
        figure = graphic;
        graphic.AnimationState.SetAnimation(0, IdleAnimation, true);
        Weapon()?.SetActive(true);
        RefreshEffect();
    }

    private void OnEffectLoaded(GameObject effect)
    {
        effectLoading = false;
        // The box may have been destroyed during the load, or an aura may already exist; the new
        // copy is then discarded.
        if (!IsAlive || EngineObject.Exists(shenqiEff))
        {
            effect.Destroy();
            return;
        }
        shenqiEff = effect;
        effect.Transform.LocalPosition = AuraPlace;
        effect.Transform.LocalScale = new Vector3(AuraScale, AuraScale, AuraScale);
        effect.Transform.LocalRotationZ = AuraRotation;
        // The weapon may have changed during the load, so the aura is tinted and shown or hidden
        // by what is worn now.
        RefreshEffect();
    }

    // The aura outlives the figure it glowed on, so a weapon change never loads it twice.
    private void KeepAura()
    {
        if (!EngineObject.Exists(shenqiEff)) return;
        shenqiEff.SetParent(GameObject, keepWorldPlacement: false);
        shenqiEff.SetActive(false);
    }

    private static void Place(GameObject effect, GameObject anchor)
    {
        // An aura already on this anchor keeps its placement; only a move to another parent sets
        // it again.
        if (effect.Parent == anchor) return;
        effect.SetParent(anchor, keepWorldPlacement: false);
        effect.Transform.LocalPosition = AuraPlace;
        effect.Transform.LocalScale = new Vector3(AuraScale, AuraScale, AuraScale);
        effect.Transform.LocalRotationZ = AuraRotation;
    }

    private void Tint(GameObject effect)
    {
        int itemId = Guarded(() => DataLinks.Table<EquipmentHelper>().GetItemId(Worn()?.GetEquipWeaponEquipId() ?? 0));
        var colour = GlobalFunc.GetEquipEffectColor(itemId);
        // Inactive targets are included because KeepAura switches the aura off, and RefreshEffect
        // tints it before switching it on again.
        foreach (var target in effect.GetComponentsInChildren<IColorTarget>(includeInactive: true)) target.Color = colour;
    }

    /// <summary>
    /// The weapon point is looked up from the figure's parent, not from the figure itself.
    /// </summary>
    private GameObject? Weapon() => figure?.GameObject.Parent?.Find(WeaponName);

    // Figures without a weapon point carry the aura on the figure itself.
    private GameObject? Anchor() => Weapon() ?? figure?.GameObject.Parent;

    private static Equipment? Worn() => PlayerData.Instance().Find<Equipment>(DataEnum.Equipment);

    /// <summary>
    /// Logs a failed read and returns the type's default, so a failed Red check counts as false and
    /// a failed item lookup as 0, and the figure still appears.
    /// </summary>
    private static T Guarded<T>(Func<T> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error("ZhuJueBox: " + e.Message);
            return default!;
        }
    }
}
