using Engine.Hosts;

namespace Engine.Tests.Support;

/// <summary>Step-style tests: do something, wait until a condition holds within a few frames, then assert.</summary>
public static class HostSteps
{
    /// <summary>Steps frames until <paramref name="condition"/> holds and returns how many it took; fails the test after <paramref name="maxFrames"/>.</summary>
    public static int WaitUntil(this HeadlessHost host, Func<bool> condition, int maxFrames = 60, string what = "the condition")
    {
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames == maxFrames) Assert.Fail(what + " did not hold within " + maxFrames + " frames");
            host.Step();
        }
    }
}
