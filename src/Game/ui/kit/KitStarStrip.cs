using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A row of stars, the first <see cref="Lit"/> of them in gold.</summary>
public sealed class KitStarStrip : Behaviour
{
    public Label[] stars = [];

    public int Lit { get; private set; }

    /// <summary>Lights the first <paramref name="lit"/> stars; counts outside the strip are held to it.</summary>
    public void Set(int lit)
    {
        Lit = Math.Clamp(lit, 0, stars.Length);
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Text = i < Lit ? "★" : "☆";
            stars[i].Color = i < Lit ? UiKit.Gold : UiKit.Grey;
        }
    }
}
