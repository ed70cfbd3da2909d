namespace Kestal.Engine;

/// <summary>How values of a type are read from content and copied into clones.</summary>
internal enum ValueShape
{
    /// <summary>State of the running game, which content cannot set and clones do not copy.</summary>
    Unsupported,

    /// <summary>Numbers, texts, vectors, enumerations and values with their own notation; shared by clones.</summary>
    Plain,
    Asset,

    /// <summary>An object, its transform or box, or a component.</summary>
    Reference,
    Signal,
    Record,
    List,
    Map,
}

/// <summary>Sorts types into their <see cref="ValueShape"/>.</summary>
internal static class ValueShapes
{
    public static ValueShape Of(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(IAsset)))
            return ValueShape.Asset;
        if (PlainValues.CanRead(type) || HasOwnNotation(type))
            return ValueShape.Plain;
        if (type == typeof(SceneObject) || type == typeof(Transform) || type == typeof(Box) || type.IsAssignableTo(typeof(Component)))
            return ValueShape.Reference;
        if (type.IsAssignableTo(typeof(SignalBase)))
            return ValueShape.Signal;
        if (type.IsDefined(typeof(AuthoredAttribute), inherit: true))
            return ValueShape.Record;
        if (ElementOf(type) is not { } element || Of(element) == ValueShape.Unsupported)
            return ValueShape.Unsupported;
        return type.GenericTypeArguments.Length == 2 ? ValueShape.Map : ValueShape.List;
    }

    /// <summary>What an array or list holds, or the values of a dictionary.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsSZArray)
            return type.GetElementType();

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var isCollection = generic == typeof(List<>) || generic == typeof(Dictionary<,>) || generic == typeof(OrderedDictionary<,>);
        return isCollection ? type.GenericTypeArguments[^1] : null;
    }

    public static bool HasOwnNotation(Type type) => type.GetInterfaces().Any(contract =>
        contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IAuthoredValue<>)
        && contract.GenericTypeArguments[0] == type);
}
