/*
 * Holds three whole numbers, each 0 in a new record.
 */
namespace Game.Data;

public sealed class FeelData
{
    public int feel1Cnt;
    public int feel2Cnt;
    public int passLvTake;
}
