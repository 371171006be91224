using Services.Hosting;
using Services.Ranks;

namespace Services;

/// <summary>Starts the services alone over HTTP: "--port N" (default 5080), "--data DIR", "--content DIR" (the game's table folder, for the rank rivals), "--require-real-name".</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var options = ServiceOptions.FromCommandLine(args, Console.Error);
        if (options == null) return 2;
        var seed = RankSeedFiles.Read(options.ContentFolder, Console.Error);
        var services = ServiceSet.Open(options.DataFolder, options.RealNameRequired, rankSeed: () => seed);
        await using var host = await LoopbackHost.StartAsync(services.Host, options.Port, quiet: false);
        Console.WriteLine("services answer at " + host.BaseAddress + " (data in " + options.DataFolder + ")");
        await host.WaitForShutdownAsync();
        return 0;
    }
}
