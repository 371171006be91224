namespace Game.Platform;

/// <summary>How a device id appears in the log: never in clear, only enough to tell two apart.</summary>
public static class DeviceIdMask
{
    public static string Mask(string? id)
    {
        if (string.IsNullOrEmpty(id)) return "(none)";
        if (id.Length < 8) return new string('*', id.Length);
        return id[..2] + new string('*', id.Length - 4) + id[^2..];
    }
}
