using Services.Hosting;

namespace Services;

/// <summary>Starts the services alone over HTTP: "--port N" (default 5080), "--data DIR", "--require-real-name".</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var options = ServiceOptions.FromCommandLine(args, Console.Error);
        if (options == null) return 2;
        var services = ServiceSet.Open(options.DataFolder, options.RealNameRequired);
        await using var host = await LoopbackHost.StartAsync(services.Host, options.Port, quiet: false);
        Console.WriteLine("services answer at " + host.BaseAddress + " (data in " + options.DataFolder + ")");
        await host.WaitForShutdownAsync();
        return 0;
    }
}
