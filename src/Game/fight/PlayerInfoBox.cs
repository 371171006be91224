using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Text;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Fight;

/// <summary>
/// The hero HUD: the active martial art with its kind, the attack rate and the critical chance.
/// It starts hidden; a tap shows it for 5 s (before the auto attack is unlocked), and after the
/// unlock it stays.
/// </summary>
public sealed class PlayerInfoBox : MonoSingle<PlayerInfoBox>
{
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public const float delayHideCD = 5f;
    public const string WeaponTypeIconFormat = "Atlas/ui_common.spriteatlas[weaponTypeIcon{0}].sprite";

    // Scene objects, set by the scene.
    public StageText? txtWuXueName;
    public StageText? txtFrame;
    public StageText? txtCritical;
    public StageIcon? imgWuXueType;

    private float delayHideTimer;
    private StageFade? canvasGroup;
    private Tween? tweener;
    private float? frameNormalScale;
    private bool listening;

    /// <summary>The HUD's opacity: 0 hidden, 1 shown.</summary>
    public float Alpha => CanvasGroup.Alpha;

    private StageFade CanvasGroup => canvasGroup ??= GetComponent<StageFade>() ?? GameObject.AddComponent<StageFade>();

    private float FrameNormalScale => frameNormalScale ??= txtFrame?.Transform.LocalScale.X ?? 1f;

    protected override void Awake()
    {
        base.Awake();
        CanvasGroup.Alpha = 0f;
    }

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.SwitchWuXue, OnSwitchWuXue);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.Instance().RemoveEventListener(KW_EventType.SwitchWuXue, OnSwitchWuXue);
    }

    protected override void Update()
    {
        if (delayHideTimer <= 0f) return;
        delayHideTimer -= World.Time.UnscaledDeltaTime;
        if (delayHideTimer > 0f) return;
        delayHideTimer = 0f;
        tweener = CanvasGroup.TweenFade(0f, 0.2f);
    }

    /// <summary>The active weapon art, its kind's icon and the critical chance, as they are now.</summary>
    public void RefreshPlayerInfo()
    {
        var wuXue = FightData.Module<WuXue>(DataEnum.WuXue);
        if (wuXue is not null)
        {
            try
            {
                int id = wuXue.GetSafeQiYongWeaponWuXue();
                var arts = FightData.Table<WuXueHelper>();
                if (txtWuXueName is not null) txtWuXueName.Text = arts.GetName(id);
                var kind = ((int)arts.GetWuXueType(id)).ToString(CultureInfo.InvariantCulture);
                imgWuXueType?.LoadTexture(AAManager.TextureFolder + string.Format(CultureInfo.InvariantCulture, WeaponTypeIconFormat, kind));
            }
            catch (KeyNotFoundException e)
            {
                Log.Error("the HUD cannot show the active art: " + e.Message);
            }
        }
        if (txtCritical is not null && FightData.Equipment is { } equipment)
            txtCritical.Text = FightText.GetLang1("critical") + equipment.GetEquipWeaponCriticalShowNumber() + "%";
    }

    public void SetFrame(float rate)
    {
        if (txtFrame is not null) txtFrame.Text = rate.ToString("F1", CultureInfo.InvariantCulture) + FightText.GetLang1("cnt_each_s");
    }

    /// <summary>The rate text swells and settles once.</summary>
    public void ExecuteFrameTween()
    {
        if (txtFrame is null) return;
        float normal = FrameNormalScale;
        World.Tweens.KillAll(txtFrame.Transform);
        txtFrame.Transform.LocalScale = new Vector3(normal, normal, 1f);
        txtFrame.Transform.TweenScale(normal + 0.2f, 0.1f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Shown now, hidden 5 s later unless shown again.</summary>
    public void Show() => Appear(delayHideCD);

    /// <summary>Shown for good.</summary>
    public void ShowAlway() => Appear(0f);

    public void Hide()
    {
        if (CanvasGroup.Alpha > 0f) CanvasGroup.Alpha = 0f;
    }

    public void StartDelayHide() => delayHideTimer = delayHideCD;

    private void Appear(float hideAfter)
    {
        tweener?.Kill();
        tweener = null;
        if (CanvasGroup.Alpha < 1f) CanvasGroup.Alpha = 1f;
        delayHideTimer = hideAfter;
    }

    private void OnSwitchWuXue(string info, string info2, string info3) => RefreshPlayerInfo();
}
