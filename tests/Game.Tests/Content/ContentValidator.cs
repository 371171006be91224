using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Config;

namespace Game.Tests.Content;

/// <summary>One rule over the loaded content. Every check in this assembly runs by default.</summary>
public interface IContentCheck
{
    void Run(ContentContext context);
}

/// <summary>What a check sees: the loaded registry, the raw table texts, and where to report.</summary>
public sealed class ContentContext : IDisposable
{
    private readonly List<ContentProblem> _problems;
    private readonly HashSet<ContentProblem> _reported = new();
    private readonly Dictionary<string, JsonDocument?> _parsed = new(StringComparer.Ordinal);

    internal ContentContext(ContentSet content, HelperMgr registry, IReadOnlyDictionary<string, string> tables, List<ContentProblem> problems)
    {
        Content = content;
        Registry = registry;
        Tables = tables;
        _problems = problems;
    }

    public ContentSet Content { get; }
    public HelperMgr Registry { get; }

    /// <summary>Table path to table text, as the merged text holds them.</summary>
    public IReadOnlyDictionary<string, string> Tables { get; }

    /// <summary>A table's text as a JSON tree; null when the merged text has no such table or it is not JSON.</summary>
    public JsonElement? Json(string tablePath)
    {
        if (_parsed.TryGetValue(tablePath, out var document)) return document?.RootElement;
        if (!Tables.TryGetValue(tablePath, out var text)) return null;
        try
        {
            document = JsonDocument.Parse(text, ConfigJson.DocumentOptions);
        }
        catch (JsonException error)
        {
            Report(tablePath, null, ContentProblem.None, "not JSON: " + error.Message);
        }
        _parsed[tablePath] = document;
        return document?.RootElement;
    }

    public void Report(string table, int? row, string field, string problem)
    {
        var found = new ContentProblem(table, row is int at ? ContentProblem.RowAt(at) : ContentProblem.None, field, problem);
        if (_reported.Add(found)) _problems.Add(found);
    }

    public void Dispose()
    {
        foreach (var document in _parsed.Values) document?.Dispose();
    }
}

public static partial class ContentValidator
{
    public static IReadOnlyList<IContentCheck> AllChecks { get; } = typeof(ContentValidator).Assembly.GetTypes()
        .Where(type => typeof(IContentCheck).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false })
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (IContentCheck)Activator.CreateInstance(type)!)
        .ToArray();

    /// <summary>
    /// Loads the content through the registry as the game does, then runs the checks. A load that
    /// stops is the only problem reported: the checks need every table in place.
    /// </summary>
    public static IReadOnlyList<ContentProblem> Validate(ContentSet content, IEnumerable<IContentCheck>? checks = null)
    {
        var problems = new List<ContentProblem>();
        var registry = new HelperMgr(_ => content.MergedText);
        var loaded = false;
        registry.ConfigHelper(() => loaded = true);
        if (!loaded)
        {
            problems.Add(FromLoadError(registry.LastLoadError!));
            return problems;
        }

        using var context = new ContentContext(content, registry, HelperMgr.ParseMerged(content.MergedText!), problems);
        foreach (var check in checks ?? AllChecks) check.Run(context);
        return problems;
    }

    [GeneratedRegex(@"^\$\.root\[(\d+)\](?:\.(\w+))?")]
    private static partial Regex RowPath();

    private static ContentProblem FromLoadError(ConfigLoadError error)
    {
        var row = ContentProblem.None;
        var field = ContentProblem.None;
        if (error.Error is JsonException json)
        {
            var at = RowPath().Match(json.Path ?? "");
            if (at.Success)
            {
                row = ContentProblem.RowAt(int.Parse(at.Groups[1].Value, CultureInfo.InvariantCulture));
                if (at.Groups[2].Success) field = at.Groups[2].Value;
            }
        }
        return new ContentProblem(error.TablePath, row, field, $"does not load ({error.Reader}): {error.Error.Message}");
    }
}
