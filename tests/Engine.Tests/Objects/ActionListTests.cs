using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class ActionListTests
{
    [Fact]
    public void Actions_run_in_order_and_a_throwing_one_is_logged_without_stopping_the_rest()
    {
        using var log = Log.Capture();
        var calls = new List<string>();
        var list = new ActionList();
        list.Add(() => calls.Add("first"));
        list.Add(() => throw new InvalidOperationException("broken"));
        list.Add(() => calls.Add("third"));

        list.Invoke();

        Assert.Equal(["first", "third"], calls);
        Assert.Single(log.Errors, e => e.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Removal_takes_the_last_occurrence_and_changes_during_a_call_wait_for_the_next()
    {
        var calls = new List<string>();
        var list = new ActionList();
        Action a = () => calls.Add("a");
        list.Add(a);
        list.Add(() => { calls.Add("b"); list.Add(() => calls.Add("added")); list.Remove(a); });
        list.Add(a);

        list.Invoke();
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        list.Invoke();
        Assert.Equal(["a", "b", "added"], calls);
        Assert.False(new ActionList().Remove(a));
    }
}
