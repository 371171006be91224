namespace Game.Data;

/// <summary>
/// A reward claimable once a day while the platform says the game came through its feature
/// (sidebar launch, desktop shortcut). The screen grants the reward after a true claim.
/// </summary>
public abstract class DailyPlatformAward<TRecord> : RecordModule<TRecord> where TRecord : DailyAwardData, new()
{
    /// <summary>The platform's answer that the feature was used.</summary>
    protected abstract bool FeatureUsed();

    public bool IsAward() => !_Data.isAward && FeatureUsed();

    public bool GetAward()
    {
        if (!IsAward()) return false;
        _Data.isAward = true;
        Save();
        return true;
    }

    /// <summary>Today's reward waits, but the player must first go through the feature.</summary>
    protected bool IsShowOffer() => !_Data.isAward && !FeatureUsed();

    public override bool CheckRed(string type_) => !_Data.isAward;

    public override bool RunRed(string type_) => true;

    public override void NextDay()
    {
        _Data.isAward = false;
        Save();
    }
}
