/*
 * Reports types of the assembly holding PlayerData whose simple names clash. One test scans that
 * assembly and expects an empty list, and the other gives SharedNames a known clash, so a scan
 * that went blind would be noticed.
 */
using System.Runtime.CompilerServices;
using Game.Data;

namespace Game.Tests.Architecture;

/// <summary>One name means one type, so a name read in a file or a log points at one place.</summary>
public class TypeNamesTests
{
    [Fact]
    public void No_two_game_types_share_a_simple_name()
    {
        var shared = SharedNames(typeof(PlayerData).Assembly.GetTypes());
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }

    [Fact]
    public void A_nested_type_shadowing_a_top_level_one_is_reported()
    {
        var shared = SharedNames(new[] { typeof(Fixture.Rules.Clean), typeof(Shadowing.Clean), typeof(Shadowing) });

        Assert.Equal(new[] { "Clean: Game.Tests.Architecture.Fixture.Rules.Clean, Game.Tests.Architecture.TypeNamesTests+Shadowing+Clean" }, shared);
    }

    /// <summary>
    /// Names are compared without namespace, outer type or generic arity, which lets a nested type
    /// clash with a top-level one. Both sorts are ordinal, so the report does not depend on culture
    /// or scan order.
    /// </summary>
    internal static List<string> SharedNames(IEnumerable<Type> types) => types
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.Contains('<'))
        .GroupBy(t => SimpleName(t))
        .Where(g => g.Count() > 1)
        .Select(g => g.Key + ": " + string.Join(", ", g.Select(t => t.FullName).Order(StringComparer.Ordinal)))
        .Order(StringComparer.Ordinal)
        .ToList();

    private static string SimpleName(Type t)
    {
        // Box`1 is cut to Box, so Box and Box<T> count as one name.
        int tick = t.Name.IndexOf('`');
        return tick < 0 ? t.Name : t.Name[..tick];
    }

    private static class Shadowing
    {
        public static class Clean { }
    }
}
