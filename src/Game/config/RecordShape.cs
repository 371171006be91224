using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Game.Config;

/// <summary>
/// The members a JSON object fills on a plain record: public writable fields and properties by
/// their exact names. Built once per type from plain reflection, so a type costs no compiled
/// mapping code of its own. Null when the type holds a member the quick reader does not know.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape?> Shapes = new();

    private RecordShape(Type type) => Type = type;

    public Type Type { get; }

    public Dictionary<string, RecordMember> Members { get; } = new(StringComparer.Ordinal);

    /// <summary>Members a missing or null value leaves empty rather than null: texts and arrays.</summary>
    public RecordMember[] NeverNull { get; private set; } = [];

    public static RecordShape? Of(Type type) => Shapes.TryGetValue(type, out var shape) ? shape : Build(type, new HashSet<Type>());

    /// <summary>A value of the type maps with the quick reader: simple values, enumerations, arrays, lists and records.</summary>
    public static bool IsSupported(Type type, HashSet<Type> building)
    {
        if (IsSimple(type) || type.IsEnum) return true;
        if (type.IsArray) return type.GetArrayRank() == 1 && IsSupported(type.GetElementType()!, building);
        if (ListElement(type) is { } element) return IsSupported(element, building);
        return building.Contains(type) || (Shapes.TryGetValue(type, out var shape) ? shape : Build(type, building)) != null;
    }

    public static bool IsSimple(Type type)
        => type == typeof(string) || type == typeof(int) || type == typeof(long) || type == typeof(float)
           || type == typeof(double) || type == typeof(bool);

    public static Type? ListElement(Type type)
        => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    public object Create() => Activator.CreateInstance(Type)!;

    private static RecordShape? Build(Type type, HashSet<Type> building)
    {
        if (!IsPlainRecord(type)) return Remember(type, null);
        building.Add(type);
        var shape = new RecordShape(type);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly) continue;
            if (!shape.Add(field, field.FieldType, field.GetValue, field.SetValue, building)) return Remember(type, null);
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.SetMethod is not { IsPublic: true }) continue;
            if (property.GetMethod is not { IsPublic: true }) continue;
            if (!shape.Add(property, property.PropertyType, property.GetValue, property.SetValue, building)) return Remember(type, null);
        }
        shape.NeverNull = shape.Members.Values.Where(m => m.EmptyValue != null).ToArray();
        building.Remove(type);
        return Remember(type, shape);
    }

    // Anything the serializer's attributes could change, or that has no public empty constructor, goes the full way.
    private static bool IsPlainRecord(Type type)
        => type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null
           && !HasSerializerAttributes(type) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    private static bool HasSerializerAttributes(MemberInfo member) => member.IsDefined(typeof(JsonAttribute), inherit: true);

    private bool Add(MemberInfo member, Type type, Func<object?, object?> get, Action<object?, object?> set, HashSet<Type> building)
    {
        if (HasSerializerAttributes(member) || !IsSupported(type, building)) return false;
        Members[member.Name] = new RecordMember(member.Name, type, get, set);
        return true;
    }

    private static RecordShape? Remember(Type type, RecordShape? shape)
    {
        Shapes[type] = shape;
        return shape;
    }
}

/// <summary>One member of a record shape and how to fill it.</summary>
internal sealed class RecordMember
{
    public RecordMember(string name, Type type, Func<object?, object?> get, Action<object?, object?> set)
    {
        Name = name;
        Get = get;
        Type = type;
        Set = set;
        EmptyValue = type == typeof(string) ? "" : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : null;
    }

    public string Name { get; }

    public Type Type { get; }

    public Func<object?, object?> Get { get; }

    public Action<object?, object?> Set { get; }

    /// <summary>What a missing or null text or array reads as; null for every other member.</summary>
    public object? EmptyValue { get; }
}
