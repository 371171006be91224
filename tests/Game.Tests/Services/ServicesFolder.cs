using Game.Tests.Platform;
using Services.Hosting;

namespace Game.Tests.Services;

/// <summary>Our services on a fresh temporary folder with a manual clock; removed when the test ends.</summary>
internal sealed class ServicesFolder : IDisposable
{
    public ServicesFolder(bool realNameRequired = false, global::Services.Ranks.RankSeed? rankSeed = null)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wuxia-services-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualTimeProvider(PlatformFolder.Start);
        Set = ServiceSet.Open(Path, realNameRequired, Clock, rankSeed == null ? null : () => rankSeed);
    }

    public string Path { get; }
    public ManualTimeProvider Clock { get; }
    public ServiceSet Set { get; }
    public ServiceHost Host => Set.Host;

    /// <summary>The same services again on the same folder, as the next start opens them.</summary>
    public ServiceSet Reopen() => ServiceSet.Open(Path, clock: Clock);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
