namespace Game.Data;

/// <summary>One invited player, as the platform reports it.</summary>
public sealed class YaoQingInfo
{
    public int id;
}
