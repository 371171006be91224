namespace Game.Config;

public sealed class LevelEnemyHelper : HelperBase
{
    public override string GetJsonPath() => "Config/level_enemy_cf.json";
}
