using Microsoft.Data.Sqlite;

namespace Services.Storage;

/// <summary>
/// One SQLite file shared by the services' stores: the write-ahead log is switched on when the
/// file is first opened, each store creates its tables on first use, and every change runs in a
/// transaction of its own. A connection per call keeps it safe for a host answering in parallel.
/// </summary>
public sealed class SqliteDatabase
{
    public const string FileName = "services.db";

    private readonly string _connectionString;
    private readonly object _schemaGate = new();
    private readonly HashSet<string> _schemas = new(StringComparer.Ordinal);

    public SqliteDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = 5,
        }.ToString();
        using var connection = Open();
        Execute(connection, null, "PRAGMA journal_mode=WAL;");
    }

    /// <summary>The services' file in a folder.</summary>
    public static SqliteDatabase InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    public string Path { get; }

    /// <summary>Creates a store's tables once per process; the statements must be safe to repeat.</summary>
    public void EnsureSchema(string name, string statements)
    {
        lock (_schemaGate)
        {
            if (_schemas.Contains(name)) return;
            InTransaction((connection, transaction) => Execute(connection, transaction, statements));
            _schemas.Add(name);
        }
    }

    /// <summary>Runs the work in one transaction: all of it is stored, or none.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        var result = work(connection, transaction);
        transaction.Commit();
        return result;
    }

    public void InTransaction(Action<SqliteConnection, SqliteTransaction> work) =>
        InTransaction((connection, transaction) =>
        {
            work(connection, transaction);
            return 0;
        });

    /// <summary>A read on a connection of its own.</summary>
    public T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = Open();
        return read(connection);
    }

    public static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public static int Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
