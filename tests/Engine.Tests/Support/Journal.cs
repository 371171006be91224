/*
 * Gives tests a record of hook calls and a way to inject code into hooks. The recorder turns each
 * hook into a line in the journal of its own world, which a test then reads as one ordered list.
 * The probe instead passes itself to delegates set by the test.
 */
using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Tests.Support;

/// <summary>What happened in one world, in order ("A.Awake", "B.Update"), for tests of hook order.</summary>
public static class Journal
{
    /// <summary>
    /// Worlds are compared by reference and held weakly, so this static table does not keep a
    /// finished test's world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, List<string>> Entries = new();

    /// <summary>
    /// Creates an empty list on first request, so an unused world gives no null. Callers get the
    /// live list: later entries appear in it.
    /// </summary>
    public static List<string> Of(World world) => Entries.GetOrCreateValue(world);

    public static void Write(World world, string entry) => Of(world).Add(entry);
}

/// <summary>Writes every hook it receives to the journal as "objectName.Hook".</summary>
public class HookRecorder : Behaviour
{
    private void Note(string hook) => Journal.Write(World, GameObject.Name + "." + hook);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// The flag prints as .NET writes it, for example "Pause(True)".
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Note("Pause(" + paused + ")");
}

/// <summary>A behaviour whose hooks run what the test sets.</summary>
public sealed class Probe : Behaviour
{
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnLateUpdate { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }

    protected override void Start() => OnStart?.Invoke(this);
    protected override void Update() => OnUpdate?.Invoke(this);
    protected override void LateUpdate() => OnLateUpdate?.Invoke(this);
    protected override void OnDestroy() => OnDestroyed?.Invoke(this);
}
