namespace Game.Fight;

/// <summary>The match that holds the two duel fighters.</summary>
public interface IDuelOwner
{
    /// <summary>A fighter's figure has loaded.</summary>
    void OnReady();

    void RefreshUI();
}
