using Engine.Animation;
using Engine.Objects;

namespace Game.Fight;

/// <summary>Plays one clip of the figure below it for ever, from the start (a glow that needs no caller).</summary>
public sealed class LoopingFigure : Behaviour
{
    public string Clip { get; set; } = "animation";

    protected override void Start() =>
        GameObject.GetComponentInChildren<Figure>(includeInactive: true)?.AnimationState.SetAnimation(0, Clip, true);
}
