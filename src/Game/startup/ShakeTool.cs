using Engine.Objects;

namespace Game.Startup;

/// <summary>A shake hook that scene controls may call; the game shakes nothing through it.</summary>
public sealed class ShakeTool : Behaviour
{
    public void NormalShake() { }
}
