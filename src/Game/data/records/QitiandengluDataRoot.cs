namespace Game.Data;

/// <summary>The seven-day sign-in: the day of the cycle, whether today's reward waits, and the cycle.</summary>
public sealed class QitiandengluDataRoot
{
    public string prelogin = "";
    public int day = 1;
    public int award_cnt = 1;
    public int loopid;
}
