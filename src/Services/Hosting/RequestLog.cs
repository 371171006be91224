using Services.Contract;

namespace Services.Hosting;

/// <summary>One request as it arrived.</summary>
public sealed record LoggedRequest(DateTimeOffset At, string Method, string Path, string Query, string ContentType, string Body);

/// <summary>
/// The last requests the host answered, in memory only, for tests and inspection. Sensitive routes
/// keep their field names with the values masked, so personal data never stays here.
/// </summary>
public sealed class RequestLog
{
    public const int DefaultCapacity = 2000;
    public const string Masked = "***";

    private readonly object _gate = new();
    private readonly Queue<LoggedRequest> _entries = new();
    private readonly int _capacity;

    public RequestLog(int capacity = DefaultCapacity) => _capacity = Math.Max(1, capacity);

    public void Add(ServiceRequest request, bool sensitive, DateTimeOffset at)
    {
        var body = sensitive ? MaskFields(request.Body) : request.Body;
        var entry = new LoggedRequest(at, request.Method, request.Path, request.Query, request.ContentType, body);
        lock (_gate)
        {
            _entries.Enqueue(entry);
            while (_entries.Count > _capacity) _entries.Dequeue();
        }
    }

    public IReadOnlyList<LoggedRequest> Entries()
    {
        lock (_gate) return _entries.ToArray();
    }

    public IReadOnlyList<LoggedRequest> OnPath(string path) => Entries().Where(e => e.Path == path).ToArray();

    private static string MaskFields(string body) =>
        string.Join('&', FormText.Parse(body).Select(f => Uri.EscapeDataString(f.Key) + "=" + Masked));
}
