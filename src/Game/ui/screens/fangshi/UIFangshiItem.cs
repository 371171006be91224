/*
 * Shows one market property as a closed or an opened card and plays its payout text. Start looks
 * the property up in the player's data and sets isUnlock, on which the other methods depend:
 * SetNoOpenState lays out the closed card, SetOpenState the opened one. While closed, the price
 * colour and dot are rechecked about once a second from Update. OpenZican moves a closed card to
 * the opened state, and UIFangshiPanel calls SetOpenState and GetAward on its cards when its
 * events fire.
 */
using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// One property's card: while closed its opening price (red while the silver is short) and the
/// open button; once opened its level, income, the next level's gain and the level-up button,
/// and the "+N" that rises with each payout.
/// </summary>
public sealed class UIFangshiItem : Behaviour
{
    public static readonly Color Short = new(255, 0, 0);
    public static readonly Vector2 AwardFrom = new(0, 76);
    public static readonly Vector2 AwardTo = new(0, 100);
    public const float AwardRise = 0.5f;
    public const float AwardFade = 0.7f;

    public int fangshiId;
    public SystemCheckAddin? SystemOpen;
    public GameObject? GetBox;
    public Label? NameShow;
    public Label? LvShow;
    public GameObject? MaxShow;
    public Label? XiaoYiFont;
    public Label? NextLvXiaoyiFont;
    public GameObject? LvupBtn;
    public GameObject? OpenBtn;
    public GameObject? OpenPsPanel;
    public GameObject? NextLvPsPanel;
    public Label? jinbiShow;
    public Label? addawardBoxShow;
    /// <summary>
    /// Seconds left until the next silver check.
    /// </summary>
    public float fdtCheckRed = 1;
    public bool isUnlock;

    /// <summary>The price's colour while the silver covers it: ink, as white would vanish on the paper.</summary>
    public Color enoughColour = UiKit.Ink;

    private Tween? rise;
    private Tween? fade;

    protected override void Start()
    {
        SystemOpen?.EventCheckSystem();
        // The record has to carry this card's own id. The test against 0 keeps a card without an
        // id from matching a record whose id is 0.
        if (FangshiBook.Module?.GetDataById(fangshiId)?.id == fangshiId && fangshiId != 0)
        {
            // Must be set first, as SetOpenState returns at once while it is false.
            isUnlock = true;
            SetOpenState();
        }
        else SetNoOpenState();
        if (NameShow is not null) NameShow.Text = FangshiBook.Name(fangshiId);
    }

    protected override void Update()
    {
        fdtCheckRed -= World.Time.DeltaTime;
        if (fdtCheckRed > 0) return;
        // Restarts from a full second instead of adding one, so a frame of 3.5 seconds causes one
        // check and not several.
        fdtCheckRed = 1;
        ResetJieSuoColor();
    }

    protected override void OnDestroy()
    {
        // A fade left running would call back into GetBox after the card is gone.
        rise?.Kill();
        fade?.Kill();
    }

    public void SetNoOpenState()
    {
        OpenBtn?.SetActive(true);
        OpenPsPanel?.SetActive(true);
        NextLvPsPanel?.SetActive(false);
        LvupBtn?.SetActive(false);
        GetBox?.SetActive(false);
        MaxShow?.SetActive(false);
        LvShow?.GameObject.SetActive(false);
        XiaoYiFont?.GameObject.SetActive(false);
        if (jinbiShow is not null) jinbiShow.Text = GlobalFunc.FormatNum(FangshiBook.Price(fangshiId));
        ResetJieSuoColor();
    }

    /// <summary>The price red and the open dot hidden while the silver is short.</summary>
    public void ResetJieSuoColor()
    {
        if (isUnlock) return;
        bool enough = PlayerData.GetCurrency().CheckCnt(CurrencyEnum.YinLiang, FangshiBook.Price(fangshiId));
        if (jinbiShow is not null) jinbiShow.Color = enough ? enoughColour : Short;
        RedPoint(OpenBtn)?.SetActive(enough);
    }

    public void SetOpenState()
    {
        // The panel calls this on its cards without asking their state, so closed ones must drop
        // out here.
        if (!isUnlock) return;
        int lv = FangshiBook.Module?.GetLv(fangshiId) ?? 0;
        bool max = FangshiBook.IsMax(fangshiId, lv);
        OpenBtn?.SetActive(false);
        OpenPsPanel?.SetActive(false);
        NextLvPsPanel?.SetActive(!max);
        LvupBtn?.SetActive(!max);
        GetBox?.SetActive(true);
        MaxShow?.SetActive(max);
        if (LvShow is not null)
        {
            LvShow.GameObject.SetActive(true);
            LvShow.Text = "LV." + lv.ToString(CultureInfo.InvariantCulture);
        }
        if (XiaoYiFont is not null)
        {
            XiaoYiFont.GameObject.SetActive(true);
            var text = UiText.Format(UiText.GetLang2("shouyi"), GlobalFunc.FormatNum(FangshiBook.Income(fangshiId, lv)));
            // The income keeps its base figure and the multiplier stands beside it: an income of
            // 200 with a ratio of 0.5 reads 200 and then x1.5. GetAward multiplies the two and
            // shows 300.
            if (FangshiBook.ArtefactRatio() is { } ratio)
                text += UiText.Format("<#A30000>x{0}</color>", (1 + ratio).ToString(CultureInfo.InvariantCulture));
            XiaoYiFont.Text = text;
        }
        var dot = RedPoint(LvupBtn);
        // Cleared before the return below, so a card that has just reached the top level doesn't
        // keep an old dot.
        dot?.SetActive(false);
        if (max) return;
        if (NextLvXiaoyiFont is not null) NextLvXiaoyiFont.Text = FangshiBook.GainText(FangshiBook.NextGain(fangshiId, lv));
        dot?.SetActive(FangshiBook.Module?.IsLvupReady(fangshiId) == true);
    }

    public void OpenZican()
    {
        // A refused opening, or a missing module, leaves the card closed and shows no toast from
        // here.
        if (FangshiBook.Module?.OpenFangshi(fangshiId) != true) return;
        isUnlock = true;
        SetOpenState();
        GlobalFunc.MorePiaoZi(UiText.Format(UiText.GetLang2("kaidianchenggong"), "<color=#ff0000ff> " + FangshiBook.Name(fangshiId) + "</color>"));
    }

    /// <summary>
    /// The dialog learns its property in the callback, since there is no panel to tell before it
    /// has opened.
    /// </summary>
    public void LvupZican() => UIOpenPanelMgr.Instance()?.NoBlurOpenPanelCall(UIZiChanUpgradePanel.PanelName, panel =>
    {
        if (panel.GetComponent<UIZiChanUpgradePanel>() is { } dialog) dialog.SetFangshiId(fangshiId);
    });

    public void ClickObj()
    {
        if (!isUnlock) GlobalFunc.MorePiaoZi(UiText.GetLang2("weijiesuo"));
    }

    /// <summary>The payout's "+N" rising and fading over the income.</summary>
    public void GetAward()
    {
        if (!isUnlock || GetBox is null || addawardBoxShow is null) return;
        long v = FangshiBook.Income(fangshiId, FangshiBook.Module?.GetLv(fangshiId) ?? 0);
        // The cast drops the fraction: 15 with a ratio of 0.25 gives 18.75 and shows as 18.
        if (FangshiBook.ArtefactRatio() is { } ratio) v = (long)((1 + ratio) * v);
        addawardBoxShow.Text = "+" + GlobalFunc.FormatNum(v);
        // A payout may arrive while the last one still plays. Without the kill, the old fade's
        // completion would hide the box in the middle of the new run.
        rise?.Kill();
        fade?.Kill();
        GetBox.SetActive(true);
        var rect = GetBox.RectTransform!;
        rect.AnchoredPosition = AwardFrom;
        GetBox.Transform.LocalScale = Vector3.One;
        // The rise ends after 0.5 seconds and the fade after 0.7, so the text rests at the top for
        // its last 0.2 seconds.
        rise = rect.TweenAnchorPos(AwardTo, AwardRise).SetEase(Ease.Linear);
        if (GetBox.GetComponent<CanvasGroup>() is { } group)
            fade = group.TweenFade(0, AwardFade).From(1).SetEase(Ease.Linear).OnComplete(() => GetBox.SetActive(false));
    }

    private static GameObject? RedPoint(GameObject? button) => button?.Find("RedPoint");
}
