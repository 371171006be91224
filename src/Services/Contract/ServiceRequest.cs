using System.Text.Json.Nodes;

namespace Services.Contract;

/// <summary>
/// One call to a service, as the transport hands it over: method, path, the query's fields and
/// the body text. Form bodies are read in field order; JSON bodies are parsed on demand.
/// </summary>
public sealed class ServiceRequest
{
    public const string FormType = "application/x-www-form-urlencoded";
    public const string JsonType = "application/json";

    public ServiceRequest(string method, string path, string query = "", string body = "", string contentType = "")
    {
        Method = method.ToUpperInvariant();
        Path = path;
        Query = query.StartsWith('?') ? query[1..] : query;
        Body = body ?? "";
        ContentType = contentType ?? "";
    }

    public string Method { get; }

    public string Path { get; }

    /// <summary>The query text without its "?".</summary>
    public string Query { get; }

    public string Body { get; }

    public string ContentType { get; }

    public IReadOnlyList<KeyValuePair<string, string>> QueryFields => FormText.Parse(Query);

    /// <summary>The body's fields when it is a form; empty otherwise.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> FormFields =>
        ContentType.StartsWith(FormType, StringComparison.OrdinalIgnoreCase) ? FormText.Parse(Body) : [];

    public string QueryValue(string name) => FormText.Find(QueryFields, name);

    public string FormValue(string name) => FormText.Find(FormFields, name);

    /// <summary>The body as a JSON object; null when it is not one.</summary>
    public JsonObject? JsonBody()
    {
        try { return JsonNode.Parse(Body) as JsonObject; }
        catch (System.Text.Json.JsonException) { return null; }
    }
}
