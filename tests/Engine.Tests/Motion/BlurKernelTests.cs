/*
 * Checks the weights of the Gaussian blur kernel and what a blur capture returns on a headless
 * host.
 */
using Engine.Hosts;
using Engine.Rendering;

namespace Engine.Tests.Motion;

public class BlurKernelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(99)]
    public void Gaussian_weights_fall_away_from_the_centre_and_sum_to_one_over_both_sides(int taps)
    {
        var weights = BlurKernel.Gaussian(taps);

        Assert.Equal(Math.Clamp(taps, 1, BlurSettings.MaxTaps), weights.Length);
        // Only one side is stored, so each weight but the centre counts twice. With one tap the
        // centre alone must be 1, and 99 taps are first clamped to MaxTaps.
        Assert.Equal(1f, weights[0] + 2f * weights.Skip(1).Sum(), 4);
        Assert.All(weights.Zip(weights.Skip(1)), pair => Assert.True(pair.First > pair.Second));
    }

    [Fact]
    public void Without_a_gpu_the_blur_gives_a_plain_texture_of_the_screens_size()
    {
        var host = new HeadlessHost(540, 960);

        var texture = BlurPass.Capture(host.Renderer);

        Assert.Equal((540, 960), (texture.Width, texture.Height));
        Assert.Null(texture.Handle);
    }
}
