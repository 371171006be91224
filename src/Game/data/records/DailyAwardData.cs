namespace Game.Data;

/// <summary>Whether today's reward of a platform feature (sidebar launch, desktop shortcut) was claimed.</summary>
public abstract class DailyAwardData
{
    public bool isAward;
}

public sealed class CebianlanData : DailyAwardData { }

public sealed class TianjiazhuomianData : DailyAwardData { }
