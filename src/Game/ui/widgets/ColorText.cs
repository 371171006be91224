using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>Colours a text by the game's rules: enough or lacking, bonus, grey; the first colour seen is the normal one.</summary>
public sealed class ColorText : Behaviour
{
    public static readonly Color Lack = new(0xA3, 0x00, 0x00);
    public static readonly Color Additive = new(0x5D, 0x93, 0x43);
    public static readonly Color Gray = new(0x32, 0x34, 0x37);

    public Label? TXT;
    public Color originColor;
    public Color lackColor = Lack;
    public Color additiveColor = Additive;
    public Color grayColor = Gray;

    private bool known;

    public void SetNumberColor(int curNum, int needNum) => SetNumberColor(curNum >= needNum);

    public void SetNumberColor(bool isEnough)
    {
        if (!Know()) return;
        TXT!.Color = isEnough ? originColor : lackColor;
        TXT.ForceMeshUpdate();
    }

    public void SetAdditiveColor()
    {
        if (Know()) TXT!.Color = additiveColor;
    }

    /// <summary>Names on the light panels are black whatever the quality.</summary>
    public void SetNameQualityColor(EQuality quality)
    {
        if (Know()) TXT!.Color = Color.Black;
    }

    public void SetBtnTextGray(bool isGray)
    {
        if (Know()) TXT!.Color = isGray ? grayColor : originColor;
    }

    public void SetBtnText(string txt)
    {
        if (Know()) TXT!.Text = txt;
    }

    // Screens may colour a text before its object has started: the colours are captured on first use.
    private bool Know()
    {
        if (known) return TXT is not null;
        TXT ??= GetComponent<Label>();
        if (TXT is null) return false;
        known = true;
        originColor = TXT.Color;
        return true;
    }
}
