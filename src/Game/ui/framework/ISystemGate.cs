namespace Game.UI;

/// <summary>A system's lock on a menu entry (the system gate behaviour implements it).</summary>
public interface ISystemGate
{
    /// <summary>The gate's state; <see cref="Open"/> lets the entry open its screen.</summary>
    int IsCheckOpen();

    /// <summary>The locked-system toast.</summary>
    void ShowNoOpen();

    const int Open = 2;
}
