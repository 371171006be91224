namespace Engine.Hosts;

/// <summary>How the desktop window opens: a portrait phone screen by default.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "武林挂机";
    public int LogicalWidth { get; init; } = 540;
    public int LogicalHeight { get; init; } = 960;

    /// <summary>The window's first size; by default the logical size, shrunk to fit the monitor.</summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }

    /// <summary>What the bars around the letterboxed screen show.</summary>
    public Rendering.Color BarColor { get; init; } = Rendering.Color.Black;
}
