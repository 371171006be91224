namespace Engine.Animation;

/// <summary>A named moment of a clip ("fire" at the hit frame), with an optional text.</summary>
public sealed record FigureEvent(string Name, float Time, string? Text = null);
