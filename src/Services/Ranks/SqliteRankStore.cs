/*
 * Implements the rank store with SQL upserts and queries run through SqliteDatabase, which opens a
 * connection per call and wraps each change in a transaction. Scores carry a sequence number,
 * set_seq, that records when the current score was reached and settles ties. Range sorts by score
 * and then by that number, and Find counts the rows ahead under the same rule, so the two agree on
 * places. Region strengths and the marks for seeded days have tables of their own. The constructor
 * creates the tables, so the other methods can rely on them.
 */
using Services.Storage;


namespace Services.Ranks;

/// <summary>The rank service's state in the services' SQLite file: one row per player and key.</summary>
public sealed class SqliteRankStore : IRankStore
{
    /// <summary>
    /// The primary keys are also the conflict targets of the upserts below, so changing one means
    /// changing the other. The index rank_score_order has the columns of the filter and sort in
    /// Range, and rank_score_seq lets SetScore find the highest set_seq without scanning the table.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS rank_score (
            app_id TEXT NOT NULL,
            rank_key TEXT NOT NULL,
            user_id TEXT NOT NULL,
            score INTEGER NOT NULL,
            set_seq INTEGER NOT NULL,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            PRIMARY KEY (app_id, rank_key, user_id));
        CREATE INDEX IF NOT EXISTS rank_score_order ON rank_score (app_id, rank_key, score DESC, set_seq);
        CREATE INDEX IF NOT EXISTS rank_score_seq ON rank_score (set_seq);
        CREATE TABLE IF NOT EXISTS rank_province (
            app_id TEXT NOT NULL,
            user_id TEXT NOT NULL,
            province TEXT NOT NULL,
            score INTEGER NOT NULL,
            PRIMARY KEY (app_id, user_id));
        CREATE TABLE IF NOT EXISTS rank_seed (
            app_id TEXT NOT NULL,
            list_key TEXT NOT NULL,
            day INTEGER NOT NULL,
            PRIMARY KEY (app_id, list_key));
        """;

    /// <summary>
    /// Equal scores are ranked by who reached the score first. The comparison in Find spells out
    /// the same rule and must change together with this one.
    /// </summary>
    private const string Order = "ORDER BY score DESC, set_seq ASC";

    private readonly SqliteDatabase _database;

    public SqliteRankStore(SqliteDatabase database)
    {
        _database = database;
        _database.EnsureSchema(nameof(SqliteRankStore), Schema);
    }

    /// <summary>
    /// Stores the latest score even when it is lower than the old one. A changed score takes the
    /// next set_seq, counted over the whole table, and an unchanged one keeps its number. Say A and
    /// then B push 50, taking 1 and 2: A repeating 50 stays ahead, but A going to 60 (3) and back
    /// to 50 (4) lands behind B. An empty name or avatar leaves the stored one in place.
    /// </summary>
    public void SetScore(string appId, string rankKey, string userId, long score, string name, string avatar) =>
        _database.InTransaction((connection, transaction) => SqliteDatabase.Execute(connection, transaction, """
            INSERT INTO rank_score (app_id, rank_key, user_id, score, set_seq, name, avatar)
            VALUES ($app, $key, $user, $score, (SELECT IFNULL(MAX(set_seq), 0) + 1 FROM rank_score), $name, $avatar)
            ON CONFLICT (app_id, rank_key, user_id) DO UPDATE SET
                set_seq = CASE WHEN rank_score.score = excluded.score THEN rank_score.set_seq ELSE excluded.set_seq END,
                score = excluded.score,
                name = CASE WHEN excluded.name = '' THEN rank_score.name ELSE excluded.name END,
                avatar = CASE WHEN excluded.avatar = '' THEN rank_score.avatar ELSE excluded.avatar END
            """,
            ("$app", appId), ("$key", rankKey), ("$user", userId), ("$score", score), ("$name", name), ("$avatar", avatar)));

    /// <summary>
    /// Both ends are included, so places 11 to 20 become LIMIT 10 OFFSET 10. Callers must pass a
    /// start of at least 1 and an end not before it, as SQLite reads a negative LIMIT as no limit.
    /// </summary>
    public IReadOnlyList<RankRow> Range(string appId, string rankKey, int start, int end) => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null,
            "SELECT score, name, avatar, user_id FROM rank_score WHERE app_id = $app AND rank_key = $key " + Order + " LIMIT $count OFFSET $skip",
            ("$app", appId), ("$key", rankKey), ("$count", end - start + 1), ("$skip", start - 1));
        using var reader = command.ExecuteReader();
        var rows = new List<RankRow>();
        // The place comes from the position in the result: rows.Count is read before the row is
        // added, so the first row gets start itself.
        while (reader.Read())
            rows.Add(new RankRow(start + rows.Count, reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
        return (IReadOnlyList<RankRow>)rows;
    });

    public RankRow? Find(string appId, string rankKey, string userId) => _database.Read(connection =>
    {
        using var own = SqliteDatabase.Command(connection, null,
            "SELECT score, set_seq, name, avatar FROM rank_score WHERE app_id = $app AND rank_key = $key AND user_id = $user",
            ("$app", appId), ("$key", rankKey), ("$user", userId));
        using var reader = own.ExecuteReader();
        if (!reader.Read()) return null;
        long score = reader.GetInt64(0), seq = reader.GetInt64(1);
        // The place is one more than the number of rows ahead. With scores 90, 80 (set_seq 4) and
        // 80 (set_seq 7), the last has two rows ahead and gets place 3. The first reader stays
        // open meanwhile, since name and avatar are still to be read from it.
        using var above = SqliteDatabase.Command(connection, null, """
            SELECT COUNT(*) FROM rank_score WHERE app_id = $app AND rank_key = $key
                AND (score > $score OR (score = $score AND set_seq < $seq))
            """, ("$app", appId), ("$key", rankKey), ("$score", score), ("$seq", seq));
        // COUNT arrives as a boxed long; the sum is capped before the cast so that it cannot wrap
        // to a negative place.
        int rank = (int)Math.Min((long)above.ExecuteScalar()! + 1, int.MaxValue);
        return new RankRow(rank, score, reader.GetString(2), reader.GetString(3), userId);
    });

    /// <summary>
    /// The key is app and player without the province, so a player counts towards one region at a
    /// time, with the latest strength and not a sum of pushes.
    /// </summary>
    public void SetProvince(string appId, string userId, string province, long score) =>
        _database.InTransaction((connection, transaction) => SqliteDatabase.Execute(connection, transaction, """
            INSERT INTO rank_province (app_id, user_id, province, score) VALUES ($app, $user, $province, $score)
            ON CONFLICT (app_id, user_id) DO UPDATE SET province = excluded.province, score = excluded.score
            """, ("$app", appId), ("$user", userId), ("$province", province), ("$score", score)));

    /// <summary>
    /// Regions with equal totals are ordered by name, which keeps the answer stable between reads.
    /// A region without players has no rows to group and does not appear.
    /// </summary>
    public IReadOnlyList<ProvinceScore> Provinces(string appId) => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null, """
            SELECT province, SUM(score) AS total FROM rank_province WHERE app_id = $app
            GROUP BY province ORDER BY total DESC, province
            """, ("$app", appId));
        using var reader = command.ExecuteReader();
        var rows = new List<ProvinceScore>();
        while (reader.Read()) rows.Add(new ProvinceScore(reader.GetString(0), reader.GetInt64(1)));
        return (IReadOnlyList<ProvinceScore>)rows;
    });

    /// <summary>
    /// The number of changed rows gives the answer in a single statement. No mark yet inserts one
    /// row and a mark for another day updates one, so both return false; a mark for the same day
    /// fails the WHERE, changes nothing and returns true. Two callers at once therefore cannot both
    /// be told false for the same day.
    /// </summary>
    public bool MarkSeeded(string appId, string listKey, long day) => _database.InTransaction((connection, transaction) =>
        SqliteDatabase.Execute(connection, transaction, """
            INSERT INTO rank_seed (app_id, list_key, day) VALUES ($app, $list, $day)
            ON CONFLICT (app_id, list_key) DO UPDATE SET day = excluded.day WHERE rank_seed.day <> excluded.day
            """, ("$app", appId), ("$list", listKey), ("$day", day)) == 0);

    public int Count(string appId, string rankKey) => _database.Read(connection =>
    {
        using var command = SqliteDatabase.Command(connection, null,
            "SELECT COUNT(*) FROM rank_score WHERE app_id = $app AND rank_key = $key", ("$app", appId), ("$key", rankKey));
        // The boxed value is a long and has to be unboxed as one before it can be narrowed to int.
        return (int)(long)command.ExecuteScalar()!;
    });
}
