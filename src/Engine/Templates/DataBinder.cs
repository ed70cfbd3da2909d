/*
 * Turns data nodes into typed values. `Read` chooses a way of reading by the shape of the type,
 * and `Fill` calls it for each member that a map names, so nested records, lists and maps are read
 * by the two calling each other. References and signal handlers are looked up from `Scope`, which
 * must be set before they are read. Content that does not fit ends in an error raised from the
 * node at fault.
 */
using System.Collections;
using System.Reflection;

namespace Kestal.Engine;

/// <summary>Turns content into typed values and sets them on components and records by name.</summary>
public sealed class DataBinder(IAssetSource assets)
{
    /// <summary>
    /// A static interface method can be called only through a type parameter, so `ReadInline`
    /// closes this generic method over the type it learns at run time.
    /// </summary>
    private static readonly MethodInfo OwnNotationReader =
        typeof(DataBinder).GetMethod(nameof(ReadOwnNotation), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Inside a template: the object from which references and handlers are looked for.</summary>
    internal SceneObject? Scope { get; set; }

    public T Read<T>(DataNode node) => (T)Read(typeof(T), node);

    public object Read(Type type, DataNode node)
    {
        // A `float?` is read as a `float`; reflection accepts the boxed number for either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of the cases counts. A plain type without a reader falls through to
        // `ReadInline`, and an asset is loaded by path when the node is text but read in place
        // when it is not.
        return ValueShapes.Of(type) switch
        {
            ValueShape.Plain when PlainValues.CanRead(type) => PlainValues.Read(type, node),
            ValueShape.Asset when node is DataText => Load(type, node),
            ValueShape.Plain or ValueShape.Asset or ValueShape.Record => ReadInline(type, node),
            ValueShape.Reference => ReadReference(type, node),
            ValueShape.Signal => ReadSignal(type, node),
            ValueShape.List => ReadList(type, node),
            ValueShape.Map => ReadMap(type, node),
            _ => throw node.Error($"Content cannot give a {type.Name}."),
        };
    }

    /// <summary>Sets the members that a map names, and fails if a required one is left without a value.</summary>
    public void Fill(object target, DataNode fields)
    {
        var type = target.GetType();
        foreach (var (name, node) in fields.Entries)
        {
            var member = AuthoredMember.Find(type, name) ?? throw node.Error($"{type.Name} has no field '{name}'.");
            member.Set(target, Read(member.Type, node));
        }

        // Looks at the target and not at the map, so a required member that its initializer has
        // already set may be left out of the content.
        if (AuthoredMember.Of(type).FirstOrDefault(member => member.Get(target) is null && member.IsRequired) is { } unset)
            throw fields.Error($"{type.Name} needs its field '{unset.Name}'.");
    }

    /// <summary>Reads a whole data asset, which stands outside any template that happens to name it.</summary>
    internal object ReadResource(Type type, DataNode root)
    {
        // Loading can happen in the middle of reading a template. Without a scope, a `$` reference
        // inside the asset fails instead of finding an object of that template, and the outer
        // scope comes back even when reading throws.
        var outerScope = Scope;
        Scope = null;
        try
        {
            return Read(type, root);
        }
        finally
        {
            Scope = outerScope;
        }
    }

    private object Load(Type type, DataNode path) =>
        assets.Load(type, path.Text) ?? throw path.Error($"There is no {type.Name} '{path.Text}'.");

    private object ReadInline(Type type, DataNode node)
    {
        if (ValueShapes.HasOwnNotation(type))
            return OwnNotationReader.MakeGenericMethod(type).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [node], null)!;

        // A record struct is boxed here, and `Fill` writes into that box.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        Fill(record, node);
        return record;
    }

    private object ReadOwnNotation<T>(DataNode node)
        where T : IAuthoredValue<T> => T.Read(node, this);

    private object ReadReference(Type type, DataNode node)
    {
        // Text that starts with `$` names an object to be found from the scope; other text is the
        // path of an object to load.
        var target = node.Text.StartsWith('$')
            ? TemplateLinks.FindObject(RequireScope(node), node.Text, node)
            : (SceneObject)Load(typeof(SceneObject), node);

        if (type == typeof(SceneObject))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        if (type == typeof(Box))
            return target.Transform.Box;
        // Takes the first component that fits, so a base type or an interface works too, and the
        // order of the components decides between several.
        return target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw node.Error($"'{node.Text}' has no {type.Name}.");
    }

    private SignalBase ReadSignal(Type type, DataNode node)
    {
        var signal = (SignalBase)Activator.CreateInstance(type)!;
        // A single handler may stand without a list. The type argument is null for a plain
        // `Signal` and `int` for a `Signal<int>`. The scope is asked for per handler, so an empty
        // list needs none.
        foreach (var handler in node is DataList ? node.Items : [node])
            signal.Handlers.Add(TemplateLinks.FindHandler(RequireScope(node), handler, type.GenericTypeArguments.FirstOrDefault(), this));
        return signal;
    }

    private object ReadList(Type type, DataNode node)
    {
        var element = ValueShapes.ElementOf(type)!;
        var items = Array.CreateInstance(element, node.Items.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(element, node.Items[i]), i);
        // A type other than an array must have a constructor that takes the items, as `List<int>`
        // does with an `int[]`.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type, DataNode node)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // The key is wrapped as text so that it can be read as any plain type, such as an
        // enumeration, and it borrows the place of its value for error messages. A key that reads
        // the same as an earlier one replaces its value.
        foreach (var (key, value) in node.Entries)
            map[Read(type.GenericTypeArguments[0], new DataText(key) { Place = value.Place })] = Read(type.GenericTypeArguments[1], value);
        return map;
    }

    private SceneObject RequireScope(DataNode node) => Scope ?? throw node.Error("Only a template can refer to objects.");
}
