/*
 * Recognises a context by a marker class deriving directly from ContextAttribute, and names it by
 * cutting the suffix: PetAttribute gives Pet. Other types give null.
 */
using Microsoft.CodeAnalysis;

namespace Kestal.Entities.Generator;

/// <summary>A declared context, named after its marker attribute.</summary>
internal sealed record ContextModel(string Namespace, string Name)
{
    private const string MarkerSuffix = "Attribute";

    public static ContextModel? FromMarker(INamedTypeSymbol? type) =>
        type?.BaseType?.ToDisplayString() == "Kestal.Entities.ContextAttribute"
            ? new(type.ContainingNamespace.ToDisplayString(), type.Name.Substring(0, type.Name.Length - MarkerSuffix.Length))
            : null;
}
