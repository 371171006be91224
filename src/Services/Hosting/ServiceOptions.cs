using System.Globalization;

namespace Services.Hosting;

/// <summary>How the services are started: where their state lives, the port of the HTTP host and the stand-in's switches.</summary>
public sealed class ServiceOptions
{
    public const int DefaultPort = 5080;

    public string DataFolder { get; init; } = Path.Combine(Environment.CurrentDirectory, "services-data");

    public int Port { get; init; } = DefaultPort;

    /// <summary>The game's table folder, whose rank-rival and region tables seed the rank lists.</summary>
    public string ContentFolder { get; init; } = Path.Combine(Environment.CurrentDirectory, "content", "Config");

    /// <summary>The publisher backend asks for real-name verification instead of waiving it.</summary>
    public bool RealNameRequired { get; init; }

    /// <summary>Reads "--port N", "--data DIR" and "--require-real-name"; null with a message when an option is unusable.</summary>
    public static ServiceOptions? FromCommandLine(IReadOnlyList<string> args, TextWriter errors)
    {
        var options = new ServiceOptions();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--port" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port > 65535)
                    {
                        errors.WriteLine("--port wants a port number from 0 to 65535, not '" + args[i] + "'");
                        return null;
                    }
                    options = options.With(port: port);
                    break;
                case "--data" when i + 1 < args.Count:
                    options = options.With(folder: Path.GetFullPath(args[++i]));
                    break;
                case "--content" when i + 1 < args.Count:
                    options = options.With(content: Path.GetFullPath(args[++i]));
                    break;
                case "--require-real-name":
                    options = options.With(realName: true);
                    break;
                default:
                    errors.WriteLine("unknown option '" + args[i] + "' (options: --port N, --data DIR, --content DIR, --require-real-name)");
                    return null;
            }
        }
        return options;
    }

    private ServiceOptions With(int? port = null, string? folder = null, bool? realName = null, string? content = null) => new()
    {
        Port = port ?? Port,
        DataFolder = folder ?? DataFolder,
        ContentFolder = content ?? ContentFolder,
        RealNameRequired = realName ?? RealNameRequired,
    };
}
