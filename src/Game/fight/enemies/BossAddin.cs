using System.Numerics;
using Engine.Text;
using Game.Data;

namespace Game.Fight;

/// <summary>
/// The level boss. Its HP bar and name live on the boss HUD, which hands them over. Its death
/// slows the fight, stamps the kill, throws five coins to the floor (the silver is paid when the
/// fifth lands) and pays its YuQiEXP at once.
/// </summary>
public sealed class BossAddin : EnemyAddin
{
    public const int CoinCount = 5;
    public const float CoinSeconds = 1f;
    public const float DeathTimeScale = 0.1f;
    public const float DeathSlowSeconds = 2f;

    /// <summary>How high above the boss the coins start, in world units.</summary>
    public const float CoinRise = 2.2f;

    private StageBar? hpRect;
    private StageText? txtHp;
    private StageText? txtName;

    /// <summary>The boss HUD's bar, percentage and name take over showing this boss.</summary>
    public void SetUI(StageBar? hpRect, StageText? txtHp, StageText? txtName)
    {
        this.hpRect = hpRect;
        this.txtHp = txtHp;
        this.txtName = txtName;
        if (txtName is not null && FightData.Enemies.ContainEnemy(configId)) txtName.Text = FightData.Enemies.GetName(configId);
        if (hpRect is not null)
        {
            hpWidthMax = hpRect.Size.X;
            hpSize = hpRect.Size;
        }
        RefreshHp();
    }

    public void SetDamagePos(Engine.Objects.GameObject point) => damagePos = point;

    public override void RefreshHp() => ShowHp(hpRect, txtHp);

    public override void Dead()
    {
        base.Dead();
        Fight?.SetFightTimeScale(DeathTimeScale, DeathSlowSeconds);
        Fight?.ShowPo();
        DropCoins();
        PayYuQiExp();
    }

    private void DropCoins()
    {
        long rewardCnt = FightData.Enemies.GetRewardCnt(configId);
        if (rewardCnt < 1) return;
        var at = Transform.Position;
        float unit = FightStage.WorldUnit;
        float floorY = Fight?.FloorPos is { IsAlive: true } floor ? floor.Transform.Position.Y : at.Y;
        var start = new Vector2(at.X, at.Y + CoinRise * unit);
        for (int i = 1; i <= CoinCount; i++)
        {
            float u = FightLinks.Random.Range(-1f, 3f);
            var end = new Vector2(at.X - u * unit, floorY);
            Action? landed = i == CoinCount ? () => PaySilver(rewardCnt) : null;
            DropMgr.Instance.Create((int)CurrencyEnum.YinLiang, start, end, CoinSeconds, landed);
        }
    }

    private static void PaySilver(long rewardCnt)
    {
        FightData.Currency?.AddValue(CurrencyEnum.YinLiang, rewardCnt, true);
        DataLinks.Rewards.ShowGetCurrencyPz(CurrencyEnum.YinLiang, rewardCnt);
    }

    private void PayYuQiExp()
    {
        int exp = FightData.Enemies.GetYuQiEXP(configId);
        if (exp < 1) return;
        float raised = exp * (1f + FightData.ArtefactRatio(EShenQiEffectType.YuQiExpAdd));
        int gain = (int)raised;
        FightData.Currency?.AddValue(CurrencyEnum.YuQiEXP, gain, true);
        FightData.YuQi?.CheckUpgrade();
        DataLinks.Rewards.ShowGetCurrencyPz(CurrencyEnum.YuQiEXP, gain);
    }
}
