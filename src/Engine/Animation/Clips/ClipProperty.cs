namespace Engine.Animation;

/// <summary>What a clip track changes on its object, and how its key values are read.</summary>
public enum ClipProperty
{
    /// <summary>Local position (x, y, z).</summary>
    Position,
    /// <summary>Anchored position of a UI rectangle (x, y).</summary>
    AnchoredPosition,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>Local rotation about Z, degrees (x).</summary>
    Rotation,
    /// <summary>Opacity (x) of the object's fade group, image or text.</summary>
    Alpha,
    /// <summary>Colour (x, y, z, w as red, green, blue, alpha fractions) of the object's image or text.</summary>
    Color,
    /// <summary>Active when x is 0.5 or more; keys hold until the next.</summary>
    Active,
}
