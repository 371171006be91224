namespace Engine.Rendering;

/// <summary>The weights of a one-sided Gaussian: the centre texel, then one weight for each pair of texels at distance 1, 2, …</summary>
public static class BlurKernel
{
    /// <summary><paramref name="taps"/> weights whose centre plus twice the rest sum to one; sigma is half the reach.</summary>
    public static float[] Gaussian(int taps)
    {
        taps = Math.Clamp(taps, 1, BlurSettings.MaxTaps);
        float sigma = Math.Max(0.5f, taps / 2f);
        var weights = new float[taps];
        float total = 0f;
        for (int i = 0; i < taps; i++)
        {
            weights[i] = MathF.Exp(-(i * i) / (2f * sigma * sigma));
            total += i == 0 ? weights[i] : 2f * weights[i];
        }
        for (int i = 0; i < taps; i++) weights[i] /= total;
        return weights;
    }
}
