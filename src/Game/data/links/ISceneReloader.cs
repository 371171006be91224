using Engine.Diagnostics;

namespace Game.Data;

/// <summary>Loads a scene by name, replacing the current one.</summary>
public interface ISceneReloader
{
    void LoadScene(string name);
}

/// <summary>Before the scene manager is attached a reload is only logged.</summary>
public sealed class LoggedSceneReloader : ISceneReloader
{
    public void LoadScene(string name) => Log.Info("No scene manager yet, not loading " + name);
}
