/*
 * Shows a cost and a grey state on a button; InitResume and SetGray do not call each other, so
 * callers needing both call both.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A cost button: the cost in the normal colour when the player has enough, in red when not.</summary>
public sealed class UIResumeButton : Behaviour
{
    public ColorText? txtResume;
    public ColorText? txtBtn;
    public Image? imgBtn;
    public Sprite? graySprite;
    public Sprite? normalSprite;
    public Button? btn;

    public void InitResume(BigInteger resume, BigInteger curValue)
    {
        txtResume?.SetBtnText(GlobalFunc.FormatNumDou(resume));
        // Equal counts as enough: holding 100 against a cost of 100 keeps the normal colour, 99
        // does not.
        txtResume?.SetNumberColor(curValue >= resume);
    }

    /// <summary>
    /// The first flag is inverted against the name: true gives the normal look.
    /// </summary>
    public void SetGray(bool isEnough, bool isControlInteractable)
    {
        txtBtn?.SetBtnTextGray(!isEnough);
        if (imgBtn is not null) imgBtn.OverrideSprite = isEnough ? normalSprite : graySprite;
        if (isControlInteractable && btn is not null) btn.Interactable = isEnough;
    }

    public void SetBtnText(string text) => txtBtn?.SetBtnText(text);

    public void RefreshCurState() { }
}
