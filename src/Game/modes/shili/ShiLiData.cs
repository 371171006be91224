namespace Game.Modes;

public sealed class ShiLiData
{
    /// <summary>The chosen region's id in the region table; 0 while none is chosen.</summary>
    public int myDiquID;
}
