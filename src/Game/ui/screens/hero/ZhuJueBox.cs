using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Game.Config;
using Game.Core;
using Game.Data;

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
    private int generation;
    private bool effectLoading;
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
        int request = ++generation;
        KeepAura();
        if (figureObject is { IsAlive: true } old) old.Destroy();
        figureObject = null;
        figure = null;
        if (Worn() is not { } equipment) return;
        int equipId = equipment.GetEquipWeaponEquipId();
        var weapons = DataLinks.Table<WeaponHelper>();
        string path = MainScreenText.Read("the figure of weapon " + equipId, () => weapons.GetSpinePath(equipId));
        string skin = MainScreenText.Read("the skin of weapon " + equipId, () => weapons.GetSpineSkinName(equipId));
        if (path.Length == 0) return;
        GlobalFunc.LoadPrefab(path, SpineRoot ?? GameObject, loaded => OnFigureLoaded(loaded, skin, request));
    }

    public void RefreshEffect()
    {
        var equipment = Worn();
        bool red = Guarded(() => equipment?.IsEquipRedWeapon() ?? false);
        if (red && Anchor() is { } anchor)
        {
            if (EngineObject.Exists(shenqiEff))
            {
                Place(shenqiEff, anchor);
                Tint(shenqiEff);
            }
            else if (!effectLoading)
            {
                effectLoading = true;
                GlobalFunc.LoadPrefab(ShenQiAura.TemplatePath, anchor, OnEffectLoaded);
            }
        }
        if (EngineObject.Exists(shenqiEff)) shenqiEff.SetActive(red && figure is not null);
    }

    private void OnFigureLoaded(GameObject loaded, string skin, int request)
    {
        if (request != generation || !IsAlive)
        {
            Log.Info("ZhuJueBox: a hero figure of an earlier weapon change arrived late and is dropped");
            loaded.Destroy();
            return;
        }
        loaded.Transform.LocalPosition = Vector3.Zero;
        loaded.Transform.LocalScale = Vector3.One;
        var graphic = loaded.GetComponentInChildren<Figure>(includeInactive: true);
        if (graphic is null)
        {
            Log.Error("ZhuJueBox: the hero template \"" + loaded.Name + "\" holds no figure");
            loaded.Destroy();
            return;
        }
        figureObject = loaded;
        figure = graphic;
        if (skin.Length > 0 && !graphic.SetSkin(skin)) Log.Error("ZhuJueBox: the hero figure has no skin \"" + skin + "\"");
        graphic.SetSlotsToSetupPose();
        graphic.Apply();
        graphic.AnimationState.SetAnimation(0, IdleAnimation, true);
        Weapon()?.SetActive(true);
        RefreshEffect();
    }

    private void OnEffectLoaded(GameObject effect)
    {
        effectLoading = false;
        if (!IsAlive || EngineObject.Exists(shenqiEff))
        {
            effect.Destroy();
            return;
        }
        shenqiEff = effect;
        effect.Transform.LocalPosition = AuraPlace;
        effect.Transform.LocalScale = new Vector3(AuraScale, AuraScale, AuraScale);
        effect.Transform.LocalRotationZ = AuraRotation;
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
        foreach (var target in effect.GetComponentsInChildren<IColorTarget>(includeInactive: true)) target.Color = colour;
    }

    private GameObject? Weapon() => figure?.GameObject.Parent?.Find(WeaponName);

    // Figures without a weapon point carry the aura on the figure itself.
    private GameObject? Anchor() => Weapon() ?? figure?.GameObject.Parent;

    private static Equipment? Worn() => PlayerData.Instance().Find<Equipment>(DataEnum.Equipment);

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
