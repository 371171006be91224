/*
 * Maps addresses to templates for one world; registering only stores the builder, which runs
 * later, on each Instantiate.
 */
using Engine.Runtime;

namespace Engine.Scenes;

/// <summary>The object templates of one world, by address ("Assets/AddressResources/Prefabs/UI/Panel/X.prefab").</summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => _world = world;

    public Template Register(string address, Func<Objects.GameObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var template = new Template(_world, address, builder);
        // Registering an address again replaces its entry; code holding the earlier template still
        // builds from the old builder.
        _templates[address] = template;
        return template;
    }

    /// <summary>
    /// Null for an unknown address; the ordinal lookup is case-sensitive.
    /// </summary>
    public Template? Get(string address) => _templates.GetValueOrDefault(address);

    public bool Contains(string address) => _templates.ContainsKey(address);
}
