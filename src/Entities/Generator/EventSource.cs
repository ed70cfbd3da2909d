/*
 * Turns the models that have an audience into source text: one feature class for the context, then
 * an interface, a list component and a system for each model. The feature constructs the very
 * systems that Event emits, so both templates must agree on the class name and its single context
 * argument. The emitted systems leave gathering and copying to AnnouncingSystem and supply just
 * the list a holder keeps and the call to make.
 */
namespace Kestal.Entities.Generator;

/// <summary>Writes the listener interface, the listener component and the event system of each announced component.</summary>
internal static class EventSource
{
    public static string Write(string context, List<ComponentModel> components)
    {
        var announced = components.Where(each => each.Audience is not null).ToList();
        // With nothing announced the answer is empty text, so no feature without systems is
        // emitted.
        return announced.Count == 0 ? "" : $"""
            public sealed class {context}EventSystems({context}Context context)
                : Feature({announced.Commas(each => $"new {each.Name}EventSystem(context)")});

            {announced.Lines(each => Event(context, each, each.ListenerList))}
            """;
    }

    private static string Event(string context, ComponentModel component, ComponentModel list)
    {
        var listener = $"I{list.Name}";
        var parameters = string.Concat(component.Fields.Select(field => $", {field.Type} @{field.Name}"));
        // Passed by position, so the order must stay that of the parameters above.
        var values = string.Concat(component.Fields.Select(field => $", changed.@{component.Accessor}.@{field.Name}"));
        return $$"""
            public interface {{listener}}
            {
                void On{{component.Name}}({{context}}Entity entity{{parameters}});
            }

            public sealed class {{list.ClassName}}(List<{{listener}}> value)
            {
                public List<{{listener}}> value = value;
            }

            public sealed class {{component.Name}}EventSystem({{context}}Context context)
                : AnnouncingSystem<{{context}}Entity, {{listener}}>(
                    context, {{context}}Matcher.{{component.Name}}, {{context}}Matcher.{{list.Name}},
                    (Audience){{component.Audience}})
            {
                protected override List<{{listener}}> ListenersOf({{context}}Entity holder) => holder.{{list.Accessor}}.value;

                protected override void Tell({{listener}} listener, {{context}}Entity changed) =>
                    listener.On{{component.Name}}(changed{{values}});
            }

            """;
    }
}
