/*
 * Open wires the backend together: one database from the data folder, one SQLite store on it for
 * each service, and one clock shared by the host and both services. Both services are on the host
 * before the set is returned.
 */
using Services.Publisher;
using Services.Ranks;
using Services.Storage;

namespace Services.Hosting;

/// <summary>Every service we ship, on one host over one database file in a data folder.</summary>
public sealed class ServiceSet
{
    private ServiceSet(ServiceHost host, SqliteDatabase database, PublisherService publisher, RankService ranks)
    {
        Host = host;
        Database = database;
        Publisher = publisher;
        Ranks = ranks;
    }

    public ServiceHost Host { get; }

    public SqliteDatabase Database { get; }

    public PublisherService Publisher { get; }

    public RankService Ranks { get; }

    public static ServiceSet Open(string dataFolder, bool realNameRequired = false, TimeProvider? clock = null, Func<RankSeed>? rankSeed = null)
    {
        clock ??= TimeProvider.System;
        var database = SqliteDatabase.InFolder(dataFolder);
        var host = new ServiceHost(clock);
        var publisher = new PublisherService(new SqlitePublisherStore(database), clock, realNameRequired);
        var ranks = new RankService(new SqliteRankStore(database), clock, rankSeed);
        // Add throws when a method and path are already taken, so a clash between services stops
        // Open instead of surfacing in a later request.
        host.Add(publisher);
        host.Add(ranks);
        return new ServiceSet(host, database, publisher, ranks);
    }
}
