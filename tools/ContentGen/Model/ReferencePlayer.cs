/*
 * Simulates a run by turning fighting time into silver, silver into goods and art levels, and
 * those into Power. Run and Challenge both go level by level through EnterLevel, an Earn per
 * minion and BeatBoss, with AddHits counting the swings towards critical levels. Earn is the hub:
 * it buys the wishes that are due, learns arts whose requirement is met, then spends on level-ups.
 * Totals works out the attributes afresh from arts and gear on each call, so there is no stored
 * strength to keep in step. Progress stays in the fields, so each run needs a new instance.
 */
using System.Globalization;
using ContentGen.Design;

namespace ContentGen.Model;

/// <summary>
/// A steady player: fights with the sword, buys the planned goods as they come (saving for them
/// first), and spends every other silver on the art level-up that adds the most Power per silver.
/// Taps at 4.5 swings a second until the auto attack unlocks, then leaves it to the auto attack.
/// No strengthening, no bursts, no offline time. <see cref="Run"/> plays the first run on the time
/// plan and records its strength; <see cref="Challenge"/> plays a run against the generated foes,
/// fighting each boss as soon as it can be beaten, to measure how long a run really takes.
/// </summary>
public sealed class ReferencePlayer
{
    public const double TapSwingsPerSecond = 4.5;
    public const int ArtLevelCap = 200;

    /// <summary>The challenger fights a boss once it would fall within this share of the limit.</summary>
    public const double ChallengeMargin = 0.9;

    private readonly CarryOver _carry;
    private readonly List<ArtProgress> _arts = new() { new ArtProgress(Arts.Get(Ids.DefaultArt)) };
    /// <summary>
    /// Arts bought but still waiting for their study requirement; LearnWhatIsAllowed moves them to
    /// _arts, and until then they add nothing to Totals.
    /// </summary>
    private readonly List<ArtDef> _unlearnt = new();
    private readonly List<GearDef> _gear = new();
    /// <summary>
    /// Volumes received so far, keyed by the art they teach rather than by their own item id.
    /// </summary>
    private readonly Dictionary<int, int> _volumes = new();
    /// <summary>
    /// Runs parallel to Market.All by index; 0 means not opened and earns nothing.
    /// </summary>
    private readonly int[] _businessLevel = new int[Market.All.Length];
    private readonly Queue<Wish> _wishes = new(Wishes());
    private double _silver;
    private long _spent;
    private int _yuQiExp;
    private int _yuQiLevel;
    private bool _yuQiUnlocked;
    private int _criticalLevel = 1;
    /// <summary>
    /// Hits left over after the last critical promotion; AddHits subtracts what a promotion costs
    /// and keeps the rest.
    /// </summary>
    private double _hitsSincePromotion;
    private int _level;
    private int _upgrades;
    private int _purchases;
    private readonly List<string> _notes = new();
    private readonly HashSet<string> _noted = new();

    public ReferencePlayer() : this(CarryOver.FirstRun) { }

    /// <summary>
    /// Copies only what changes during play. The artefact effects stay in _carry and are read where
    /// they apply: Dps, Totals, SwingsPerSecond, CriticalChance and the boss limit in Challenge.
    /// </summary>
    public ReferencePlayer(CarryOver carry)
    {
        _carry = carry;
        _silver = carry.Silver;
        _yuQiLevel = carry.YuQiLevel;
        _yuQiExp = carry.YuQiExp;
        _yuQiUnlocked = carry.YuQiUnlocked;
    }

    /// <summary>Moments the player waited on a requirement: a hint that a requirement is too steep.</summary>
    public IReadOnlyList<string> Notes => _notes;

    public static IReadOnlyList<LevelReference> Play() => new ReferencePlayer().Run();

    /// <summary>
    /// Time comes from Pace, not from damage: the kill count and level length are fixed, and only
    /// the player's strength is worked out. This breaks the circle, since the foes' hit points are
    /// later derived from these records.
    /// </summary>
    public IReadOnlyList<LevelReference> Run()
    {
        var levels = new List<LevelReference>();
        double clock = 0;
        for (int level = 1; level <= Pace.LastLevel; level++)
        {
            EnterLevel(level);
            // Safe to read once per level, because the YuQi level moves only in EnterLevel and
            // BeatBoss.
            double swings = SwingsPerSecond();
            long enter = Power(), mid = enter, earned = 0;
            int kills = Pace.Kills(level);
            // Market income is taken at level entry and spread evenly over the kills, so a
            // business opened during this level first pays on the next one.
            double marketPerKill = MarketIncome() * Pace.LevelSeconds(level) / kills;
            for (int k = 1; k <= kills; k++)
            {
                long pay = MinionPay(level, k);
                earned += pay + (long)marketPerKill;
                Earn(level, pay + marketPerKill);
                if (k == kills / 2) mid = Power();
            }
            // Farm hits are added before the record is made, so its critical chance is the one the
            // boss fight starts with; the boss's own hits count only afterwards.
            AddHits(Pace.FarmSeconds(level) * swings);
            long boss = Power();
            var totals = Totals();
            // SilverEarned covers this level's farm without the boss reward, while _spent is the
            // running total since the run began; _upgrades and _purchases restart with each level.
            levels.Add(new LevelReference(level, clock, enter, Math.Max(mid, enter), boss, swings,
                CriticalChance(), _yuQiLevel, kills, _upgrades, _purchases, earned, _spent,
                totals.Mastery, totals.GenJi, Describe()));
            AddHits(Pace.BossFightSeconds(level) * swings);
            BeatBoss(level);
            clock += Pace.LevelSeconds(level);
        }
        return levels;
    }

    /// <summary>
    /// Here time follows from damage: a minion takes its hit points divided by Dps. StuckAt is 0
    /// for a finished run; otherwise it is the level given up on, and the entry times after that
    /// level remain 0.
    /// </summary>
    public ChallengeResult Challenge(IReadOnlyList<FoeRow> foes, double giveUpSecondsPerLevel)
    {
        var enter = new double[foes.Count];
        double clock = 0;
        for (int level = 1; level <= foes.Count; level++)
        {
            var foe = foes[level - 1];
            enter[level - 1] = clock;
            EnterLevel(level);
            double start = clock;
            int limit = foe.BossLimit + _carry.BossSecondsAdd;
            // Farms until the boss would fall within the margin: with a limit of 25 s, Dps must
            // cover its hit points in 22.5 s. The test is repeated after each kill, and a player
            // who is already strong enough farms nothing.
            for (int k = 1; Dps(foe.BossJianDefence) * limit * ChallengeMargin < foe.BossHp; k++)
            {
                double seconds = foe.MinionHp / Dps(foe.MinionJianDefence);
                clock += seconds;
                AddHits(seconds * SwingsPerSecond());
                Earn(level, MinionPay(level, k) + MarketIncome() * seconds);
                if (clock - start > giveUpSecondsPerLevel)
                    return new ChallengeResult(_carry.Label, enter, clock, level, _yuQiLevel, _yuQiExp);
            }
            double fight = foe.BossHp / Dps(foe.BossJianDefence);
            clock += fight + Pace.BossOverheadSeconds;
            AddHits(fight * SwingsPerSecond());
            _silver += MarketIncome() * (fight + Pace.BossOverheadSeconds);
            BeatBoss(level);
        }
        return new ChallengeResult(_carry.Label, enter, clock, 0, _yuQiLevel, _yuQiExp);
    }

    private void EnterLevel(int level)
    {
        _level = level;
        _upgrades = 0;
        _purchases = 0;
        // Experience gathered while YuQi was locked has not been turned into levels yet, so
        // unlocking must call CheckYuQi at once.
        if (level >= YuQiPlan.UnlockLevel && !_yuQiUnlocked)
        {
            _yuQiUnlocked = true;
            CheckYuQi();
        }
    }

    /// <summary>
    /// Every tenth kill adds a bounty of three minions' silver: on level 1 kills pay 60, and the
    /// tenth pays 60 + 180 = 240.
    /// </summary>
    private static long MinionPay(int level, int kill)
        => Pace.MinionSilver(level) + (kill % Pace.BountyKills == 0 ? Pace.BountySilver(level) : 0);

    /// <summary>
    /// Only the front of the queue is looked at, so a wish that is due but too dear holds back
    /// those behind it.
    /// </summary>
    private void Earn(int level, double silver)
    {
        _silver += silver;
        while (_wishes.Count > 0 && _wishes.Peek().Level <= level && _silver >= _wishes.Peek().Cost)
        {
            var wish = _wishes.Dequeue();
            _silver -= wish.Cost;
            _spent += wish.Cost;
            wish.Apply(this);
            _purchases++;
        }
        LearnWhatIsAllowed();
        bool saving = _wishes.Count > 0 && _wishes.Peek().Level <= level;
        // When a due wish is left after the loop, its cost exceeds the silver, so the budget is
        // negative and no art is raised: 500 silver against a cost of 800 gives -300.
        SpendOnArts(saving ? _silver - _wishes.Peek().Cost : double.MaxValue);
    }

    /// <summary>
    /// Only banks the reward; the silver is first spent by the next Earn, after the following
    /// level's entry Power has been recorded.
    /// </summary>
    private void BeatBoss(int level)
    {
        _silver += Pace.BossSilver(level);
        _yuQiExp += Pace.BossExp(level);
        CheckYuQi();
    }

    /// <summary>
    /// Greedy: each round tries one level on every art, buys the best gain per silver and measures
    /// again, since a level-up changes Power, GenJi and the next charge. It ends when no art is
    /// both allowed and affordable.
    /// </summary>
    private void SpendOnArts(double budget)
    {
        while (true)
        {
            long power = Power();
            long genJi = Totals().GenJi;
            ArtProgress? best = null;
            double bestRatio = 0;
            foreach (var art in _arts)
            {
                if (art.Level >= ArtLevelCap) continue;
                if (!art.GenJiAllows(genJi)) { Note("GenJi holds " + art.Def.Name + " at " + Text(art.Level)); continue; }
                long charge = art.Charge();
                if (charge > budget || charge > _silver) continue;
                // Power is a whole number, so a small level-up may show no gain; the 1e-9 then
                // lets the cheapest such art win instead of leaving them tied at zero.
                double ratio = (Totals(art).Power() - power + 1e-9) / charge;
                if (best == null || ratio > bestRatio) { best = art; bestRatio = ratio; }
            }
            if (best == null) return;
            long paid = best.Charge();
            _silver -= paid;
            _spent += paid;
            budget -= paid;
            best.LevelUp();
            _upgrades++;
        }
    }

    /// <summary>
    /// Defence counts in ten-thousandths, so 2000 lets 80 % through. DamageRatio is added to 1: a
    /// ratio of 4 means five times the damage.
    /// </summary>
    private double Dps(int jianDefence)
        => Power() * (1 + _carry.DamageRatio) * SwingsPerSecond() * (1 + CriticalChance() * (CriticalPlan.HarmMultiplier - 1))
           * (1 - jianDefence * 1e-4);

    public long Power() => Totals().Power();

    /// <summary>
    /// Within a kind only the highest first attribute counts, while second attributes add up over
    /// all learnt arts. Passing an art as raised previews its next level without changing it,
    /// including any better gear the higher mastery or ShenFa would let the hero wear.
    /// </summary>
    private HeroAttributes Totals(ArtProgress? raised = null)
    {
        int First(ArtProgress a) => a == raised ? a.NextFirst() : a.First;
        int Second(ArtProgress a) => a == raised ? a.NextSecond() : a.Second;
        long Max(ArtKind kind) => _arts.Where(a => a.Def.Kind == kind).Select(a => (long)First(a)).DefaultIfEmpty(0).Max();
        long Sum(ArtKind kind) => _arts.Where(a => a.Def.Kind == kind).Sum(a => (long)Second(a));
        long genJi = _arts.Where(a => a.Def.HasGenJi).Sum(a => (long)Second(a));
        long mastery = Sum(ArtKind.Jian);
        long shenFa = Sum(ArtKind.QingGong);
        long Best(EquipType type, long have)
        {
            foreach (var g in _gear.Where(g => g.Type == type && g.NeedValue > have)) Note("cannot yet wear " + g.Name);
            return _gear.Where(g => g.Type == type && g.NeedValue <= have).Select(g => (long)g.Value).DefaultIfEmpty(0).Max();
        }
        return new HeroAttributes(Max(ArtKind.Jian) + Best(EquipType.Weapon, mastery) + _carry.AtkAdd,
            Max(ArtKind.QingGong) + Best(EquipType.HuJia, shenFa), Max(ArtKind.NeiGong),
            shenFa, Sum(ArtKind.NeiGong), mastery, genJi);
    }

    private void LearnWhatIsAllowed()
    {
        // Loops over a copy because learning removes from the list. Totals is read again for each
        // art, so one just learnt can meet the requirement of a later one in the same pass.
        foreach (var def in _unlearnt.ToList())
        {
            var totals = Totals();
            long have = def.Kind switch
            {
                ArtKind.QingGong => totals.ShenFa,
                ArtKind.NeiGong => totals.ZhenQi,
                _ => totals.Mastery,
            };
            if (have < ArtTiers.StudyNeed[def.Quality]) { Note("cannot yet learn " + def.Name); continue; }
            _unlearnt.Remove(def);
            _arts.Add(new ArtProgress(def));
        }
    }

    private double SwingsPerSecond() => _yuQiUnlocked ? YuQiPlan.Speed(_yuQiLevel) + _carry.SwingsAdd : TapSwingsPerSecond;

    private double CriticalChance() => CriticalPlan.Ratio(_criticalLevel) * 1e-4 + _carry.CriticalAdd;

    private void CheckYuQi()
    {
        if (!_yuQiUnlocked) return;
        while (_yuQiLevel < YuQiPlan.Levels && _yuQiExp >= YuQiPlan.Exp(_yuQiLevel + 1))
        {
            _yuQiExp -= YuQiPlan.Exp(_yuQiLevel + 1);
            _yuQiLevel++;
        }
    }

    /// <summary>
    /// Promotion is counted, not rolled, which keeps runs repeatable: a Promote value of 100000
    /// takes 1e8 / 100000 = 1000 hits.
    /// </summary>
    private void AddHits(double hits)
    {
        _hitsSincePromotion += hits;
        while (_criticalLevel < CriticalPlan.Levels)
        {
            double needed = 1e8 / CriticalPlan.Promote(_criticalLevel);
            if (_hitsSincePromotion < needed) break;
            _hitsSincePromotion -= needed;
            _criticalLevel++;
        }
    }

    private double MarketIncome()
    {
        double sum = 0;
        for (int i = 0; i < Market.All.Length; i++)
            if (_businessLevel[i] > 0) sum += Market.Income(Market.All[i], _businessLevel[i]);
        return sum;
    }

    private void Note(string text)
    {
        // The level is left out of the key, so a repeated wait is noted once, with the level where
        // it first occurred.
        if (_noted.Add(text)) _notes.Add("L" + Text(_level) + " " + text);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private string Describe() => string.Join(" ", _arts.Select(a => Text(a.Def.Id) + ":" + Text(a.Level)));

    /// <summary>The planned purchases in the order the player makes them.</summary>
    private static IEnumerable<Wish> Wishes()
    {
        var wishes = new List<Wish>();
        // Shop and bag upgrades have an empty effect; they matter here only as silver the player
        // cannot put into arts.
        for (int s = 1; s <= ShopPlan.MaxLevel; s++)
            wishes.Add(new Wish(ShopPlan.PlanLevel(s), ShopPlan.UpgradeCost(s), "shop " + Text(s), _ => { }));
        foreach (var entry in ShopPlan.Pool.Where(IsWanted))
            wishes.Add(new Wish(ShopPlan.PlanLevel(entry.UnlockLv), entry.Price, "item " + Text(entry.ItemId), p => p.Receive(entry.ItemId)));
        for (int b = 2; b <= BagPlan.Levels; b++)
            wishes.Add(new Wish(BagPlan.PlanLevel(b), BagPlan.Cost(b) + MaterialCost(BagPlan.Materials(b)), "bag " + Text(b), _ => { }));
        for (int i = 0; i < Market.All.Length; i++)
        {
            var business = Market.All[i];
            // The lambdas need their own copy, because a for loop's variable is shared by all its
            // iterations and would have moved on by the time a wish is applied.
            int index = i;
            wishes.Add(new Wish(business.OpenLevel, Market.OpenPrice(business), "open " + Text(business.Id), p => p._businessLevel[index] = 1));
            var mats = Goods.Group(business.Materials).Select(m => m.Id).ToArray();
            for (int lv = 2; lv <= Market.MaxLevel; lv++)
            {
                var counts = Market.Counts(lv);
                var cost = MaterialCost(mats.Select((m, j) => (m, counts[j])).ToArray());
                // Raises come due 2, 3, 5 and 6 levels after opening for levels 2 to 5, so the
                // opening, which sets the level to 1, comes before the increments.
                wishes.Add(new Wish(business.OpenLevel + (int)Math.Ceiling(1.5 * (lv - 1)), cost, "raise " + Text(business.Id),
                    p => p._businessLevel[index]++));
            }
        }
        // OrderBy is stable, so wishes of equal level keep the order they were added in: shop,
        // items, bag, market.
        return wishes.OrderBy(w => w.Level);
    }

    /// <summary>
    /// Values materials at their shop price; First throws if one is missing from the pool.
    /// </summary>
    private static long MaterialCost((int Item, int Count)[] materials)
        => materials.Sum(m => m.Count * ShopPlan.Pool.First(p => p.ItemId == m.Item).Price);

    /// <summary>The sword line's weapons, books and volumes, the QingGong and NeiGong arts, and the robes.</summary>
    private static bool IsWanted(PoolEntry entry)
    {
        int id = entry.ItemId;
        if (Gear.All.FirstOrDefault(g => g.Id == id) is { } gear)
            return gear.WeaponKind == ArtKind.Jian || gear.Line == ArmourLine.Shan;
        if (Arts.All.FirstOrDefault(a => a.Id == id) is { } art)
            return art.Kind is not ArtKind.Qiang and not ArtKind.Dao;
        if (Goods.All.FirstOrDefault(g => g.Id == id) is { ArtId: > 0 } volume)
            return Arts.Get(volume.ArtId).Kind is not (ArtKind.Qiang or ArtKind.Dao) && volume.Quality < Quality.Red;
        return false;
    }

    private void Receive(int itemId)
    {
        if (Gear.All.FirstOrDefault(g => g.Id == itemId) is { } gear) { _gear.Add(gear); return; }
        if (Arts.All.FirstOrDefault(a => a.Id == itemId) is { } art) { _unlearnt.Add(art); return; }
        var volume = Goods.Get(itemId);
        _volumes[volume.ArtId] = _volumes.GetValueOrDefault(volume.ArtId) + 1;
        // Tests for exactly three, so a further volume does not put the art on the list twice.
        if (_volumes[volume.ArtId] == 3) _unlearnt.Add(Arts.Get(volume.ArtId));
    }
}
