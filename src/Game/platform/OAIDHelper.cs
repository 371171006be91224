using Engine.Objects;

namespace Game.Platform;

/// <summary>Reads the device's advertising id once the advertising service has started, and keeps it.</summary>
public sealed class OAIDHelper : Behaviour
{
    internal Dazevideradu? adapter;

    protected override void Start() => adapter?.KeepOAID();
}
