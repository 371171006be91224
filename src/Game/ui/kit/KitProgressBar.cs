using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A bar filled from the left by a ratio, with its text over it.</summary>
public sealed class KitProgressBar : Behaviour
{
    public RectTransform? fill;
    public Label? text;

    public float Ratio { get; private set; }

    /// <summary>A ratio outside 0..1 (or not a number) is held to the nearest end.</summary>
    public void SetValue(float ratio, string caption)
    {
        Ratio = float.IsNaN(ratio) ? 0 : Math.Clamp(ratio, 0, 1);
        if (fill is not null)
        {
            fill.AnchorMax = new Vector2(Ratio, 1);
            fill.GameObject.SetActive(Ratio > 0);
        }
        if (text is not null) text.Text = caption;
    }

    /// <summary>"current/max"; a max of 0 or less shows an empty bar.</summary>
    public void SetValue(long current, long max) =>
        SetValue(max <= 0 ? 0 : (float)((double)current / max),
            current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture));
}
