/*
 * Replays the seed in a fresh world without late tapping, then sets its first rebirth time against
 * the finished tapping report.
 */
using System.Globalization;
using Game.Pacing;

namespace PacingCheck;

/// <summary>The same first run by a player who stops tapping once the auto attack is unlocked.</summary>
internal static class TapOrIdle
{
    /// <summary>
    /// Call it only after the tapping world is disposed, since creating another resets the
    /// process-wide links both use.
    /// </summary>
    public static string Compare(PacingReport tapping, int seed, double minutes)
    {
        PacingReport idle;
        using (var world = PacingWorld.Create(seed))
        {
            if (world is null) return "idle player: the tables could not be read";
            idle = new PacingRun(world) { TapsAfterAutoAttack = false }.Play(minutes);
        }
        if (tapping.FirstRebirth is not { } tap || idle.FirstRebirth is not { } still)
            return "idle player: a first run was not cleared";
        // Idle 42.5 and tapping 30.0 give +12.5; a minus means the idle player cleared first.
        return string.Create(CultureInfo.InvariantCulture,
            $"idle player: first clear at {still:0.0} min; tapping at {tap:0.0} min, {still - tap:+0.0;-0.0;0.0} min ahead of the idle player");
    }
}
