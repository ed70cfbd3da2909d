/*
 * Generates the typed face of an entity over the index-based methods of Entity. Flags become one
 * bool property; components with fields get accessors and a Make method that reuses spare
 * instances. Announced components also get helpers to add and remove listeners.
 */
namespace Kestal.Entities.Generator;

/// <summary>Writes the entity class of a context, with the accessors of every component.</summary>
internal static class EntitySource
{
    public static string Write(string context, List<ComponentModel> components)
    {
        // A shared Age adds ", IAgeEntity" after the base class.
        var interfaces = string.Concat(components.Where(each => each.IsShared).Select(each => $", I{each.Name}Entity"));
        return $$"""
            public sealed partial class {{context}}Entity : Entity{{interfaces}}
            {
            {{components.Lines(each => Accessors(each, $"{context}ComponentsLookup.{each.Name}"))}}
            {{components.Where(each => each.Audience is not null).Lines(ListenerHelpers)}}
            }
            """;
    }

    private static string Accessors(ComponentModel component, string index) =>
        component.IsFlag ? Flag(component.Name, index) : Data(component, component.Name, index);

    private static string Flag(string name, string index) => $$"""
            public bool is{{name}} { get => HasComponent({{index}}); set => SetFlag({{index}}, value); }

        """;

    /// <summary>
    /// Make overwrites every field of a spare, so no old value survives. Replace makes the new
    /// instance before the old one is given up, so the two differ, but a later call may refill the
    /// old one; a kept reference can then show another entity's values.
    /// </summary>
    private static string Data(ComponentModel component, string name, string index) => $$"""
            public {{component.ClassName}} @{{component.Accessor}} => ({{component.ClassName}})GetComponent({{index}});
            public bool has{{name}} => HasComponent({{index}});
            public void Add{{name}}({{component.Parameters}}) => AddComponent({{index}}, Make{{name}}({{component.Arguments}}));
            public void Replace{{name}}({{component.Parameters}}) =>
                ReplaceComponent({{index}}, Make{{name}}({{component.Arguments}}));
            public void Remove{{name}}() => RemoveComponent({{index}});
            private {{component.ClassName}} Make{{name}}({{component.Parameters}})
            {
                if (TakeSpare({{index}}) is not {{component.ClassName}} spare)
                    return new({{component.Arguments}});
        {{component.Fields.Lines(field => $"        spare.@{field.Name} = {field.Argument};")}}
                return spare;
            }

        """;

    /// <summary>
    /// The list is edited in place and then put back through Replace, so that groups hear of the
    /// change. The first Add starts a new list. Remove throws if the entity has no list, and can
    /// leave an empty one in place when told to.
    /// </summary>
    private static string ListenerHelpers(ComponentModel announced)
    {
        var list = announced.ListenerList;
        return $$"""
                public void Add{{list.Name}}(I{{list.Name}} value)
                {
                    var listeners = has{{list.Name}} ? {{list.Accessor}}.value : [];
                    listeners.Add(value);
                    Replace{{list.Name}}(listeners);
                }
                public void Remove{{list.Name}}(I{{list.Name}} value, bool removeComponentWhenEmpty = true)
                {
                    var listeners = {{list.Accessor}}.value;
                    listeners.Remove(value);
                    if (removeComponentWhenEmpty && listeners.Count == 0)
                        Remove{{list.Name}}();
                    else
                        Replace{{list.Name}}(listeners);
                }

            """;
    }
}
