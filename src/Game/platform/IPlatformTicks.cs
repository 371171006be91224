namespace Game.Platform;

/// <summary>
/// The per-second work the frame host drives in the data layer. The data layer implements it
/// and puts it in <see cref="PlatformLinks.Ticks"/> at start-up.
/// </summary>
public interface IPlatformTicks
{
    /// <summary>Once a second once the day timer is armed: the shop, then ZhenWuDian, then YuQi.</summary>
    void ModuleSecondTick();

    /// <summary>Every 60th module tick: the online-time heartbeat of LoginTime.</summary>
    void Heartbeat();

    /// <summary>Once a second after the game has been entered: the registry's timed checks.</summary>
    void GameSecondTick();
}

/// <summary>Until the data layer is attached the ticks do nothing.</summary>
public sealed class NoPlatformTicks : IPlatformTicks
{
    public void ModuleSecondTick() { }

    public void Heartbeat() { }

    public void GameSecondTick() { }
}
