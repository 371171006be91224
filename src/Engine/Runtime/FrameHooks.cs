using System.Collections.Concurrent;
using System.Reflection;
using Engine.Objects;

namespace Engine.Runtime;

[Flags]
internal enum FrameHook
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    BeforeDraw = 8,
}

/// <summary>Which per-frame hooks a behaviour type overrides, looked up once per type.</summary>
internal static class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, FrameHook> Known = new();

    public static FrameHook Of(Type type) => Known.GetOrAdd(type, Find);

    private static FrameHook Find(Type type)
    {
        var hooks = FrameHook.None;
        if (Overrides(type, "Update")) hooks |= FrameHook.Update;
        if (Overrides(type, "LateUpdate")) hooks |= FrameHook.LateUpdate;
        if (Overrides(type, "FixedUpdate")) hooks |= FrameHook.FixedUpdate;
        if (Overrides(type, "BeforeDraw")) hooks |= FrameHook.BeforeDraw;
        return hooks;
    }

    // Walks up to the first override of the base hook; a method that only hides it does not count.
    private static bool Overrides(Type type, string name)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current != null && current != typeof(Behaviour); current = current.BaseType)
        {
            var method = current.GetMethod(name, declared, Type.EmptyTypes);
            if (method != null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
