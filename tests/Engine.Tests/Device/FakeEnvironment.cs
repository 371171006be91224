namespace Engine.Tests.Device;

/// <summary>Environment variables for code that takes its lookup as a function.</summary>
public static class FakeEnvironment
{
    public static Func<string, string?> Of(params string[] namesAndValues)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i + 1 < namesAndValues.Length; i += 2) map[namesAndValues[i]] = namesAndValues[i + 1];
        return name => map.GetValueOrDefault(name);
    }
}
