namespace Engine.Randomness;

/// <summary>
/// The game's random numbers, seedable so tests can replay a draw. Integer ranges come in two
/// forms because the game's rules use both: half-open (upper bound excluded) and inclusive.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    /// <summary>The source the game draws from unless a caller passes its own.</summary>
    public static RandomSource Shared { get; set; } = new();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself is never drawn. An empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A 64-bit integer in [min, max).</summary>
    public long Range(long min, long max) => max <= min ? min : _random.NextInt64(min, max);

    /// <summary>An integer in [min, max], both ends possible.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : (int)_random.NextInt64(min, (long)max + 1);

    /// <summary>A fraction in [0, 1], both ends possible.</summary>
    public float Value() => (float)(_random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    /// <summary>A float in [min, max], both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}
