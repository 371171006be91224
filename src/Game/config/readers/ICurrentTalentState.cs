namespace Game.Config;

/// <summary>The talent module's current talent, which a new roll avoids.</summary>
public interface ICurrentTalentState
{
    int GetCurTalent();
}
