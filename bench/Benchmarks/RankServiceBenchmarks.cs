/*
 * Times one ranking-list request against a store filled with generated players, first by calling
 * the service host directly and then through an HTTP client on loopback. Both send the same body
 * to the same path on the same host, so the difference between them is the cost of the HTTP road.
 * Setup fills the store before the loopback host starts, and Cleanup takes things down in reverse
 * before deleting the folder.
 */
using System.Net.Http;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Platform;
using Microsoft.Data.Sqlite;
using Services.Contract;
using Services.Hosting;
using Services.Ranks;
using Services.Storage;

namespace Benchmarks;

/// <summary>
/// One world-list fetch, places 1 to 100 with the caller's own place, as stored players grow:
/// answered inside the process and over HTTP on loopback.
/// </summary>
[MemoryDiagnoser]
public class RankServiceBenchmarks
{
    private const string App = "bench";

    [Params(1_000, 100_000)]
    public int Players;

    private string _folder = "";
    private ServiceSet _services = null!;
    private LoopbackHost _host = null!;
    private HttpClient _client = null!;
    private string _body = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "wuxia-rank-bench-" + System.Guid.NewGuid().ToString("N"));
        _services = ServiceSet.Open(_folder);
        StorePlayers(_services, Players);
        // The caller is from the middle of the generated ids, player-500 for 1,000 players. Ids
        // run from 0 to one below the count, so this player is stored.
        _body = RankRequests.GetList(App, "player-" + Players / 2, RankRequests.WorldKey, 1, 100);
        _host = LoopbackHost.StartAsync(_services.Host).GetAwaiter().GetResult();
        _client = new HttpClient { BaseAddress = new Uri(_host.BaseAddress) };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.Dispose();
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // Pooled connections can keep the database file open after use, which may make the
        // folder's deletion fail, so the pools are cleared first.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public string Top100InProcess() =>
        _services.Host.Answer(new ServiceRequest("POST", RankService.GetListPath, "", _body, ServiceRequest.JsonType)).Body;

    [Benchmark]
    public string Top100OverLoopback()
    {
        using var content = new StringContent(_body, Encoding.UTF8, "application/json");
        // The client has the host's address as its base, so the path alone is enough here.
        using var reply = _client.PostAsync(RankService.GetListPath, content).GetAwaiter().GetResult();
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    // Pushing one by one would cost a commit each; the rows go in as the service would store them, in one transaction.
    private static void StorePlayers(ServiceSet services, int players)
    {
        services.Ranks.Store.Count(App, RankRequests.WorldKey);
        services.Database.InTransaction((connection, transaction) =>
        {
            // One command serves all the rows: the placeholder values are replaced on each pass,
            // and only the user, score, sequence and name change.
            using var insert = SqliteDatabase.Command(connection, transaction,
                "INSERT INTO rank_score (app_id, rank_key, user_id, score, set_seq, name, avatar) VALUES ($app, $key, $user, $score, $seq, $name, '')",
                ("$app", App), ("$key", RankRequests.WorldKey), ("$user", ""), ("$score", 0L), ("$seq", 0L), ("$name", ""));
            // The fixed seed gives the same scores on every run with the same player count.
            var random = new Random(7);
            for (int i = 0; i < players; i++)
            {
                insert.Parameters["$user"].Value = "player-" + i;
                // The upper bound is exclusive, so scores run from 1 to 49,999; with 100,000
                // players some must tie. The sequence numbers below stay unique, from 1 up to the
                // count.
                insert.Parameters["$score"].Value = (long)random.Next(1, 50_000);
                insert.Parameters["$seq"].Value = (long)i + 1;
                insert.Parameters["$name"].Value = "侠客" + i;
                insert.ExecuteNonQuery();
            }
        });
    }
}
