using System.Numerics;
using Engine.Randomness;
using Game.Core;
using Game.Data;

namespace Game.Tests.Data.Progress;

/// <summary>
/// A test of the run's progression on the small tables: the modules built so far are real, the
/// later ones answer from <see cref="Later"/>, the fight and the rank service are recorded, and
/// every roll comes from a seeded source. Toasts show language keys as they stand.
/// </summary>
public abstract class ProgressTest : DataTest, IDisposable
{
    private static readonly KW_EventType[] Watched =
    [
        KW_EventType.FlushRed, KW_EventType.FlushCatchEnemyAward, KW_EventType.CatchEnemy, KW_EventType.FlushAttribute,
        KW_EventType.BagUpgrade, KW_EventType.SwitchWeapon, KW_EventType.PromoteCritical, KW_EventType.SwitchWuXue,
        KW_EventType.YuQiBurstDone, KW_EventType.WuXueLearn, KW_EventType.WuXueUpgrade, KW_EventType.WearEquipChange,
        KW_EventType.YuQiUnlock, KW_EventType.YuQiBurst, KW_EventType.EquipStrong, KW_EventType.WuXueRedTimeToRefresh,
    ];

    // The messages with places show them, so a test sees what went into them.
    private static readonly Dictionary<string, string> Templates = new()
    {
        ["critical_ratio_add_pz"] = "critical_ratio_add_pz {0}",
        ["strong_equip_success_tip"] = "strong_equip_success_tip <{0}>{1}",
        ["bag_capacity_add_tip"] = "bag_capacity_add_tip {0}",
        ["first_refresh_talent_tip"] = "first_refresh_talent_tip {0}",
    };

    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _listeners = new();

    private protected readonly LaterState Later = new();

    /// <summary>Events raised, as "Kind" or "Kind(first text)".</summary>
    protected readonly List<string> Raised = new();

    protected ProgressTest() : this(null) { }

    private protected ProgressTest(Func<Type, string, string>? tables)
    {
        World.UseTables(ProgressTables.Build(tables));
        LangLookup.Lang1 = key => Templates.GetValueOrDefault(key, key);
        var outside = new RecordingOutside(World.Calls);
        DataLinks.Fight = outside;
        DataLinks.Ranks = outside;
        DataLinks.QualityColor = quality => "#" + quality;
        Seed(1);
        GlobalFunc.attributeValueDic.Clear();
        foreach (var kind in Watched)
        {
            Action<string, string, string> listener = (info, _, _) => Raised.Add(info.Length == 0 ? kind.ToString() : kind + "(" + info + ")");
            EventManager.Instance().AddEventListener(kind, listener);
            _listeners.Add((kind, listener));
        }
        Start();
    }

    void IDisposable.Dispose()
    {
        foreach (var (kind, listener) in _listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        LangLookup.Lang1 = null!;
        Dispose();
    }

    /// <summary>A new registry over the stored files, with its start-up checks run, as a new run of the program.</summary>
    protected PlayerData Start()
    {
        var modules = ModuleOrder.Slots.Select(slot => LaterModule.Ids.Contains(slot.Id)
            ? () => new LaterModule(slot.Id, Later, World.Calls)
            : slot.Create != null && !Faked.Contains(slot.Id) ? slot.Create : () => new FakeModule(slot.Id, World.Calls));
        var data = PlayerData.ResetAllInit(modules);
        data.CtorLastCheck();
        return data;
    }

    // The unlock counters log what they are given; every system reads as open.
    private static readonly DataEnum[] Faked = [DataEnum.Xianzhi, DataEnum.SystemOpen];

    /// <summary>Every roll from here on comes from a source seeded with <paramref name="seed"/>.</summary>
    protected static void Seed(int seed) => DataLinks.Random = new RandomSource(seed);

    protected static Level Level => PlayerData.GetDataForId<Level>(DataEnum.Level);
    protected static Equipment Equipment => PlayerData.GetDataForId<Equipment>(DataEnum.Equipment);
    protected static Bag Bag => PlayerData.GetDataForId<Bag>(DataEnum.Bag);
    protected static WuXue WuXue => PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);
    protected static YuQi YuQi => PlayerData.GetDataForId<YuQi>(DataEnum.YuQi);
    protected static Talent Talent => PlayerData.GetDataForId<Talent>(DataEnum.Talent);
    protected static Currency Held => PlayerData.GetCurrency();

    protected static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static BigInteger Silver => Held.GetValue(CurrencyEnum.YinLiang);

    protected static void GiveSilver(int amount) => Held.AddValue(CurrencyEnum.YinLiang, amount, true);

    /// <summary>Grants one unit of a bag item and returns its running index.</summary>
    protected static int Give(int itemId) => Held.AddValue(itemId, 1, true);

    /// <summary>The toasts shown since the last call, their texts only.</summary>
    protected string[] TakeToasts()
    {
        var toasts = World.Views.Shown.Where(s => s.StartsWith("toast ", StringComparison.Ordinal)).Select(s => s["toast ".Length..]).ToArray();
        World.Views.Shown.Clear();
        return toasts;
    }

    /// <summary>The calls on the fight, the rank service and the later modules since the last call.</summary>
    protected string[] TakeCalls()
    {
        var calls = World.Calls.ToArray();
        World.Calls.Clear();
        return calls;
    }

    protected string[] TakeRaised()
    {
        var raised = Raised.ToArray();
        Raised.Clear();
        return raised;
    }
}
