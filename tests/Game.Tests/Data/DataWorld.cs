using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Data;

/// <summary>
/// One test's player state: a platform whose files live in memory and whose clock the test sets,
/// the item tables, recording fakes for screens, timer and advertisements, and the events raised.
/// Starting builds a new registry over the same files, as a new run of the program would.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    private static readonly KW_EventType[] Watched =
    [
        KW_EventType.FlushCurrency, KW_EventType.FlushRed, KW_EventType.FlushAttribute,
        KW_EventType.FlushNextDay, KW_EventType.FlushSetupMusic,
    ];

    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _listeners = new();

    public readonly MemoryAdapter Storage;
    public readonly RecordingViews Views = new();
    public readonly ManualTimeCall Timer = new();
    public readonly ScriptedAds Ads = new();
    public readonly List<KW_EventType> Events = new();

    /// <summary>Calls made on fake modules, each as "Id.Method".</summary>
    public readonly List<string> Calls = new();

    public DataWorld(DateTime now)
    {
        Storage = new MemoryAdapter(now);
        PlatformMgr.Install(Storage);
        UseTables(ItemTables.Build());
        DataLinks.Rewards = Views;
        DataLinks.Panels = Views;
        DataLinks.Scenes = Views;
        DataLinks.StepGuide = Views;
        DataLinks.DayTimer = Timer;
        DataLinks.Ads = Ads;
        foreach (var kind in Watched)
        {
            Action<string, string, string> listener = (_, _, _) => Events.Add(kind);
            EventManager.Instance().AddEventListener(kind, listener);
            _listeners.Add((kind, listener));
        }
    }

    public DateTime Now
    {
        get => Storage.Now;
        set => Storage.Now = value;
    }

    public PlayerData Data => PlayerData.Instance();

    public Currency Currency => PlayerData.GetCurrency();

    public void UseTables(Func<Type, Game.Config.HelperBase> tables) => DataLinks.Tables = tables;

    /// <summary>
    /// A new registry over the stored files, with fakes in the slots <paramref name="fake"/> names
    /// (and in no others); the start-up checks do not run.
    /// </summary>
    public PlayerData Build(Func<DataEnum, bool>? fake = null)
    {
        var modules = new List<Func<BassData>>();
        foreach (var (id, create) in ModuleOrder.Slots)
        {
            if (fake?.Invoke(id) == true) modules.Add(() => new FakeModule(id, Calls));
            else if (create != null) modules.Add(create);
        }
        return PlayerData.ResetAllInit(modules);
    }

    /// <summary>A new registry with its start-up checks run.</summary>
    public PlayerData Start(Func<DataEnum, bool>? fake = null)
    {
        var data = Build(fake);
        data.CtorLastCheck();
        return data;
    }

    /// <summary>Every slot not built yet holds a fake.</summary>
    public static bool Unbuilt(DataEnum id) => ModuleOrder.Slots.Any(s => s.Id == id && s.Create == null);

    /// <summary>Every slot not built yet holds a fake, and so do the named built ones.</summary>
    public static Func<DataEnum, bool> UnbuiltAnd(params DataEnum[] ids) => id => Unbuilt(id) || ids.Contains(id);

    public FakeModule Fake(DataEnum id) => (FakeModule)Data.GetDataForId(id);

    /// <summary>Lets the save cache's debounce run out, as the frame host would.</summary>
    public void Flush() => PlatformMgr.Instance().UpdateSaveCache(0.2f);

    /// <summary>Time passes in a running game: the save cache is flushed on the way.</summary>
    public void Pass(TimeSpan time)
    {
        Flush();
        Now += time;
    }

    public void Dispose()
    {
        foreach (var (kind, listener) in _listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        DataLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }
}
