using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Kestal.Engine;

/// <summary>
/// The component types that templates may name: the engine's own and those of the given assemblies. A name is looked up
/// when a template first uses it, among the types the assemblies declare, so that the types no template names are never
/// loaded.
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Assembly[] _assemblies;
    private readonly Lazy<ILookup<string, string>> _declared;
    private readonly ConcurrentDictionary<string, Type[]> _found = new(StringComparer.Ordinal);

    public ComponentCatalog(params Assembly[] assemblies)
    {
        _assemblies = [.. assemblies.Append(typeof(Component).Assembly).Distinct()];
        _declared = new(() => _assemblies.SelectMany(DeclaredTypes).ToLookup(type => type.Name, type => type.FullName));
    }

    /// <summary>Reads the names of the assemblies' types now, which the first template would otherwise wait on.</summary>
    public void Prepare() => _ = _declared.Value;

    public Component Create(string name, DataNode source) => _found.GetOrAdd(name, Find) switch
    {
        [var type] => (Component)Activator.CreateInstance(type, nonPublic: true)!,
        [] => throw source.Error($"There is no component '{name}'."),
        var several => throw source.Error($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}."),
    };

    private Type[] Find(string name) =>
    [
        .. from fullName in _declared.Value[name].Distinct()
           from assembly in _assemblies
           let type = assembly.GetType(fullName, throwOnError: false)
           where type is not null && type.IsAssignableTo(typeof(Component))
               && type is { IsAbstract: false, ContainsGenericParameters: false }
           select type,
    ];

    /// <summary>The simple and full names of the types an assembly declares, nested ones too, read off its metadata.</summary>
    private static IEnumerable<(string Name, string FullName)> DeclaredTypes(Assembly assembly)
    {
        if (assembly.Location.Length == 0)
            return assembly.GetTypes().Select(type => (type.Name, type.FullName ?? type.Name));

        using var file = new PEReader(File.OpenRead(assembly.Location));
        var reader = file.GetMetadataReader();
        var names = new List<(string, string)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var definition = reader.GetTypeDefinition(handle);
            var name = reader.GetString(definition.Name);
            names.Add((name, FullNameOf(reader, definition, name)));
        }

        return names;
    }

    private static string FullNameOf(MetadataReader reader, TypeDefinition definition, string name)
    {
        var outer = definition.GetDeclaringType();
        if (!outer.IsNil)
        {
            var declaring = reader.GetTypeDefinition(outer);
            return FullNameOf(reader, declaring, reader.GetString(declaring.Name)) + "+" + name;
        }

        return definition.Namespace.IsNil ? name : reader.GetString(definition.Namespace) + "." + name;
    }
}
