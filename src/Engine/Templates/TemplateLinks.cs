using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestal.Engine;

/// <summary>Resolves what a template says of its own parts: "$Body/Title", and handlers like "PopupShop.Buy(2)".</summary>
internal static partial class TemplateLinks
{
    /// <summary>
    /// "$" is the object itself. Any other path is looked for among the object's descendants, nearest first, and then
    /// among those of each ancestor in turn, so a template means the same when it is built into a larger one.
    /// </summary>
    public static SceneObject FindObject(SceneObject scope, string reference, DataNode source)
    {
        var steps = reference[1..].Split('/', 2);
        if (steps[0].Length == 0)
            return scope;

        return Nearest(scope)
            .Where(candidate => candidate.Name == steps[0])
            .Select(candidate => steps.Length == 1 ? candidate : candidate.Find(steps[1]))
            .FirstOrDefault(found => found is not null) ?? throw source.Error($"There is no object '{reference}'.");
    }

    /// <summary>The component is the nearest of its type at or above the object, or the one on the object named before a colon.</summary>
    public static BoundHandler FindHandler(SceneObject scope, DataNode node, Type? signalValue, DataBinder binder)
    {
        var parts = HandlerPattern().Match(node.Text) is { Success: true } match
            ? match.Groups
            : throw node.Error($"'{node.Text}' is not a handler like 'Component.Method' or '$Object:Component.Method(argument)'.");
        var (typeName, methodName, argument) = (parts["type"].Value, parts["method"].Value, parts["argument"]);

        var holder = parts["object"].Success ? FindObject(scope, parts["object"].Value, node) : scope;
        var target = SelfAndAncestors(holder).SelectMany(o => o.Components).FirstOrDefault(c => Lineage(c).Any(t => t.Name == typeName))
            ?? throw node.Error($"There is no {typeName} at or above '{holder.Name}'.");

        var method = Lineage(target)
            .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(candidate => candidate.Name == methodName)
            .FirstOrDefault(candidate => candidate.GetParameters() switch
            {
                [] => !argument.Success,
                [var only] => argument.Success || only.ParameterType == signalValue,
                _ => false,
            }) ?? throw node.Error($"{typeName} has no method that fits '{node.Text}'.");

        var value = argument.Success
            ? binder.Read(method.GetParameters()[0].ParameterType, new DataText(argument.Value) { Place = node.Place })
            : null;
        return new BoundHandler(target, method, value);
    }

    private static IEnumerable<SceneObject> Nearest(SceneObject scope)
    {
        foreach (var top in SelfAndAncestors(scope))
        {
            var pending = new Queue<Transform>(top.Transform.Children);
            while (pending.TryDequeue(out var next))
            {
                yield return next.SceneObject;
                foreach (var child in next.Children)
                    pending.Enqueue(child);
            }

            yield return top;
        }
    }

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject start)
    {
        for (var next = start; next is not null; next = next.Parent)
            yield return next;
    }

    private static IEnumerable<Type> Lineage(Component component)
    {
        for (var type = component.GetType(); type is not null; type = type.BaseType)
            yield return type;
    }

    [GeneratedRegex(@"^((?<object>\$[^:]*):)?(?<type>\w+)\.(?<method>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex HandlerPattern();
}
