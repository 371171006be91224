namespace Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Where a fill starts; the meaning of the number depends on the fill method.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;
    public const int Bottom = 0, Top = 1;
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;
    public const int Bottom180 = 0, Left180 = 1, Top180 = 2, Right180 = 3;
    public const int Bottom360 = 0, Right360 = 1, Top360 = 2, Left360 = 3;
}
