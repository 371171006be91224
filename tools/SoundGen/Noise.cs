namespace SoundGen;

/// <summary>Seeded white noise, so every run writes the same bytes.</summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }
}

/// <summary>Chamberlin state-variable filter; cutoff may change every sample.</summary>
public sealed class Svf(double q = 0.7)
{
    private double _low, _band;
    private readonly double _damp = 1.0 / q;

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Step(double input, double cutoffHz)
    {
        double f = 2 * Math.Sin(Math.PI * Math.Min(cutoffHz, Pcm.Rate / 6.0) / Pcm.Rate);
        _low += f * _band;
        double high = input - _low - _damp * _band;
        _band += f * high;
        Low = _low;
        Band = _band;
        High = high;
    }
}
