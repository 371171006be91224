using Services.Contract;

namespace Services.Hosting;

/// <summary>
/// Every service's routes behind one door, with the fault plan in front and the request log
/// beside it. The in-process transport and the HTTP host both answer through here, so the same
/// code serves both. A second service is one more <see cref="Add"/>.
/// </summary>
public sealed class ServiceHost
{
    private readonly Dictionary<(string Method, string Path), ServiceRoute> _routes = new();

    public ServiceHost(TimeProvider? clock = null) => Clock = clock ?? TimeProvider.System;

    public TimeProvider Clock { get; }

    public FaultPlan Faults { get; } = new();

    public RequestLog Log { get; } = new();

    public IReadOnlyCollection<ServiceRoute> Routes => _routes.Values;

    public ServiceHost Add(IService service)
    {
        foreach (var route in service.Routes)
        {
            var key = (route.Method.ToUpperInvariant(), route.Path);
            if (!_routes.TryAdd(key, route))
                throw new InvalidOperationException("two services answer " + route.Method + " " + route.Path);
        }
        return this;
    }

    /// <summary>The reply to one request. A service that throws answers 500; nothing escapes to the caller.</summary>
    public ServiceReply Answer(ServiceRequest request)
    {
        if (!_routes.TryGetValue((request.Method, request.Path), out var route))
        {
            Log.Add(request, sensitive: false, Clock.GetUtcNow());
            return ServiceReply.NotFound();
        }
        Log.Add(request, route.Sensitive, Clock.GetUtcNow());
        return Faults.Apply(request.Path, () => Guarded(route, request));
    }

    private static ServiceReply Guarded(ServiceRoute route, ServiceRequest request)
    {
        try
        {
            return route.Answer(request);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("service " + route.Path + " failed: " + e.GetType().Name + ": " + e.Message);
            return new ServiceReply(500, "{\"code\":500}");
        }
    }
}
