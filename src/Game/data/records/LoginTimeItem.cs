namespace Game.Data;

/// <summary>The saved moments of the game clock, as <see cref="GameClockText"/> texts.</summary>
public sealed class LoginTimeItem
{
    public string preloginTime = "";
    public string lastOnlineTime = "";
    public string curTime = "";
}
