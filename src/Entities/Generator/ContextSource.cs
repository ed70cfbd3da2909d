/*
 * Generates the context class, its lookup and its matchers from one component list. The position
 * in that list is the component's index everywhere: as a lookup constant, in the name table handed
 * to the base context, in matchers and in entity accessors. Unique components add members to the
 * context that work through a group and its single entity.
 */
namespace Kestal.Entities.Generator;

/// <summary>Writes a context class with its unique components, its table of component indices and its matchers.</summary>
internal static class ContextSource
{
    public static string Write(string context, List<ComponentModel> components) => $$"""
        public sealed partial class {{context}}Context()
            : Context<{{context}}Entity>("{{context}}", {{context}}ComponentsLookup.componentNames)
        {
        {{components.Where(each => each.IsUnique).Lines(each => Unique(context, each))}}
        }

        {{Lookup(context, components)}}

        {{Matchers(context, $"Matcher<{context}Entity>", components)}}
        """;

    /// <summary>
    /// With Age and Asleep in that order, Age is 0, Asleep is 1 and TotalComponents is 2. Names and
    /// types are written in the same order, so one index fits both tables.
    /// </summary>
    private static string Lookup(string context, List<ComponentModel> components) => $$"""
        public static class {{context}}ComponentsLookup
        {
        {{components.Lines(each => $"    public const int {each.Name} = {components.IndexOf(each)};")}}
            public const int TotalComponents = {{components.Count}};
            public static readonly string[] componentNames = [{{components.Commas(each => $"\"{each.Name}\"")}}];
            public static readonly global::System.Type[] componentTypes =
                [{{components.Commas(each => $"typeof({each.ClassName})")}}];
        }
        """;

    /// <summary>
    /// Each component gets a matcher built from its index, and AllOf and AnyOf combine such
    /// matchers starting from the default one.
    /// </summary>
    private static string Matchers(string context, string matcher, List<ComponentModel> components) => $$"""
        public static class {{context}}Matcher
        {
        {{components.Lines(each =>
            $"    public static {matcher} {each.Name} {{ get; }} = {matcher}.Of({context}ComponentsLookup.{each.Name});")}}
            public static {{matcher}} AllOf(params global::System.ReadOnlySpan<{{matcher}}> components) =>
                default({{matcher}}).AllOf(components);
            public static {{matcher}} AnyOf(params global::System.ReadOnlySpan<{{matcher}}> components) =>
                default({{matcher}}).AnyOf(components);
        }
        """;

    /// <summary>
    /// The group is fetched on first use and kept, so later reads skip the matcher lookup. It stays
    /// valid after a reset, which keeps groups.
    /// </summary>
    private static string Unique(string context, ComponentModel component) => $$"""
            private Group<{{context}}Entity>? _{{component.Accessor}}Group;
            public {{context}}Entity? {{component.Accessor}}Entity =>
                (_{{component.Accessor}}Group ??= GetGroup({{context}}Matcher.{{component.Name}})).GetSingleEntity();
        {{(component.IsFlag ? UniqueFlag(component.Name, component.Accessor) : UniqueData(context, component))}}

        """;

    /// <summary>
    /// Setting false destroys the whole holder, with whatever else it carries. Setting true while
    /// an entity has the flag changes nothing, so no second holder is created.
    /// </summary>
    private static string UniqueFlag(string name, string accessor) => $$"""
            public bool is{{name}}
            {
                get => {{accessor}}Entity is not null;
                set
                {
                    if (!value)
                        {{accessor}}Entity?.Destroy();
                    else if (!is{{name}})
                        CreateEntity().is{{name}} = true;
                }
            }
        """;

    /// <summary>
    /// Set insists that no holder exists and Replace creates one if needed, while Remove and the
    /// plain accessor throw when there is none. Remove destroys the holder entity, not just this
    /// component.
    /// </summary>
    private static string UniqueData(string context, ComponentModel component)
    {
        var (name, accessor) = (component.Name, component.Accessor);
        return $$"""
                private {{context}}Entity {{name}}Holder =>
                    {{accessor}}Entity ?? throw EntityException.UniqueMissing(this, "{{name}}");
                public {{component.ClassName}} @{{accessor}} => {{name}}Holder.@{{accessor}};
                public bool has{{name}} => {{accessor}}Entity is not null;
                public {{context}}Entity Set{{name}}({{component.Parameters}})
                {
                    if (has{{name}})
                        throw EntityException.UniqueExists(this, "{{name}}", "{{accessor}}");
                    var entity = CreateEntity();
                    entity.Add{{name}}({{component.Arguments}});
                    return entity;
                }
                public void Replace{{name}}({{component.Parameters}}) =>
                    ({{accessor}}Entity ?? CreateEntity()).Replace{{name}}({{component.Arguments}});
                public void Remove{{name}}() => {{name}}Holder.Destroy();
            """;
    }
}
