using Game.Core;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

/// <summary>
/// A test of the unlock counters, systems and missions: the real modules over small tables,
/// stand-ins for the modules that own live values, and recorders for popups, reports, guides
/// and the tracker's view.
/// </summary>
public abstract class UnlockTest : DataTest, IDisposable
{
    private protected readonly LiveState Live = new();
    private protected readonly UnlockViews Views = new();
    private protected readonly UnlockTables Tables = new();

    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> _listeners = new();

    private MissionRunner? _runner;

    private protected static Xianzhi Counters => PlayerData.GetDataForId<Xianzhi>(DataEnum.Xianzhi);

    private protected static SystemOpen Systems => PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen);

    private protected static Mission Chain => PlayerData.GetDataForId<Mission>(DataEnum.Mission);

    private protected static Game.Data.Guid Guide => PlayerData.GetDataForId<Game.Data.Guid>(DataEnum.Guid);

    private protected MissionRunner Runner => _runner ?? throw new InvalidOperationException("No tracker was started.");

    /// <summary>A new run of the program over the stored files, with its start-up checks.</summary>
    private protected PlayerData Start()
    {
        World.UseTables(Tables.Build());
        DataLinks.SystemOpenPopups = Views;
        DataLinks.Reports = Views;
        DataLinks.SoftGuide = Views;
        DataLinks.Attributes = Live;
        var modules = ModuleOrder.Slots
            .Select(slot => LiveModule.Slots.Contains(slot.Id) ? () => new LiveModule(slot.Id, Live) : slot.Create)
            .OfType<Func<BassData>>();
        var data = PlayerData.ResetAllInit(modules);
        data.CtorLastCheck();
        return data;
    }

    /// <summary>The program ends once the pending saves are written, and starts again.</summary>
    private protected PlayerData Restart()
    {
        StopTracker();
        World.Flush();
        return Start();
    }

    /// <summary>The main screen's tracker appears and loads the current mission.</summary>
    private protected MissionRunner StartTracker()
    {
        StopTracker();
        var runner = new MissionRunner(Views);
        _runner = runner;
        DataLinks.MissionTracker = () => runner;
        runner.Start();
        return runner;
    }

    private protected void StopTracker()
    {
        _runner?.Stop();
        _runner = null;
        DataLinks.MissionTracker = () => null;
    }

    /// <summary>The first texts of every raise of the event kind during the test.</summary>
    private protected List<string> Raised(KW_EventType kind)
    {
        var raised = new List<string>();
        Action<string, string, string> listener = (info, _, _) => raised.Add(info);
        EventManager.Instance().AddEventListener(kind, listener);
        _listeners.Add((kind, listener));
        return raised;
    }

    // The tracker and the listeners live on the process-wide event bus: they must go with the test.
    void IDisposable.Dispose()
    {
        StopTracker();
        foreach (var (kind, listener) in _listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        Dispose();
    }
}
