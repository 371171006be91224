/*
 * Keeps events and identity outcomes in two tables whose growing ids record the order of arrival.
 * Writes go through the shared database's InTransaction and queries through its Read. An event's
 * full field list is stored as one JSON text, with event_id and openid copied into columns so that
 * queries can filter without opening it; ReadFields turns the text back into pairs.
 */
using System.Text.Json;
using Services.Storage;

namespace Services.Publisher;

/// <summary>The publisher backend's state in the services' SQLite file.</summary>
public sealed class SqlitePublisherStore : IPublisherStore
{
    /// <summary>
    /// IF NOT EXISTS lets this run on a file that already has the tables, but it also means a
    /// column changed here does not reach an existing table. The index starts with event_id, so it
    /// serves a search by event alone as well as by event and openid.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS publisher_event (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            received_at INTEGER NOT NULL,
            event_id TEXT NOT NULL,
            openid TEXT NOT NULL,
            fields TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS publisher_event_by_id ON publisher_event (event_id, openid);
        CREATE TABLE IF NOT EXISTS publisher_identity (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            checked_at INTEGER NOT NULL,
            error_code INTEGER NOT NULL,
            is_ok INTEGER NOT NULL);
        """;

    private readonly SqliteDatabase _database;

    public SqlitePublisherStore(SqliteDatabase database)
    {
        _database = database;
        _database.EnsureSchema(nameof(SqlitePublisherStore), Schema);
    }

    /// <summary>
    /// Fields are saved as pairs, such as [["event_id","userData"],["openid","u1"]], which keeps
    /// their order and repeated names. A missing event_id or openid is stored as the empty text,
    /// which satisfies NOT NULL. Times are cut to whole milliseconds.
    /// </summary>
    public void AddEvent(PublishedEvent published) =>
        _database.InTransaction((connection, transaction) => SqliteDatabase.Execute(connection, transaction,
            "INSERT INTO publisher_event (received_at, event_id, openid, fields) VALUES ($at, $event, $openid, $fields)",
            ("$at", published.ReceivedAt.ToUnixTimeMilliseconds()),
            ("$event", published.EventId),
            ("$openid", published["openid"]),
            ("$fields", JsonSerializer.Serialize(published.Fields.Select(f => new[] { f.Key, f.Value }).ToArray(), ServicesJson.Default.StringArrayArray))));

    /// <summary>
    /// When $event is NULL the first test holds for each row, so the filter drops out. Rows are
    /// copied to a list inside the callback because the reader is disposed when it ends.
    /// </summary>
    public IReadOnlyList<PublishedEvent> Events(string? eventId = null) => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null,
            "SELECT received_at, fields FROM publisher_event WHERE $event IS NULL OR event_id = $event ORDER BY id",
            ("$event", eventId));
        using var reader = command.ExecuteReader();
        var events = new List<PublishedEvent>();
        while (reader.Read())
            events.Add(new PublishedEvent(DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(0)), ReadFields(reader.GetString(1))));
        return (IReadOnlyList<PublishedEvent>)events;
    });

    /// <summary>
    /// The highest id wins, not the latest time, so a clock set back does not bring up an older
    /// copy. Null means no such event; an event without "event_param" gives the empty text.
    /// </summary>
    public string? LatestUserData(string openid) => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null,
            "SELECT fields FROM publisher_event WHERE event_id = 'userData' AND openid = $openid ORDER BY id DESC LIMIT 1",
            ("$openid", openid));
        return command.ExecuteScalar() is string fields ? Contract.FormText.Find(ReadFields(fields), "event_param") : null;
    });

    /// <summary>
    /// The outcome is stored as 1 or 0, and IdentityAnswers reads anything but 0 as true.
    /// </summary>
    public void AddIdentityAnswer(IdentityAnswer answer) =>
        _database.InTransaction((connection, transaction) => SqliteDatabase.Execute(connection, transaction,
            "INSERT INTO publisher_identity (checked_at, error_code, is_ok) VALUES ($at, $code, $ok)",
            ("$at", answer.CheckedAt.ToUnixTimeMilliseconds()),
            ("$code", answer.ErrorCode),
            ("$ok", answer.IsOk ? 1 : 0)));

    public IReadOnlyList<IdentityAnswer> IdentityAnswers() => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null, "SELECT checked_at, error_code, is_ok FROM publisher_identity ORDER BY id");
        using var reader = command.ExecuteReader();
        var answers = new List<IdentityAnswer>();
        while (reader.Read())
            answers.Add(new IdentityAnswer(DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(0)), reader.GetInt32(1), reader.GetInt64(2) != 0));
        return (IReadOnlyList<IdentityAnswer>)answers;
    });

    /// <summary>
    /// Reverses the pairs written by AddEvent; a JSON null gives no fields, and an entry without
    /// exactly two items is skipped.
    /// </summary>
    private static IReadOnlyList<KeyValuePair<string, string>> ReadFields(string json) =>
        (JsonSerializer.Deserialize(json, ServicesJson.Default.StringArrayArray) ?? [])
            .Where(pair => pair.Length == 2)
            .Select(pair => new KeyValuePair<string, string>(pair[0], pair[1]))
            .ToArray();
}
