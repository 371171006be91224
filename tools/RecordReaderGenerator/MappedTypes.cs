using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace RecordReaderGenerator;

internal enum MappedKind { Simple, Enum, Array, List, Record }

/// <summary>A member a JSON object fills: a public writable field or property, by its exact name.</summary>
internal sealed class MappedMember(string name, ITypeSymbol type)
{
    public string Name { get; } = name;

    public ITypeSymbol Type { get; } = type;
}

/// <summary>One type the readers read, and what it is made of.</summary>
internal sealed class MappedType(ITypeSymbol type, MappedKind kind)
{
    public ITypeSymbol Type { get; } = type;

    public MappedKind Kind { get; } = kind;

    public ITypeSymbol? Element { get; set; }

    public List<MappedMember> Members { get; } = [];
}

/// <summary>
/// Which types the mapper reads itself, by the mapper's own rules: texts, whole numbers, floats,
/// flags, enumerations, one-dimensional arrays, lists and plain records (a class with a public empty
/// constructor, no serializer attributes and members of those kinds). Anything else, and every type
/// that holds one, is left to the full serializer.
/// </summary>
internal sealed class MappedTypes(Compilation compilation)
{
    private const string SerializerAttribute = "System.Text.Json.Serialization.JsonAttribute";

    private readonly Dictionary<ITypeSymbol, MappedType?> _known = new(SymbolEqualityComparer.Default);
    private readonly HashSet<ITypeSymbol> _building = new(SymbolEqualityComparer.Default);

    public IEnumerable<MappedType> All => _known.Values.Where(type => type != null)!;

    /// <summary>True when the type and everything it holds can be read by a written reader.</summary>
    public bool Supports(ITypeSymbol type)
    {
        if (_building.Contains(type)) return true;
        if (!_known.TryGetValue(type, out var mapped))
        {
            _building.Add(type);
            mapped = Build(type);
            _building.Remove(type);
            _known[type] = mapped;
        }
        return mapped != null;
    }

    /// <summary>Drops every type that turned out to hold an unsupported one while it was being built.</summary>
    public void Settle()
    {
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var entry in _known.Where(entry => entry.Value != null).ToList())
            {
                if (Parts(entry.Value!).All(part => _known.TryGetValue(part, out var known) ? known != null : IsSimple(part))) continue;
                _known[entry.Key] = null;
                changed = true;
            }
        }
    }

    public MappedType? Find(ITypeSymbol type) => _known.TryGetValue(type, out var mapped) ? mapped : null;

    public static bool IsSimple(ITypeSymbol type) => type.SpecialType is SpecialType.System_String or SpecialType.System_Int32
        or SpecialType.System_Int64 or SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Boolean;

    private static IEnumerable<ITypeSymbol> Parts(MappedType type)
        => type.Element != null ? [type.Element] : type.Members.Select(member => member.Type);

    private MappedType? Build(ITypeSymbol type)
    {
        if (IsSimple(type)) return new MappedType(type, MappedKind.Simple);
        if (type.TypeKind == TypeKind.Enum) return Accessible(type) ? new MappedType(type, MappedKind.Enum) : null;
        if (type is IArrayTypeSymbol array)
            return array.Rank == 1 && Supports(array.ElementType) ? new MappedType(type, MappedKind.Array) { Element = array.ElementType } : null;
        if (type is INamedTypeSymbol { IsGenericType: true } named && named.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>")
            return Supports(named.TypeArguments[0]) ? new MappedType(type, MappedKind.List) { Element = named.TypeArguments[0] } : null;
        return type is INamedTypeSymbol record && IsPlainRecord(record) ? BuildRecord(record) : null;
    }

    private MappedType? BuildRecord(INamedTypeSymbol type)
    {
        var mapped = new MappedType(type, MappedKind.Record);
        var names = new HashSet<string>();
        for (var level = type; level != null && level.SpecialType != SpecialType.System_Object; level = level.BaseType)
        {
            foreach (var member in level.GetMembers())
            {
                if (member.IsStatic || member.DeclaredAccessibility != Accessibility.Public) continue;
                var memberType = member switch
                {
                    IFieldSymbol { IsReadOnly: false, IsConst: false } field => field.Type,
                    IPropertySymbol { IsIndexer: false, GetMethod.DeclaredAccessibility: Accessibility.Public, SetMethod.DeclaredAccessibility: Accessibility.Public } property => property.Type,
                    _ => null,
                };
                if (memberType == null) continue;
                // An init-only member is set by the serializer; written code cannot.
                if (member is IPropertySymbol { SetMethod.IsInitOnly: true }) return null;
                if (HasSerializerAttribute(member) || !names.Add(member.Name) || !Supports(memberType)) return null;
                mapped.Members.Add(new MappedMember(member.Name, memberType));
            }
        }
        return mapped;
    }

    private bool IsPlainRecord(INamedTypeSymbol type)
        => type.TypeKind == TypeKind.Class && !type.IsAbstract && !type.IsUnboundGenericType && Accessible(type)
           && type.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public)
           && !type.AllInterfaces.Any(i => i.ToDisplayString() == "System.Collections.IEnumerable")
           && !Levels(type).Any(HasSerializerAttribute);

    private bool Accessible(ITypeSymbol type) => compilation.IsSymbolAccessibleWithin(type, compilation.Assembly);

    private static IEnumerable<INamedTypeSymbol> Levels(INamedTypeSymbol type)
    {
        for (var level = type; level != null; level = level.BaseType) yield return level;
    }

    private static bool HasSerializerAttribute(ISymbol symbol)
        => symbol.GetAttributes().Any(attribute => attribute.AttributeClass is { } type && Levels(type).Any(level => level.ToDisplayString() == SerializerAttribute));
}
