using Engine.Rendering;

namespace Engine.Motion;

/// <summary>Something with an opacity a tween can fade: a fade group, an image, a text.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something with a colour a tween can change: an image, a text, a figure's tint.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
