/*
 * Describes a component as the source writers need it, read from its class symbol by From. The
 * derived names keep the generated context, entity and interface code in agreement.
 */
using Microsoft.CodeAnalysis;

namespace Kestal.Entities.Generator;

/// <summary>A declared component: its fields are the parameters of its primary constructor.</summary>
internal sealed record ComponentModel(
    string Name, string ClassName, ValueList<ContextModel> Contexts, ValueList<FieldModel> Fields,
    bool IsUnique, string? Audience)
{
    /// <summary>
    /// Types are written in full with their global prefix, so generated code needs no usings, and
    /// string? keeps its question mark.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Contexts.Count > 1;

    public string Namespace => Contexts.First().Namespace;

    public string Accessor => char.ToLowerInvariant(Name[0]) + Name.Substring(1);

    public string Parameters => string.Join(", ", Fields.Select(each => $"{each.Type} {each.Argument}"));

    public string Arguments => string.Join(", ", Fields.Select(each => each.Argument));

    /// <summary>The component that holds the listeners of an announced component.</summary>
    public ComponentModel ListenerList =>
        new($"{Name}Listener", $"{Name}ListenerComponent", Contexts, new([new($"List<I{Name}Listener>", "value")]), false, null);

    /// <summary>
    /// Gives null for a type without a context marker, which is therefore no component.
    /// </summary>
    public static ComponentModel? From(INamedTypeSymbol? type)
    {
        var attributes = type?.GetAttributes() ?? [];
        var contexts = attributes.Select(each => ContextModel.FromMarker(each.AttributeClass)).OfType<ContextModel>().ToList();
        if (type is null || contexts.Count == 0)
            return null;

        // A class that declares no constructor has an implicit one without parameters, so it gets
        // no fields and counts as a flag.
        var fields = type.InstanceConstructors[0].Parameters
            .Select(each => new FieldModel(each.Type.ToDisplayString(TypeFormat), each.Name));
        var isUnique = attributes.Any(each => each.AttributeClass?.Name == "UniqueAttribute");
        // An enum argument arrives as its underlying number, so Any becomes "0" and Self "1"; null
        // means not announced.
        var audience = attributes.FirstOrDefault(each => each.AttributeClass?.Name == "AnnouncedAttribute")
            ?.ConstructorArguments.FirstOrDefault().Value;
        return new(type.Name, type.Name, new(contexts), new(fields), isUnique, audience?.ToString());
    }
}

/// <summary>One field of a component.</summary>
internal sealed record FieldModel(string Type, string Name)
{
    /// <summary>
    /// A field years gives the parameter newYears.
    /// </summary>
    public string Argument => "new" + char.ToUpperInvariant(Name[0]) + Name.Substring(1);
}
