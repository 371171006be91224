namespace Game.Tests;

/// <summary>How tests start a built program of the solution as a process of its own.</summary>
internal static class ChildProcess
{
    /// <summary>The dotnet host that runs the tests, so the child runs on the same runtime.</summary>
    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
