namespace Game.Config;

/// <summary>
/// Where readers reach beyond their own table: other readers, the global parameters and the
/// player's modules. Start-up points these at the registry and the data modules; a reader asked
/// before that fails with a message naming what is missing, never with a silent default.
/// </summary>
internal static class ConfigLinks
{
    public static Func<Type, HelperBase> Reader = type => throw Unwired(type.Name);

    /// <summary>The global parameter "pass_lv_id": the last playable level of a run.</summary>
    public static Func<int> PassLvId = () => throw Unwired("pass_lv_id");

    public static Func<IBagLevelState> BagLevel = () => throw Unwired(nameof(IBagLevelState));

    public static Func<IHeldItems> HeldItems = () => throw Unwired(nameof(IHeldItems));

    public static Func<IOwnedArtefactEffects> ArtefactEffects = () => throw Unwired(nameof(IOwnedArtefactEffects));

    public static Func<ICurrentTalentState> CurrentTalent = () => throw Unwired(nameof(ICurrentTalentState));

    public static T Get<T>() where T : HelperBase => (T)Reader(typeof(T));

    private static InvalidOperationException Unwired(string what)
        => new($"Configuration link to {what} is not wired yet");
}
