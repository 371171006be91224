using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace RecordReaderGenerator;

/// <summary>
/// Finds the record types the game maps from JSON (every table root, every saved module record and
/// every type handed to the mapper by name) and writes a plain reader for each one whose members
/// the mapper knows, registered as the assembly loads.
/// </summary>
[Generator]
public sealed class RecordReaderGenerator : IIncrementalGenerator
{
    private const string TableRoot = "Game.Config.TableRoot<TRecord>";
    private const string RecordModule = "Game.Data.RecordModule<TRecord>";
    private static readonly string[] Mappers = ["Game.Config.ConfigJson.Map", "Game.Data.RecordJson.Read"];

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var declared = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
            static (syntax, token) => DeclaredRoot(syntax, token));
        var named = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is GenericNameSyntax { Identifier.ValueText: "Map" or "Read", TypeArgumentList.Arguments.Count: 1 },
            static (syntax, token) => NamedRoot(syntax, token));
        var roots = declared.Where(static root => root is not null).Collect()
            .Combine(named.Where(static root => root is not null).Collect())
            .Combine(context.CompilationProvider);
        context.RegisterSourceOutput(roots, static (output, input) =>
        {
            var ((fromClasses, fromCalls), compilation) = input;
            var all = fromClasses.Concat(fromCalls).OfType<ITypeSymbol>().Distinct<ITypeSymbol>(SymbolEqualityComparer.Default).ToList();
            var source = ReaderSource.Write(compilation, all);
            if (source != null) output.AddSource("RecordReaders.g.cs", source);
        });
    }

    // A table root is mapped itself; a module's saved record is its type argument.
    private static ITypeSymbol? DeclaredRoot(GeneratorSyntaxContext syntax, CancellationToken token)
    {
        if (syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, token) is not INamedTypeSymbol type || type.IsAbstract || type.IsGenericType)
            return null;
        for (var parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            var definition = parent.OriginalDefinition.ToDisplayString();
            if (definition == TableRoot) return type;
            if (definition == RecordModule) return Concrete(parent.TypeArguments[0]);
        }
        return null;
    }

    private static ITypeSymbol? NamedRoot(GeneratorSyntaxContext syntax, CancellationToken token)
    {
        if (syntax.SemanticModel.GetSymbolInfo(syntax.Node, token).Symbol is not IMethodSymbol method) return null;
        var name = method.ContainingType.ToDisplayString() + "." + method.Name;
        return Mappers.Contains(name) ? Concrete(method.TypeArguments[0]) : null;
    }

    private static ITypeSymbol? Concrete(ITypeSymbol type) => type.TypeKind == TypeKind.TypeParameter ? null : type;
}
