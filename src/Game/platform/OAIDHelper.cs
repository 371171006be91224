using Engine.Objects;

namespace Game.Platform;

/// <summary>Reads the advertising id once when it starts, after the advertising service has.</summary>
public sealed class OAIDHelper : Behaviour
{
    public Dazevideradu? Platform { get; set; }

    protected override void Start() => Platform?.RefreshOAID();
}
