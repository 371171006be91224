/*
 * Switches a button between grey and normal looks, using the sprite and caption that Awake
 * collects.
 */
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A button that can go grey: grey picture and caption, and optionally not tappable.</summary>
public sealed class UIGrayButton : Behaviour
{
    public const string GraySpritePath = "Atlas/ui_common.spriteatlas[anniu-hui].sprite";

    public Image? image;
    public Sprite? normalSprite;
    public ColorText? text;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        // Must be read while the image still has its own picture, since un-greying puts this
        // sprite back.
        normalSprite = image?.Sprite;
        text = GetComponentInChildren<ColorText>(true);
    }

    public void Refresh(bool isGray, bool isControlInteract)
    {
        text?.SetBtnTextGray(isGray);
        if (image is not null)
        {
            if (isGray) GlobalFunc.LoadSpriteToImage(GraySpritePath, image, null, true);
            else image.Sprite = normalSprite;
        }
        // Without isControlInteract the button keeps its present state, so a grey one may still
        // take taps.
        if (isControlInteract && GetComponent<Button>() is { } button) button.Interactable = !isGray;
    }
}
