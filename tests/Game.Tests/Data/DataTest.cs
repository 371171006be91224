namespace Game.Tests.Data;

/// <summary>A test of the player state with its own world, torn down after the test.</summary>
public abstract class DataTest : IDisposable
{
    protected static readonly DateTime Monday = new(2025, 3, 3, 10, 0, 0);

    private protected readonly DataWorld World;

    protected DataTest(DateTime now) => World = new DataWorld(now);

    protected DataTest() : this(Monday) { }

    public void Dispose() => World.Dispose();
}
