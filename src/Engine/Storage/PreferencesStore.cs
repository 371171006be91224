using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Small named settings (key to text) kept in one JSON object file. Every change is written at
/// once, atomically; Save() retries a write that failed. A file that cannot be understood is
/// moved aside rather than lost to the next write, and the store starts from its backup when that
/// one is whole, empty otherwise.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Chinese values stay readable in the file; it is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // Readers take only the value gate, which is never held over the disk: a save on the writer
    // thread must not stall a frame that reads a setting. Writes queue on the write gate, and each
    // writes the newest values, so a slower older write never lands after a newer one.
    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, string> _values;
    private long _changes;
    private long _written;

    public PreferencesStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        _values = Load(FilePath);
    }

    public static PreferencesStore Open(DataFolder folder) => new(folder.Resolve(FileName));

    public string FilePath { get; }

    public bool HasKey(string key) { lock (_gate) return _values.ContainsKey(key); }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value && !Unsaved) return;
            _values[key] = value;
            _changes++;
        }
        Write();
    }

    /// <summary>A stored text that is not a whole number reads as the default, with a log line.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        string? text;
        lock (_gate) if (!_values.TryGetValue(key, out text)) return defaultValue;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error("preference \"" + key + "\" is not a whole number; reading "
                  + defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            _changes++;
        }
        Write();
    }

    /// <summary>Writes now if an earlier write did not reach the disk.</summary>
    public void Save()
    {
        bool unsaved;
        lock (_gate) unsaved = Unsaved;
        if (unsaved) Write();
    }

    private bool Unsaved => _changes != Interlocked.Read(ref _written);

    private void Write()
    {
        lock (_writeGate)
        {
            byte[] bytes;
            long changes;
            lock (_gate)
            {
                // A newer write already carried these values.
                if (!Unsaved) return;
                changes = _changes;
                bytes = Serialize();
            }
            if (AtomicFile.WriteAllBytes(FilePath, bytes)) Interlocked.Exchange(ref _written, changes);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The stored values; a damaged file is moved aside and its whole backup read instead.</summary>
    private static Dictionary<string, string> Load(string path)
    {
        var bytes = AtomicFile.ReadAllBytes(path);
        if (bytes == null) return new Dictionary<string, string>(StringComparer.Ordinal);
        if (TryParse(bytes, path, out var values, out var why)) return values;
        AtomicFile.MoveAside(path, "unreadable preferences: " + why);
        var backup = AtomicFile.BackupPath(path);
        if (AtomicFile.ReadAllBytes(backup) is { } kept && TryParse(kept, backup, out var previous, out _))
        {
            Log.Error("preferences " + path + " recovered from their backup");
            return previous;
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private static bool TryParse(byte[] bytes, string path, out Dictionary<string, string> values, out string why)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        why = "";
        try
        {
            var text = bytes.AsMemory();
            if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file does not hold a JSON object");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[member.Name] = member.Value.GetString()!;
                        break;
                    case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                        // Hand edits may drop the quotes; the text is still what was meant.
                        values[member.Name] = member.Value.GetRawText();
                        break;
                    default:
                        Log.Error("preference \"" + member.Name + "\" in " + path + " is not text; skipped");
                        break;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values.Clear();
            why = e.Message;
            return false;
        }
    }
}
