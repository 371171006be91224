using System.Numerics;

namespace Game.Fight;

/// <summary>The floating text of a kill's reward, drawn by the UI's float layer.</summary>
public interface IFightFloats
{
    /// <summary>A text that rises from a point of the stage (world units) and fades.</summary>
    void Piaozi(string text, Vector3 worldPosition);
}

/// <summary>Until the UI's float layer is attached, a reward shows no text (the reward itself is paid).</summary>
public sealed class NoFightFloats : IFightFloats
{
    public void Piaozi(string text, Vector3 worldPosition) { }
}
