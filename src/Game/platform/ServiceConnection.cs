using Engine.Diagnostics;
using Engine.Network;
using Engine.Storage;
using Engine.Tasks;

namespace Game.Platform;

/// <summary>
/// How the game reaches its publisher backend and rank service: our services inside the process
/// (the default: no server to start), over HTTP at a base address (the loopback host or any
/// other), or not at all (offline: every call fails with "{}"). Chosen by "--services VALUE",
/// the WUXIA_SERVICES variable or the "services" setting: "in-process", "offline" or an address.
/// </summary>
public sealed class ServiceConnection
{
    public const string Flag = "--services";
    public const string SettingKey = "services";
    public const string Variable = "WUXIA_SERVICES";
    public const string InProcessName = "in-process";
    public const string OfflineName = "offline";

    // Requests in the process never leave it; the address only gives the calls their paths.
    public const string InProcessAddress = "http://in-process.local";

    public enum Mode { InProcess, Http, Offline }

    private static ServiceConnection? _current;

    private ServiceConnection(Mode mode, string baseAddress)
    {
        Kind = mode;
        BaseAddress = baseAddress;
    }

    public static ServiceConnection InProcess { get; } = new(Mode.InProcess, InProcessAddress);

    public static ServiceConnection Offline { get; } = new(Mode.Offline, InProcessAddress);

    public static ServiceConnection Current
    {
        get => _current ??= InProcess;
        set => _current = value;
    }

    public Mode Kind { get; }

    /// <summary>Where the calls' paths are appended.</summary>
    public string BaseAddress { get; }

    public static ServiceConnection At(string baseAddress) => new(Mode.Http, baseAddress.TrimEnd('/'));

    /// <summary>The connection a setting names; in-process, with a log line, when it names nothing usable.</summary>
    public static ServiceConnection Parse(string? value)
    {
        var text = value?.Trim() ?? "";
        if (text.Length == 0 || text.Equals(InProcessName, StringComparison.OrdinalIgnoreCase)) return InProcess;
        if (text.Equals(OfflineName, StringComparison.OrdinalIgnoreCase)) return Offline;
        if (HttpAddress.TryParse(text, out var uri) && uri.Query.Length == 0) return At(uri.GetLeftPart(UriPartial.Path));
        Log.Error("services setting '" + HttpAddress.ForLog(text) + "' is not in-process, offline or an http address; using in-process");
        return InProcess;
    }

    /// <summary>The flag wins over the variable, which wins over the settings file.</summary>
    public static ServiceConnection Choose(IReadOnlyList<string> args, LocalSettings settings)
    {
        int index = args.ToList().IndexOf(Flag);
        if (index >= 0 && index + 1 < args.Count) return Parse(args[index + 1]);
        return Parse(settings.Get(SettingKey, Variable));
    }

    /// <summary>The transport of this connection; in-process services keep their state in the data folder.</summary>
    public IHttpTransport CreateTransport(MainThreadQueue queue, DataFolder folder) => Kind switch
    {
        Mode.Http => new HttpTransport(queue) { KeepUndecodableText = true },
        Mode.Offline => new OfflineTransport(queue),
        _ => new InProcessTransport(LocalServices.For(folder).Host, queue),
    };

    public override string ToString() => Kind == Mode.Http ? HttpAddress.ForLog(BaseAddress) : Kind == Mode.Offline ? OfflineName : InProcessName;
}
