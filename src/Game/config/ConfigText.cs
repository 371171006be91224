/*
 * Holds one process-wide, replaceable text lookup.
 */
namespace Game.Config;

public static class ConfigText
{
    /// <summary>
    /// Until replaced, it returns the key unchanged.
    /// </summary>
    public static Func<string, string> AutoLang { get; set; } = key => key;
}
