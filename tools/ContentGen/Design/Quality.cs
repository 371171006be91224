namespace ContentGen.Design;

/// <summary>Item and art quality, numbered as the tables store it.</summary>
public static class Quality
{
    public const int White = 1;
    public const int Green = 2;
    public const int Blue = 3;
    public const int Purple = 4;
    public const int Orange = 5;
    public const int Red = 6;

    public static readonly int[] All = { White, Green, Blue, Purple, Orange, Red };

    /// <summary>Qualities the shop and the first run deal in; Red only comes from combining.</summary>
    public static readonly int[] Common = { White, Green, Blue, Purple, Orange };

    public static string ChineseName(int quality) => quality switch
    {
        White => "凡品",
        Green => "良品",
        Blue => "上品",
        Purple => "极品",
        Orange => "绝品",
        Red => "神品",
        _ => throw new ArgumentOutOfRangeException(nameof(quality)),
    };
}
