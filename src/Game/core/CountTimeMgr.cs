using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// One-shot delayed calls on unscaled time, with no cancel: a caller that must not be called back
/// any more checks its own state in the callback. The frame loop calls <see cref="Tick"/> once per
/// frame with the unscaled frame time.
/// </summary>
public sealed class CountTimeMgr : Single<CountTimeMgr>
{
    private readonly PoolMgr<CountTimeObj> pool;
    private readonly List<CountTimeObj> timer = new();
    private int listIndex;

    public CountTimeMgr() : this(PoolMgr<CountTimeObj>.Instance) { }

    public CountTimeMgr(PoolMgr<CountTimeObj> pool)
    {
        this.pool = pool;
    }

    public void AddTimer(float time, Action finish)
    {
        if (float.IsNaN(time))
        {
            Log.Error("CountTimeMgr.AddTimer: delay is NaN, firing at the next update");
            time = 0f;
        }
        var entry = pool.Get();
        entry.finishCall = finish;
        entry.time = time;
        timer.Add(entry);
    }

    /// <summary>
    /// Counts every timer down, newest first, and fires those that ran out. Timers added by a
    /// callback start counting at the next tick.
    /// </summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f)
        {
            Log.Error("CountTimeMgr.Tick: ignoring frame time " + unscaledDeltaTime.ToString(CultureInfo.InvariantCulture));
            unscaledDeltaTime = 0f;
        }
        for (listIndex = timer.Count - 1; listIndex >= 0; listIndex--)
        {
            var entry = timer[listIndex];
            entry.time -= unscaledDeltaTime;
            if (entry.time > 0f) continue;

            // Taken out before it runs, so a callback that throws can never fire again.
            entry.time = 0f;
            var finish = entry.finishCall;
            timer.RemoveAt(listIndex);
            pool.Push(entry);
            if (finish is null) continue;
            try
            {
                finish();
            }
            catch (Exception ex)
            {
                Log.Error("CountTimeMgr: timer callback failed: " + ex.Message);
            }
        }
    }
}
