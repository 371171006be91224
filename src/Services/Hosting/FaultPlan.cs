using System.Collections.Concurrent;
using Services.Contract;

namespace Services.Hosting;

/// <summary>Faults set per path; a path without one answers normally.</summary>
public sealed class FaultPlan
{
    private readonly ConcurrentDictionary<string, (ServiceFault Fault, TimeSpan Delay)> _faults = new(StringComparer.Ordinal);

    public void Set(string path, ServiceFault fault, TimeSpan delay = default)
    {
        if (fault == ServiceFault.None) _faults.TryRemove(path, out _);
        else _faults[path] = (fault, delay);
    }

    public void Clear() => _faults.Clear();


    /// <summary>The reply as the fault turns it; the real answer is asked for only when the fault needs it.</summary>
    public ServiceReply Apply(string path, Func<ServiceReply> answer)
    {
        if (!_faults.TryGetValue(path, out var set)) return answer();
        return set.Fault switch
        {
            ServiceFault.ServerError => new ServiceReply(500, "{\"code\":500}"),
            ServiceFault.Refused => new ServiceReply(0, "") { Refused = true },
            ServiceFault.Delay => answer() with { Delay = set.Delay },
            ServiceFault.EmptyBody => new ServiceReply(200, ""),
            ServiceFault.EmptyObject => ServiceReply.Json("{}"),
            ServiceFault.NotJson => new ServiceReply(200, "<html>busy</html>", "text/html"),
            ServiceFault.DataNull => ServiceReply.Json("{\"code\":200,\"data\":null}"),
            _ => answer(),
        };
    }
}
