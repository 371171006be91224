namespace Game.Config;

/// <summary>
/// Where readers reach beyond their own table: other readers, the global parameters and the
/// player's modules. Readers and parameters come from the registry; start-up points the module
/// links at the data modules, and a reader asked before that fails with a message naming what is
/// missing, never with a silent default.
/// </summary>
internal static class ConfigLinks
{
    public static Func<Type, HelperBase> Reader = type => HelperMgr.Instance().GetHelper(type);

    /// <summary>The global parameter "pass_lv_id": the last playable level of a run.</summary>
    public static Func<int> PassLvId = () => HelperMgr.Get<CanshuHelper>().GetPassLvId();

    public static Func<IBagLevelState> BagLevel = () => throw Unwired(nameof(IBagLevelState));

    public static Func<IHeldItems> HeldItems = () => throw Unwired(nameof(IHeldItems));

    public static Func<IOwnedArtefactEffects> ArtefactEffects = () => throw Unwired(nameof(IOwnedArtefactEffects));

    public static Func<ICurrentTalentState> CurrentTalent = () => throw Unwired(nameof(ICurrentTalentState));

    /// <summary>
    /// The unlock counters the system table's conditions read: the registered counter module,
    /// asked at the moment of reading; every counter reads 0 while none is registered. Module
    /// constructors must not read them, since the registry is not in place yet.
    /// </summary>
    public static Func<IUnlockCounterSource> UnlockCounters = RegisteredCounters;

    public static T Get<T>() where T : HelperBase => (T)Reader(typeof(T));

    private static IUnlockCounterSource RegisteredCounters()
        => Data.PlayerData.Instance().Find<IUnlockCounterSource>(Data.DataEnum.Xianzhi) ?? NoCounters.Instance;

    private sealed class NoCounters : IUnlockCounterSource
    {
        public static readonly NoCounters Instance = new();

        public int GetXianzhiValue(int xianzhiId) => 0;
    }

    private static InvalidOperationException Unwired(string what)
        => new($"Configuration link to {what} is not wired yet");
}
