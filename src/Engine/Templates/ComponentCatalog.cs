using System.Reflection;

namespace Kestal.Engine;

/// <summary>The component types that templates may name: the engine's own and those of the given assemblies.</summary>
public sealed class ComponentCatalog(params Assembly[] assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies
        .Append(typeof(Component).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsAssignableTo(typeof(Component)) && type is { IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name);

    public Component Create(string name, DataNode source) => _types[name].ToArray() switch
    {
        [var type] => (Component)Activator.CreateInstance(type, nonPublic: true)!,
        [] => throw source.Error($"There is no component '{name}'."),
        var several => throw source.Error($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}."),
    };
}
