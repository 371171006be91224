namespace Game.Data;

/// <summary>The hall's run statistics and the artefacts bought.</summary>
public sealed class ZhenWuDianData
{
    /// <summary>Seconds played in the current run.</summary>
    public long gameTime;

    /// <summary>Seconds of the fastest full clear; the largest value while there is none.</summary>
    public long fastPassTime = long.MaxValue;

    /// <summary>The highest Power total at a full clear.</summary>
    public long maxPower;

    /// <summary>Full clears over all runs.</summary>
    public int passLvCnt;

    /// <summary>The one-time back-fill of <see cref="extraTime"/> has run.</summary>
    public bool isCheckTime;

    /// <summary>Seconds the back-fill credited to saves made before the run timer existed.</summary>
    public long extraTime;

    /// <summary>A new run has begun and its start-up step is still due.</summary>
    public bool restartState;

    /// <summary>Owned artefact ids in purchase order.</summary>
    public List<int> shenQiList = new();
}
