using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Game.Config;
using Game.Core;

namespace Game.Fight;

/// <summary>
/// Keeps exactly one current enemy on the stage: the level's endless minion, a level boss or a
/// trial boss. Enemies come from the object pool under their template path, or are built from
/// the template when the pool has none. Every reset and every clearing starts a new generation:
/// a build that lands for an older generation, or while another enemy is current, is pooled
/// unseen and never replaces the current enemy.
/// </summary>
public sealed class EnemyCreator
{
    private readonly FightMgr owner;
    private GameObject? createParent;
    private int enemyId;
    private string createPath = "";
    private EnemyAddin? curEnemy;
    private int createIndex;
    private int generation;

    public EnemyCreator(FightMgr owner) => this.owner = owner;

    public FightMgr Owner => owner;

    /// <summary>The id the creator builds; the current enemy's id while one stands.</summary>
    public int EnemyId => enemyId;

    public EnemyAddin? CurEnemy => EngineObject.Exists(curEnemy) ? curEnemy : null;

    public void SetCreateParent(GameObject? parent) => createParent = parent;

    /// <summary>The level's minion from now on.</summary>
    public void ResetInitWithLevel(int lv)
        => ResetInitWithEnemyId(FightData.Read(() => FightData.Table<LevelHelper>().GetXiaoGuai(lv), 0, "level " + FightText.Number(lv) + " has no minion"));

    public void ResetInitWithEnemyId(int id)
        => Reset(id, FightData.Read(() => FightData.Enemies.GetSpinePath(id), "", "enemy " + FightText.Number(id) + " has no template"));

    public void ResetInitWithShiLianBossId(int bossId)
        => Reset(bossId, FightData.Read(() => FightData.Table<ShiLianBossHelper>().GetSpinePath(bossId), "", "trial boss " + FightText.Number(bossId) + " has no template"));

    /// <summary>
    /// Puts the next enemy on the stage: from the pool at once, else from its template (on a later
    /// frame the first time). <paramref name="finish"/> gets the enemy once it stands.
    /// </summary>
    public void CreateSigle(Action<EnemyAddin>? finish)
    {
        if (string.IsNullOrEmpty(createPath))
        {
            Log.Error("no enemy to create: enemy " + FightText.Number(enemyId) + " has no template");
            return;
        }
        var pooled = GameObjectPoolMgr.Instance.Get(createPath, createParent);
        if (pooled is not null)
        {
            Take(pooled, finish);
            return;
        }
        int wanted = generation;
        string path = createPath;
        FightLinks.Prefabs.LoadPrefab(path, createParent, loaded =>
        {
            if (wanted != generation || CurEnemy is not null)
            {
                Log.Info("enemy \"" + path + "\" arrived after the stage moved on; it waits in the pool");
                GameObjectPoolMgr.Instance.Push(path, loaded);
                return;
            }
            loaded.Name = path + "_" + FightText.Number(createIndex);
            if (Take(loaded, finish)) createIndex++;
        });
    }

    /// <summary>Destroys every enemy on the stage; none is current afterwards and pending builds are dropped.</summary>
    public void ClearAllEnemy()
    {
        generation++;
        curEnemy = null;
        if (createParent is not { IsAlive: true } parent) return;
        foreach (var child in parent.Children.ToArray()) child.Destroy();
    }

    /// <summary>A blow on the current enemy; dropped when there is none.</summary>
    public void Hurt(float damage, bool isCritical) => CurEnemy?.Hurt(damage, isCritical);

    public int GetCurIndex() => CurEnemy?.Index ?? 0;

    /// <summary>Makes an enemy the current one.</summary>
    public void SetReady(EnemyAddin enemy) => curEnemy = enemy;

    /// <summary>A minion died: it pays, and the next one comes while it still plays its death.</summary>
    public void OnSingleDead(EnemyAddin enemy)
    {
        curEnemy = null;
        owner.OnCatchEnemy(enemy);
        CreateSigle(null);
    }

    public void OnBossDead(EnemyAddin enemy)
    {
        curEnemy = null;
        owner.OnBossFightFinish(true);
    }

    private void Reset(int id, string path)
    {
        generation++;
        enemyId = id;
        createPath = path;
    }

    private bool Take(GameObject obj, Action<EnemyAddin>? finish)
    {
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        var enemy = obj.GetComponent<EnemyAddin>();
        if (enemy is null)
        {
            Log.Error("the enemy template \"" + createPath + "\" holds no enemy behaviour");
            obj.Destroy();
            return false;
        }
        curEnemy = enemy;
        enemy.Creator = this;
        enemy.Init(enemyId, createPath);
        finish?.Invoke(enemy);
        return true;
    }
}
