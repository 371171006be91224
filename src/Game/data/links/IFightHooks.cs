namespace Game.Data;

/// <summary>What the data modules ask of the running fight when the hero's gear or auto attack changes.</summary>
public interface IFightHooks
{
    /// <summary>The hero fights with another weapon from now on.</summary>
    void SwitchWeapon(int equipId);

    /// <summary>Tapping no longer drives the attacks.</summary>
    void StopFinger();

    void ShowAlwayPlayerInfo();

    /// <summary>The attack rhythm is computed again from the current rates.</summary>
    void RefreshAtkSpeed();
}

/// <summary>Without a fight on the stage there is nothing to tell.</summary>
public sealed class NoFightHooks : IFightHooks
{
    public void SwitchWeapon(int equipId) { }

    public void StopFinger() { }

    public void ShowAlwayPlayerInfo() { }

    public void RefreshAtkSpeed() { }
}
