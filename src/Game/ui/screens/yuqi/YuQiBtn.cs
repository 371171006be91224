using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The main screen's YuQi entry: unlocks the auto attack at the unlock level (or for an
/// advertisement while below it), shows the locked or unlocked look and pulses while unlocked,
/// four times faster during a burst.
/// </summary>
public sealed class YuQiBtn : Behaviour
{
    public const string UnlockAds = "ads_yuqi_unlock";
    public const float PulseLow = 0.3f;
    public const float PulseHalf = 2f;
    public const float BurstPulseHalf = 0.5f;

    public static readonly Color LockedTint = new(128, 128, 128);

    public GameObject? openShow;
    public GameObject? closeShow;
    public Image? icon;
    public CanvasGroup? canvasGroup;
    public Tween? tweener;

    /// <summary>The entry's own tint, which the unlocked look keeps and the locked look darkens.</summary>
    public Color iconTint = Color.White;

    private static YuQi? Module => PlayerData.Instance().Find<YuQi>(DataEnum.YuQi);

    protected override void Start()
    {
        // The plain opener of the main screen's entry would open the screen while still locked.
        if (GetComponent<MainEntry>() is { } opener) GetComponent<Button>()?.OnClick.Remove(opener.Open);
        SceneEventBinding.Bind(GameObject, KW_EventType.FlushLevel, () =>
        {
            if (CheckLvUnlock()) Refresh();
        });
        foreach (var kind in new[] { KW_EventType.YuQiUnlock, KW_EventType.YuQiBurst, KW_EventType.YuQiBurstDone })
            SceneEventBinding.Bind(GameObject, kind, Refresh);
        CheckLvUnlock();
        Refresh();
    }

    protected override void OnDestroy() => tweener?.Kill();

    public bool CheckLvUnlock()
    {
        if (Module is not { } yuQi || yuQi.IsUnlock()) return false;
        int level = PlayerData.Instance().Find<Level>(DataEnum.Level)?.GetCurLevel() ?? 0;
        if (level < DataLinks.Table<Config.CanshuHelper>().GetYuQiUnlockLv()) return false;
        yuQi.Unlock();
        return true;
    }

    public void Refresh()
    {
        var yuQi = Module;
        bool unlocked = yuQi?.IsUnlock() == true;
        openShow?.SetActive(unlocked);
        closeShow?.SetActive(!unlocked);
        if (icon is not null) icon.Color = unlocked ? iconTint : Color.Multiply(iconTint, LockedTint);
        tweener?.Kill();
        tweener = null;
        if (canvasGroup is null) return;
        canvasGroup.Alpha = 1;
        if (!unlocked) return;
        float half = yuQi!.IsInBursting() ? BurstPulseHalf : PulseHalf;
        tweener = canvasGroup.TweenFade(PulseLow, half).From(1).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void ClickBtn()
    {
        if (Module is not { } yuQi)
        {
            Log.Info("YuQiBtn: no YuQi record to open");
            return;
        }
        if (yuQi.IsUnlock())
        {
            DataLinks.Panels.OpenPanel(UIYuQiPanel.PanelName);
            return;
        }
        PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).PlayAds(() =>
        {
            yuQi.Unlock();
            Refresh();
            DataLinks.Panels.OpenPanel(UIYuQiPanel.PanelName);
        }, UnlockAds, "");
    }
}
