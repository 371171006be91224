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

    public static T Get<T>() where T : HelperBase => (T)Reader(typeof(T));

    private static InvalidOperationException Unwired(string what)
        => new($"Configuration link to {what} is not wired yet");
}
