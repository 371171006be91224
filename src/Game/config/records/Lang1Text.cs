namespace Game.Config;

/// <summary>The screen-label lookup (first language table) for the few readers that format a label.</summary>
public static class Lang1Text
{
    public static Func<string, string> Lookup { get; set; } = key => key;
}
