/*
 * Guards the layering between engine, game data and screens by inspecting the compiled assemblies.
 * One test compares assembly references, while the others ask TypeReferences.Crossings for uses of
 * one namespace by another and expect none. The last test turns the same search on fixture types,
 * so that an empty answer elsewhere can be believed.
 */
using System.Reflection;
using Engine.Objects;
using Game.Data;

namespace Game.Tests.Architecture;

/// <summary>The engine knows nothing of the game, and the game's rules know nothing of its screens.</summary>
public class ReferenceRulesTests
{
    private static readonly Assembly EngineAssembly = typeof(GameObject).Assembly;
    private static readonly Assembly GameAssembly = typeof(PlayerData).Assembly;

    [Fact]
    public void Engine_references_no_assembly_of_the_game()
    {
        // Any type from an assembly serves to find its name; FormText stands for the services.
        string[] ours = { GameAssembly.GetName().Name!, typeof(global::Services.Contract.FormText).Assembly.GetName().Name! };
        var referenced = EngineAssembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Empty(referenced.Intersect(ours));
    }

    [Fact]
    public void Engine_uses_no_type_of_the_game_namespaces()
    {
        Assert.Empty(TypeReferences.Crossings(EngineAssembly, "Engine", "Game")
            .Concat(TypeReferences.Crossings(EngineAssembly, "Engine", "Services")));
    }

    [Fact]
    public void Data_modules_use_nothing_of_the_screens()
    {
        Assert.Empty(TypeReferences.Crossings(GameAssembly, "Game.Data", "Game.UI"));
    }

    [Fact]
    public void A_rule_module_reaching_a_screen_is_reported_however_it_reaches_it()
    {
        var crossings = TypeReferences.Crossings(typeof(ReferenceRulesTests).Assembly,
            "Game.Tests.Architecture.Fixture.Rules", "Game.Tests.Architecture.Fixture.Screens");

        Assert.Contains(crossings, c => c.Contains("ByField -> ") && c.EndsWith("Screens.Panel"));
        Assert.Contains(crossings, c => c.Contains("ByLocalCall -> ") && c.EndsWith("Screens.Opener"));
        // No arrow is required right after the name here, so a longer source name that contains
        // ByLambda also matches.
        Assert.Contains(crossings, c => c.Contains("ByLambda") && c.EndsWith("Screens.Opener"));
        Assert.Contains(crossings, c => c.Contains("ByGenericArgument -> ") && c.EndsWith("Screens.Panel"));
        // The control case: the search must not report a type that stays within its own namespace.
        Assert.DoesNotContain(crossings, c => c.Contains("Clean"));
    }
}
