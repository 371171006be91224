using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Pacing;

/// <summary>
/// Plays the policy on the real game for a stretch of game time, frame by frame on the manual
/// clock, and notes when the milestones fall. Plays <see cref="Runs"/> runs: at each full clear
/// but the last it takes the rebirth, and it stops at the last clear.
/// </summary>
public sealed class PacingRun
{
    public const double FrameSeconds = 1.0 / 30.0;
    public const double SampleEverySeconds = 300;
    private const double IncomeSmoothing = 0.05;

    private readonly PacingWorld _world;
    private readonly PlayerPolicy _policy;
    private readonly double _tapEvery;
    private readonly PacingReport _report = new();
    private readonly NewThingWatch _watch = new();
    private BigInteger _silverAfterSpend;
    private double _time;
    private int _runsStarted = 1;
    private bool _silverPiled;
    private double _pileStart;

    /// <summary>The player keeps tapping once the auto attack is unlocked (taps take over the rhythm from it).</summary>
    public bool TapsAfterAutoAttack { get; init; } = true;

    /// <summary>The runs to play, each but the last ended by the rebirth its full clear offers.</summary>
    public int Runs { get; init; } = 1;

    /// <summary>Silver held beyond the next purchase is a pile once it exceeds this much income.</summary>
    public const double PileSeconds = 600;

    public PacingRun(PacingWorld world, double tapsPerSecond = 5)
    {
        _world = world;
        _policy = new PlayerPolicy(world);
        _tapEvery = 1 / tapsPerSecond;
    }

    public PacingReport Play(double minutes)
    {
        double nextTap = 0, nextSecond = 1, nextSample = 0;
        int passLevel = DataLinks.Table<CanshuHelper>().GetPassLvId();
        while (_time < minutes * 60 && !Done)
        {
            if (_time >= nextSample)
            {
                Sample();
                nextSample += SampleEverySeconds;
            }
            _world.Step(FrameSeconds);
            _time += FrameSeconds;
            if (_time >= nextTap)
            {
                if (TapsAfterAutoAttack || PlayerData.Instance().Find<YuQi>(DataEnum.YuQi)?.IsUnlock() != true) _world.Fight.OnPointUp();
                nextTap += _tapEvery;
            }
            if (_time < nextSecond) continue;
            nextSecond += 1;
            EverySecond(passLevel);
        }
        _report.PlayedMinutes = _time / 60;
        _report.BossWins = _world.Boss.Wins;
        _report.BossLosses = _world.Boss.Losses;
        Sample();
        return _report;
    }

    private void EverySecond(int passLevel)
    {
        PacingWorld.SecondTick();
        var silver = PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);
        var gained = silver > _silverAfterSpend ? (double)(silver - _silverAfterSpend) : 0;
        _policy.Income += (gained - _policy.Income) * IncomeSmoothing;
        _policy.ClaimMissions();
        _policy.TryBoss();
        _policy.Spend();
        _silverAfterSpend = PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);
        WatchPile();
        Milestones(passLevel);
        foreach (var what in _watch.Look()) _report.NewThings.Add((Minutes, what));
    }

    private double Minutes => _time / 60;

    private bool Done => _report.Clears.Count >= Math.Max(1, Runs);

    // Silver left after the round's spending, above what the player saves for, beyond ten minutes of income.
    private void WatchPile()
    {
        double income = Math.Max(1, _policy.Income);
        double beyond = (double)_silverAfterSpend - (double)_policy.Saving - income * PileSeconds;
        if (beyond <= 0)
        {
            _silverPiled = false;
            return;
        }
        if (!_silverPiled) (_silverPiled, _pileStart) = (true, Minutes);
        _report.LongestPile = Math.Max(_report.LongestPile, Minutes - _pileStart);
    }

    private void Milestones(int passLevel)
    {
        var level = PlayerData.GetDataForId<Level>(DataEnum.Level);
        int lv = level.GetCurLevel();
        _report.LevelEntered.TryAdd(lv, Minutes);
        if (_world.Boss.Wins > 0) _report.FirstBoss ??= Minutes;
        if (lv >= 10) _report.Level10 ??= Minutes;
        if (lv >= 30) _report.Level30 ??= Minutes;
        if (lv >= passLevel) _report.LastLevel ??= Minutes;
        if (!level.IsPassLv()) return;
        if (_report.Clears.Count < _runsStarted) _report.Clears.Add(Minutes);
        // The clear's screens close first: the boss fight has been left.
        if (Done || _world.Boss.Busy) return;
        PlayerPolicy.BuyArtefacts();
        _world.Rebirth();
        _policy.StartNewRun();
        _runsStarted++;
    }

    private void Sample()
    {
        var data = PlayerData.Instance();
        _report.Samples.Add(new PacingSample(
            Math.Round(Minutes, 1),
            data.Find<Level>(DataEnum.Level)?.GetCurLevel() ?? 0,
            PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang),
            (long)_policy.Income,
            GlobalFunc.GetAttributeValue(EAttribute.Power),
            data.Find<Mission>(DataEnum.Mission)?.GetCurMissionId() ?? 0,
            data.Find<Shop>(DataEnum.Shop)?.GetShopLv() ?? 0,
            data.Find<YuQi>(DataEnum.YuQi)?.GetLevel() ?? 0));
    }

    /// <summary>Finds what is new since the last look; a level seen in an earlier run is not new.</summary>
    private sealed class NewThingWatch
    {
        private readonly HashSet<string> _seen = new();

        public IEnumerable<string> Look()
        {
            var found = new List<string>();
            var data = PlayerData.Instance();
            void See(string what)
            {
                if (_seen.Add(what)) found.Add(what);
            }

            if (data.Find<SystemOpen>(DataEnum.SystemOpen) is { } systems)
                foreach (var system in Enum.GetValues<ESystemType>().Where(s => s != ESystemType.None))
                    if (systems.IsOpen(system)) See("system " + system);
            See("level " + Text(data.Find<Level>(DataEnum.Level)?.GetCurLevel() ?? 0));
            See("shop level " + Text(data.Find<Shop>(DataEnum.Shop)?.GetShopLv() ?? 0));
            See("bag level " + Text(data.Find<Bag>(DataEnum.Bag)?.GetBagLv() ?? 0));
            if (data.Find<YuQi>(DataEnum.YuQi)?.IsUnlock() == true) See("auto attack");
            if (data.Find<WuXue>(DataEnum.WuXue) is { } arts)
                foreach (var line in new[] { EWuXueType.Jian, EWuXueType.QingGong, EWuXueType.NeiGong })
                    foreach (var art in arts.GetWuXueList(line, false)) See("art " + Text(art.id));
            if (data.Find<Equipment>(DataEnum.Equipment) is { } worn)
            {
                See("weapon " + Text(worn.GetEquipWeaponEquipId()));
                See("armour " + Text(worn.GetEquipHuJiaEquipId()));
            }
            if (data.Find<Fangshi>(DataEnum.Fangshi) is { } businesses)
                for (int id = 1; id <= 3; id++)
                    if (businesses.GetLv(id) > 0) See("business " + Text(id));
            return found;
        }

        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
