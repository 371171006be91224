namespace Game.Config;

/// <summary>
/// One reader's table text mapped onto its root type on a pool thread while the main thread
/// builds the readers before it. The reader's own load takes the result in registration order,
/// so a table that fails still stops the load at its own reader and nowhere earlier.
/// </summary>
internal sealed class TableReadAhead
{
    [ThreadStatic] private static TableReadAhead? _offered;

    private readonly Task<object> _mapping;

    private TableReadAhead(Type root, string text)
    {
        Root = root;
        Text = text;
        _mapping = Task.Run(() => ConfigJson.MapNow(root, text));
    }

    public Type Root { get; }

    public string Text { get; }

    /// <summary>Starts the mapping of a reader's text, or null for a reader that maps none itself.</summary>
    public static TableReadAhead? Start(HelperBase reader, string text) =>
        reader.RootType is { } root ? new TableReadAhead(root, text) : null;

    /// <summary>Lets the next mapping of the same text onto the same type, on this thread, take this result.</summary>
    public static OfferScope Offer(TableReadAhead? ahead)
    {
        _offered = ahead;
        return default;
    }

    /// <summary>The mapped root, or the mapping's own exception, when this was offered for the same type and text.</summary>
    public static bool TryTake(Type root, string text, out object value)
    {
        value = null!;
        if (_offered is not { } ahead || ahead.Root != root || !ReferenceEquals(ahead.Text, text)) return false;
        _offered = null;
        value = ahead._mapping.GetAwaiter().GetResult();
        return true;
    }

    internal readonly struct OfferScope : IDisposable
    {
        public void Dispose() => _offered = null;
    }
}
