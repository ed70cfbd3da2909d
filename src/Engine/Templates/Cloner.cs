/*
 * Copies a tree in two passes. `CopyTree` first makes every object, transform and component and
 * notes which copy belongs to which original; then `CopyMembers` fills the components one by one.
 * The order matters, because a component may refer to one that comes later in the tree, and its
 * twin must exist by then. A `Cloner` holds the notes of a single copy, so `Clone` makes a new one
 * for each call.
 */
using System.Collections;

namespace Kestal.Engine;

/// <summary>Copies a tree of objects with its authored members. References into the tree point into the copy.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compares by identity, so two originals that count as equal still get a copy each. Lists,
    /// maps and records are not noted here: one that two members share becomes two copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The originals, in the order the tree was walked, waiting for the second pass.
    /// </summary>
    private readonly List<Component> _components = [];

    /// <summary>Answers a copy that is not in the scene yet.</summary>
    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, parent: null);
        foreach (var component in cloner._components)
            cloner.CopyMembers(component, cloner._copies[component]);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, isTemplate: false) { Layer = original.Layer, Tag = original.Tag };
        copy.SetActive(original.IsActive);
        copy.Transform.CopyPlacementFrom(original.Transform);
        copy.Transform.Link(parent);

        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        if (original.Transform.HasBox)
            _copies[original.Transform.Box] = copy.Transform.Box;

        foreach (var component in original.Components)
        {
            // Runs the component's own constructor, which may be non-public, so fields that are
            // not authored start from their initial values and not from those of the original.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            _copies[component] = twin;
            _components.Add(component);
        }

        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    /// <summary>
    /// Plain values and assets are shared and the rest goes through `Copy`. The answer is `to`
    /// itself, which for a record struct is the box that was just filled.
    /// </summary>
    private object CopyMembers(object from, object to)
    {
        foreach (var member in AuthoredMember.Of(from.GetType()))
        {
            var value = member.Get(from);
            member.Set(to, member.Shape is ValueShape.Plain or ValueShape.Asset ? value : Copy(value));
        }

        return to;
    }

    /// <summary>
    /// A reference that leads out of the tree is not among the copies and so stays as it is. Arrays
    /// must be matched before `IList`, which they also implement, since `CopyList` needs a
    /// constructor without parameters.
    /// </summary>
    private object? Copy(object? value) => value switch
    {
        null or string or IAsset => value,
        SceneObject or Transform or Box or Component => _copies.GetValueOrDefault(value, value),
        SignalBase signal => CopySignal(signal),
        Array array => CopyArray(array),
        IDictionary map => CopyMap(map),
        IList list => CopyList(list),
        _ when value.GetType().IsDefined(typeof(AuthoredAttribute), inherit: true) => CopyMembers(value, Blank(value)),
        _ => value,
    };

    private SignalBase CopySignal(SignalBase signal)
    {
        var copy = Blank(signal);
        // The copied handler keeps its method, but a target inside the tree is swapped for its
        // twin, so the copy's signal calls the copy's component.
        foreach (var handler in signal.Handlers)
            copy.Handlers.Add(handler with { Target = (Component)Copy(handler.Target)!, Argument = Copy(handler.Argument) });
        return copy;
    }

    private Array CopyArray(Array array)
    {
        // The shallow clone serves to get an array of the same type and length; its elements are
        // then replaced one by one.
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = Blank(list);
        foreach (var item in list)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = Blank(map);
        // Only the values are copied; the keys are shared with the original map.
        foreach (DictionaryEntry entry in map)
            copy[entry.Key] = Copy(entry.Value);
        return copy;
    }

    private static T Blank<T>(T like)
        where T : class => (T)Activator.CreateInstance(like.GetType(), nonPublic: true)!;
}
