namespace Services.Contract;

/// <summary>One backend: the paths it answers. Services know nothing of HTTP; a host carries the calls.</summary>
public interface IService
{
    IEnumerable<ServiceRoute> Routes { get; }
}

/// <summary>
/// One path of a service. A sensitive route carries personal data: the request log keeps only
/// its field names.
/// </summary>
public sealed record ServiceRoute(string Method, string Path, Func<ServiceRequest, ServiceReply> Answer, bool Sensitive = false);
