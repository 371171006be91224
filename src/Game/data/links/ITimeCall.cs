namespace Game.Data;

/// <summary>The platform's one-shot timer slot: arming it again replaces the earlier call.</summary>
public interface ITimeCall
{
    void RunTimeCall(double seconds, Action finishCall);
}
