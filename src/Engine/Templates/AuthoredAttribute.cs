namespace Kestal.Engine;

/// <summary>
/// Lets content set a property or a non-public field, and clones copy it; public fields need no mark.
/// On a class it makes a record: content writes it as a map of its public fields and properties.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>An immutable value with a notation of its own in content, such as a curve. Clones share it.</summary>
public interface IAuthoredValue<out TSelf>
    where TSelf : IAuthoredValue<TSelf>
{
    static abstract TSelf Read(DataNode node, DataBinder binder);
}
