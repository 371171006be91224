using Game.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>Rows owed by the time ticked: a catching-up feed builds all a long tick owes, the other one a tick.</summary>
public sealed class RowFeedTests
{
    [Theory]
    // Quarter-second rows, so the sums are exact: a long first tick owes two and a half rows.
    [InlineData(true, new[] { 0.625f, 0.125f, 0.25f }, new[] { 2, 3, 4 })]
    [InlineData(false, new[] { 0.625f, 0.125f, 0.25f }, new[] { 1, 1, 2 })]
    // However long the tick, a feed stops at the end of its rows.
    [InlineData(true, new[] { 10f, 10f }, new[] { 5, 5 })]
    [InlineData(false, new[] { 10f, 10f, 10f, 10f, 10f, 10f }, new[] { 1, 2, 3, 4, 5, 5 })]
    public void Rows_come_one_an_interval_each_built_once_and_in_order(bool catchUp, float[] ticks, int[] builtAfter)
    {
        var built = new List<int>();
        var feed = new RowFeed(0.25f, catchUp);
        feed.Start(10, 15, built.Add);

        var counts = ticks.Select(seconds =>
        {
            feed.Tick(seconds);
            return built.Count;
        }).ToArray();

        Assert.Equal(builtAfter, counts);
        Assert.Equal(Enumerable.Range(10, built.Count), built);
        Assert.Equal(built.Count < 5, feed.IsRunning);
    }

    [Fact]
    public void A_stopped_feed_builds_nothing_more_and_an_empty_range_never_starts()
    {
        var built = new List<int>();
        var feed = new RowFeed(0.25f);
        feed.Start(0, 3, built.Add);
        feed.Tick(0.25f);
        feed.Stop();
        feed.Tick(10f);
        feed.Start(4, 4, built.Add);

        Assert.Equal([0], built);
        Assert.False(feed.IsRunning);
    }
}
