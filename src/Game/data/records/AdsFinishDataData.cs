namespace Game.Data;

/// <summary>The count of rewarded advertisements watched to their reward.</summary>
public sealed class AdsFinishDataData
{
    public int Cnt;
}
