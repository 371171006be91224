using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// One-shot delayed calls on unscaled time, with no cancel: a caller that must not be called back
/// any more checks its own state in the callback. It counts down every frame on the unscaled
/// frame time, so neither the global time scale nor the fight's slow motion holds it back.
/// </summary>
public sealed class CountTimeMgr : MonoSingle<CountTimeMgr>
{
    private readonly List<CountTimeObj> timer = new();
    private int listIndex;

    /// <summary>Where entries come from and go back to; tests give each manager its own.</summary>
    internal PoolMgr<CountTimeObj> Pool { get; set; } = PoolMgr<CountTimeObj>.Instance;

    public void AddTimer(float time, Action finish)
    {
        if (float.IsNaN(time))
        {
            Log.Error("CountTimeMgr.AddTimer: delay is NaN, firing at the next update");
            time = 0f;
        }
        CountTimeObj entry;
        // The pool is process-wide and worlds of parallel tests tick side by side.
        lock (Pool) entry = Pool.Get();
        entry.finishCall = finish;
        entry.time = time;
        timer.Add(entry);
    }

    protected override void Update() => Tick(World.Time.UnscaledDeltaTime);

    /// <summary>
    /// Counts every timer down, newest first, and fires those that ran out. Timers added by a
    /// callback start counting at the next tick.
    /// </summary>
    internal void Tick(float unscaledDeltaTime)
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
            lock (Pool) Pool.Push(entry);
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
