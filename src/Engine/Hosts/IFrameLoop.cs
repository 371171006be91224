using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosts;

/// <summary>
/// What a host drives: one tick per frame with the frame's unscaled delta and input, then one
/// draw. The desktop host paces frames to <see cref="TargetFrameRate"/>; the headless host
/// steps them when the caller says.
/// </summary>
public interface IFrameLoop
{
    int TargetFrameRate { get; }

    bool QuitRequested { get; }

    void Tick(double unscaledDeltaSeconds, InputState input);

    void Draw(IRenderer renderer);

    /// <summary>The window lost or regained focus, or was minimised or restored.</summary>
    void ApplicationPause(bool paused);

    /// <summary>The window is closing: last chance to save.</summary>
    void ApplicationQuit();
}
