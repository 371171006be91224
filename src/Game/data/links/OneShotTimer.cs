using System.Globalization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// One timer slot counted down in double precision on unscaled time, so a countdown of a whole
/// day still fires on the second. The frame host calls <see cref="Update"/> every frame.
/// </summary>
public sealed class OneShotTimer : ITimeCall
{
    private double _left;
    private Action? _call;

    public void RunTimeCall(double seconds, Action finishCall)
    {
        if (double.IsNaN(seconds))
        {
            Log.Error("OneShotTimer: delay is NaN, firing at the next update");
            seconds = 0;
        }
        _left = seconds;
        _call = finishCall;
    }

    public void Update(double unscaledDeltaTime)
    {
        if (_call is null) return;
        if (!double.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0)
        {
            Log.Error("OneShotTimer: ignoring frame time " + unscaledDeltaTime.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _left -= unscaledDeltaTime;
        if (_left > 0) return;

        // Emptied before the call, so the call may arm the slot again.
        var call = _call;
        _call = null;
        call();
    }
}
