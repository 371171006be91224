namespace Game.Fight;

/// <summary>The trial fight's HUD on the stage's trial panel: it takes over once the boss stands.</summary>
public interface IShiLianHud
{
    void Init(int bossId, ShiLianBossAddin? actor);
}
