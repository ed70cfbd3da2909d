/*
 * Generates the part of a component that does not depend on a single context. An unshared flag
 * yields an empty string.
 */
namespace Kestal.Entities.Generator;

/// <summary>Writes a component's fields and, when several contexts share it, their entities' common interface.</summary>
internal static class ComponentSource
{
    public static string Write(ComponentModel component) =>
        (component.IsFlag ? "" : Fields(component)) + (component.IsShared ? SharedInterface(component) : "");

    /// <summary>
    /// Each field starts from the constructor parameter of the same name, and the @ lets that name
    /// be a C# keyword. The fields stay writable because the entity refills spare instances.
    /// </summary>
    private static string Fields(ComponentModel component) => $$"""
        partial class {{component.ClassName}}
        {
        {{component.Fields.Lines(field => $"    public {field.Type} @{field.Name} = @{field.Name};")}}
        }

        """;

    private static string SharedInterface(ComponentModel component) => $$"""
        public interface I{{component.Name}}Entity
        {
        {{(component.IsFlag ? $"    bool is{component.Name} {{ get; set; }}" : DataMembers(component))}}
        }
        """;

    /// <summary>
    /// These signatures must match the members EntitySource writes, or the generated entities fail
    /// to implement the interface.
    /// </summary>
    private static string DataMembers(ComponentModel component) => $$"""
            {{component.ClassName}} @{{component.Accessor}} { get; }
            bool has{{component.Name}} { get; }
            void Add{{component.Name}}({{component.Parameters}});
            void Replace{{component.Name}}({{component.Parameters}});
            void Remove{{component.Name}}();
        """;
}
