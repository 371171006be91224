using Engine.Objects;

namespace Game.UI;

/// <summary>Builds a list's rows one per <see cref="Interval"/> of scaled time, so a long list appears progressively.</summary>
public sealed class RowsByTick : Behaviour
{
    public float Interval = 0.01f;

    private Action<int>? create;
    private int count;
    private int next;
    private float timer;

    public int Built => next;

    /// <summary>Starts building <paramref name="rows"/> rows; <paramref name="build"/> makes the row of each index in turn.</summary>
    public void Begin(int rows, Action<int> build)
    {
        create = build;
        count = rows;
        next = 0;
        timer = rows > 0 ? Interval : 0f;
    }

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= World.Time.DeltaTime;
        if (timer > 0f) return;
        create?.Invoke(next++);
        timer = next < count ? Interval : 0f;
    }
}
