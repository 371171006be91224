using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// A menu entry that opens its screen by name: it pops, then opens the screen blurred or not,
/// or first plays the "SecondLevelTrans" transition effect, opening the screen in its pause.
/// A locked system's entry shows the lock toast instead.
/// </summary>
public sealed class MenuBtn : Behaviour
{
    public const string EffectAddress = "Assets/AddressResources/Prefabs/Effect/SecondLevelTrans.prefab";
    public const string EffectPanelPath = "Canvas/EffectPanel";
    public const float PopScale = 1.1f;
    public const float PopSeconds = 0.2f;

    public string pannelName = "";
    public bool isBlur = true;
    public bool isShowSecondSpine;
    public Figure? secondTrans;
    public Vector3 originScale = Vector3.One;

    private GameObject? _effect;

    /// <summary>
    /// The memory collection in the transition's pause; it calls its argument when done.
    /// Start-up points it at the collection manager; by default it goes on at once.
    /// </summary>
    public static Action<Action> DelayStartGC { get; set; } = next => next();

    public void EnterBtn()
    {
        if (string.IsNullOrEmpty(pannelName)) return;
        if (GameObject.GetComponent<ISystemGate>() is { } gate && gate.IsCheckOpen() != ISystemGate.Open)
        {
            gate.ShowNoOpen();
            return;
        }
        RunBtn();
    }

    public void RunBtn()
    {
        Transform.LocalScale = new Vector3(PopScale);
        Transform.TweenScale(originScale.X, PopSeconds).SetEase(Ease.InOutCubic);
        if (isShowSecondSpine)
        {
            PlayTransition();
            return;
        }
        var manager = UIOpenPanelMgr.Instance();
        if (isBlur) manager?.OpenPanel(pannelName);
        else manager?.NoBlurOpenPanelCall(pannelName);
    }

    protected override void Awake() => originScale = Transform.LocalScale;

    private void PlayTransition()
    {
        if (!World.Templates.Contains(EffectAddress))
        {
            Log.Error("MenuBtn: no transition effect \"" + EffectAddress + "\"; \"" + pannelName + "\" opens without it");
            OpenAfterTransition();
            return;
        }
        var panel = UiScene.Find(EffectPanelPath);
        PlatformMgr.Instance().LoadPrefab(EffectAddress, template =>
        {
            var effect = template.Instantiate(panel);
            if (!effect.IsAlive) return;
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.SetActive(true);
            _effect = effect;
            secondTrans = effect.GetComponentInChildren<Figure>(includeInactive: true);
            var first = secondTrans?.AnimationState.SetAnimation(0, "1", false);
            if (first is null)
            {
                Log.Error("MenuBtn: the transition effect has no figure with a clip \"1\"; \"" + pannelName + "\" opens without it");
                effect.Destroy();
                OpenAfterTransition();
                return;
            }
            first.Complete += _ =>
            {
                DelayStartGC(PlaySecondHalf);
                OpenAfterTransition();
            };
        });
    }

    // The transition always opens with the standard open, whatever isBlur says.
    private void OpenAfterTransition() => UIOpenPanelMgr.Instance()?.OpenPanel(pannelName);

    private void PlaySecondHalf()
    {
        var effect = _effect;
        if (secondTrans is not { IsAlive: true } figure || figure.AnimationState.SetAnimation(0, "2", false) is not { } second)
        {
            EngineObject.Destroy(effect);
            return;
        }
        second.MixDuration = 0;
        second.Complete += _ => EngineObject.Destroy(effect);
    }
}
