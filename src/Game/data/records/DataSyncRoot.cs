/*
 * Holds one 64-bit version number, which is 0 until set.
 */
namespace Game.Data;

public sealed class DataSyncRoot
{
    public long version;
}
