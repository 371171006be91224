using System.Numerics;
using Engine.Randomness;
using Game.Core;
using Game.Data;

namespace Game.Tests.Data.Economy;

/// <summary>
/// A test of the economy on the small tables: the currency, level, bag, equipment, YuQi,
/// talent, login time and the four economy modules are real; the martial arts, missions,
/// unlock counters and system opening are fakes (every system open); the attribute totals are
/// set by the test. Toasts show language keys, with the values of their places after them.
/// </summary>
public abstract class EconomyTest : DataTest, IDisposable
{
    private static readonly KW_EventType[] Watched =
    [
        KW_EventType.RecoverShopRefreshCnt, KW_EventType.ShopItemChange, KW_EventType.ShopItemLockChange,
        KW_EventType.ShopUpgrade, KW_EventType.GuiBinUpgrade, KW_EventType.FangShiUpgrade,
        KW_EventType.FlushFangshiState, KW_EventType.FlushFangshiTimeAward, KW_EventType.OfflineRewardGot,
    ];

    private static readonly Dictionary<string, string> Templates = new()
    {
        ["add_refresh_tip"] = "add_refresh_tip {0}",
        ["gui_bin_upgrade_tip"] = "gui_bin_upgrade_tip {0}",
        ["get_shenqi_pz"] = "get_shenqi_pz {0}",
    };

    private static readonly Func<DataEnum, bool> Fakes =
        DataWorld.UnbuiltAnd(DataEnum.WuXue, DataEnum.Mission, DataEnum.Xianzhi, DataEnum.SystemOpen, DataEnum.Guid);

    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _listeners = new();

    private protected readonly SetTotals Totals = new();

    /// <summary>Events raised, as "Kind" or "Kind(first text)".</summary>
    protected readonly List<string> Raised = new();

    protected EconomyTest() : this(null) { }

    private protected EconomyTest(Func<Type, string, string>? tables)
    {
        World.UseTables(EconomyTables.Build(tables));
        LangLookup.Lang1 = key => Templates.GetValueOrDefault(key, key);
        LangLookup.AutoLang = key => key;
        DataLinks.Attributes = Totals;
        Seed(1);
        foreach (var kind in Watched)
        {
            Action<string, string, string> listener = (info, _, _) => Raised.Add(info.Length == 0 ? kind.ToString() : kind + "(" + info + ")");
            EventManager.Instance().AddEventListener(kind, listener);
            _listeners.Add((kind, listener));
        }
    }

    void IDisposable.Dispose()
    {
        Cleanup();
        foreach (var (kind, listener) in _listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        LangLookup.Lang1 = null!;
        LangLookup.AutoLang = null!;
        Dispose();
    }

    /// <summary>Undoes what a test class set up beyond the world, before the world goes.</summary>
    private protected virtual void Cleanup() { }

    /// <summary>A new run of the program over the stored files, its start-up checks run.</summary>
    protected PlayerData Start() => World.Start(FakeSlots);

    /// <summary>The slots that hold fakes; a test class may fake more.</summary>
    private protected virtual Func<DataEnum, bool> FakeSlots => Fakes;

    /// <summary>The program ends: what was queued reaches the files, nothing after it does.</summary>
    protected void Close() => World.Flush();

    /// <summary>Every roll from here on comes from a source seeded with <paramref name="seed"/>.</summary>
    protected static void Seed(int seed) => DataLinks.Random = new RandomSource(seed);

    protected static Shop Shop => PlayerData.GetDataForId<Shop>(DataEnum.Shop);
    protected static ZhenWuDian Hall => PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);
    protected static Fangshi Fangshi => PlayerData.GetDataForId<Fangshi>(DataEnum.Fangshi);
    protected static OfflineReward Offline => PlayerData.GetDataForId<OfflineReward>(DataEnum.OfflineReward);
    protected static LoginTime LoginTime => PlayerData.GetDataForId<LoginTime>(DataEnum.LoginTime);
    protected static Currency Held => PlayerData.GetCurrency();

    protected static BigInteger Silver => Held.GetValue(CurrencyEnum.YinLiang);

    protected static void Give(CurrencyEnum currency, BigInteger amount) => Held.AddValue(currency, amount, true);

    protected static void Give(int itemId, int count = 1) => Held.AddValue(itemId, count, true);

    /// <summary>One second of a running game: the clock moves, then the module tick.</summary>
    protected void TickShop(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            World.Now += TimeSpan.FromSeconds(1);
            Shop.Update();
        }
    }

    /// <summary>The toasts shown since the last call, their texts only.</summary>
    protected string[] TakeToasts()
    {
        var toasts = World.Views.Shown.Where(s => s.StartsWith("toast ", StringComparison.Ordinal)).Select(s => s["toast ".Length..]).ToArray();
        World.Views.Shown.Clear();
        return toasts;
    }

    protected string[] TakeRaised()
    {
        var raised = Raised.ToArray();
        Raised.Clear();
        return raised;
    }
}

/// <summary>Attribute totals the test sets; every other total reads 0.</summary>
internal sealed class SetTotals : IAttributeTotals
{
    public readonly Dictionary<EAttribute, long> Values = new();

    public long GetAttributeValue(EAttribute attribute) => Values.GetValueOrDefault(attribute);
}
