namespace Game.Data;

/// <summary>Pushes the player's standing to the rank service; nobody waits for the answer.</summary>
public interface IRankPush
{
    void SetWorldRank();

    void SetShiLiRank();

    /// <summary>The tournament's score of this period.</summary>
    void SetWuLinDaHuiRank();
}

/// <summary>Until the rank service is attached nothing is pushed.</summary>
public sealed class NoRankPush : IRankPush
{
    public void SetWorldRank() { }

    public void SetShiLiRank() { }

    public void SetWuLinDaHuiRank() { }
}
