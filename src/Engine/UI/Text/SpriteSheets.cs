using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The sprite sheets rich text can take inline pictures from, by name (the game registers
/// "Number", its bitmap digits). One registry per world; labels relay out when it changes.
/// </summary>
public sealed class SpriteSheets
{
    private static readonly ConditionalWeakTable<World, SpriteSheets> PerWorld = new();
    private readonly Dictionary<string, Func<string, Sprite?>> _sheets = new(StringComparer.Ordinal);

    public static SpriteSheets Of(World world) => PerWorld.GetValue(world, static _ => new SpriteSheets());

    /// <summary>The registry of the current world.</summary>
    public static SpriteSheets Current => Of(World.Current);

    /// <summary>Moves on with every change, so labels know to look their sprites up again.</summary>
    public int Version { get; private set; }

    public void Register(string name, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        Register(name, atlas.Get);
    }

    public void Register(string name, IReadOnlyDictionary<string, Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Register(name, n => sprites.GetValueOrDefault(n));
    }

    public void Register(string name, Func<string, Sprite?> lookup)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(lookup);
        _sheets[name] = lookup;
        Version++;
    }

    public bool Unregister(string name)
    {
        if (!_sheets.Remove(name)) return false;
        Version++;
        return true;
    }

    public bool Has(string name) => _sheets.ContainsKey(name);

    public Sprite? Find(string sheet, string name) => _sheets.TryGetValue(sheet, out var lookup) ? lookup(name) : null;
}
