/*
 * Brings volumes and pitches into playable range, logging and replacing values that cannot be
 * used.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Checks for volumes and pitches coming from settings and tables.</summary>
internal static class AudioLevel
{
    public const float MinPitch = 0.1f, MaxPitch = 4f;

    public static float Volume(float volume, float current)
    {
        // Clamp would let NaN through, hence the check first; 1.5 becomes 1.
        if (float.IsFinite(volume)) return Math.Clamp(volume, 0f, 1f);
        Log.Error("volume " + volume.ToString(CultureInfo.InvariantCulture) + " is not a number; it stays " + current.ToString(CultureInfo.InvariantCulture));
        return current;
    }

    public static float Pitch(float pitch)
    {
        // 0.05 is raised to 0.1, but 0 or less is logged and becomes 1.
        if (float.IsFinite(pitch) && pitch > 0f) return Math.Clamp(pitch, MinPitch, MaxPitch);
        Log.Error("pitch " + pitch.ToString(CultureInfo.InvariantCulture) + " is not usable; the sound plays at pitch 1");
        return 1f;
    }
}
