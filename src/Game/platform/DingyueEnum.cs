namespace Game.Platform;

/// <summary>Kinds of subscription message.</summary>
public enum DingyueEnum
{
    /// <summary>From the announcement board.</summary>
    Version = 0,
    /// <summary>From the seven-day sign-in screen.</summary>
    Qiandao = 1,
}
