/*
 * Uses reflection to find the fields and properties that content may set and clones copy, then
 * reads and writes them on a target. `Of` discovers a type's members once and keeps them in a
 * static table, and `Find` builds a second table by name from that list. `DataBinder` goes through
 * both to fill a target from content, while `Cloner` walks the list from `Of`. Each table has its
 * own lock, and `Find` has left the first before it takes the second.
 */
using System.Reflection;

namespace Kestal.Engine;

/// <summary>A field or property that content sets by name and that clones copy.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> Known = [];
    private static readonly Dictionary<Type, Dictionary<string, AuthoredMember>> KnownByName = [];

    private bool? _isRequired;

    private AuthoredMember(MemberInfo info, Type type)
    {
        Info = info;
        Type = type;
        // Content leaves out the leading underscores, so a field `_speed` is written as `speed`.
        Name = info.Name.TrimStart('_');
        Shape = ValueShapes.Of(type);
    }

    public MemberInfo Info { get; }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Whether its declaration promises that it is never null.</summary>
    public bool IsRequired => _isRequired ??= !Type.IsValueType && Nullability.ReadState == NullabilityState.NotNull;

    internal ValueShape Shape { get; }

    private NullabilityInfo Nullability => Info is FieldInfo asField
        ? new NullabilityInfoContext().Create(asField)
        : new NullabilityInfoContext().Create((PropertyInfo)Info);

    /// <summary>The authored members of a component or record, those of its base types first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type)
    {
        lock (Known)
        {
            // Whatever is not a component counts as a record, and only for records does a public
            // setter let a property in without the mark.
            if (!Known.TryGetValue(type, out var members))
                Known[type] = members = [.. Discover(type, isRecord: !type.IsAssignableTo(typeof(Component)))];
            return members;
        }
    }

    /// <summary>Finds a member by name, whatever its case.</summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        var members = Of(type);
        lock (KnownByName)
        {
            if (!KnownByName.TryGetValue(type, out var byName))
            {
                // A member of a derived type hides one of the same name in its base, which comes before it.
                KnownByName[type] = byName = new(StringComparer.OrdinalIgnoreCase);
                foreach (var member in members)
                    byName[member.Name] = member;
            }

            return byName.GetValueOrDefault(name);
        }
    }

    public object? Get(object target) => Info is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Info).GetValue(target);

    /// <summary>
    /// The target is passed as an object, so a record struct is changed inside its box and the
    /// caller must go on using that same box. An exception from a property setter arrives as
    /// itself, not wrapped by reflection.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Calls itself up the chain of base types and puts their members first, an order `Find` relies
    /// on. Each level asks only for what it declares itself, because reflection on a derived type
    /// does not return the private fields of its bases.
    /// </summary>
    private static IEnumerable<AuthoredMember> Discover(Type type, bool isRecord)
    {
        var inherited = type.BaseType is { } baseType ? Discover(baseType, isRecord) : [];
        // A readonly field is taken only when it holds a signal or a list. Reflection can still
        // assign such a field on an instance.
        var fields = type.GetFields(Declared)
            .Where(field => IsMarked(field) || (field.IsPublic && !field.IsDefined(typeof(NonSerializedAttribute))))
            .Where(field => !field.IsInitOnly || ValueShapes.Of(field.FieldType) is ValueShape.Signal or ValueShape.List)
            .Select(field => new AuthoredMember(field, field.FieldType));
        var properties = type.GetProperties(Declared)
            .Where(property => IsMarked(property) || (isRecord && property.SetMethod is { IsPublic: true }))
            .Select(property => new AuthoredMember(property, property.PropertyType));
        return inherited.Concat(fields.Concat(properties).Where(member => member.Shape != ValueShape.Unsupported));
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute));
}
