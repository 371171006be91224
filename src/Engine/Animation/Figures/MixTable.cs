/*
 * Stores blend times by ordered pair of clip names, with one default for pairs not set, and passes
 * values through Checked on the way in so that Get can return them untested.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>How long one clip blends into the next: per pair of clip names, else the default.</summary>
public sealed class MixTable
{
    private readonly Dictionary<(string From, string To), float> _pairs = new();
    private float _default;

    public float Default
    {
        get => _default;
        set => _default = Checked(value);
    }

    /// <summary>
    /// The pair has a direction: setting walk to run leaves run to walk on the default. Setting a
    /// pair again replaces its time.
    /// </summary>
    public void Set(string from, string to, float seconds) => _pairs[(from, to)] = Checked(seconds);

    public float Get(string from, string to) => _pairs.TryGetValue((from, to), out var seconds) ? seconds : _default;

    /// <summary>
    /// The copy gets its own dictionary, so later changes to either table don't reach the other.
    /// </summary>
    public MixTable Copy()
    {
        var copy = new MixTable { _default = _default };
        foreach (var pair in _pairs) copy._pairs[pair.Key] = pair.Value;
        return copy;
    }

    private static float Checked(float seconds)
    {
        if (float.IsFinite(seconds) && seconds >= 0f) return seconds;
        Log.Error("mix duration " + seconds.ToString(CultureInfo.InvariantCulture) + " s is not usable; 0 is used");
        return 0f;
    }
}
