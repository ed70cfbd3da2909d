namespace Kestal.Entities;

/// <summary>At most one entity holds the component, which is then also reached straight from the context.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UniqueAttribute : Attribute;
