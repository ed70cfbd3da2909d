namespace Kestal.Entities;

/// <summary>Adding or replacing the component is told to listeners, through a generated interface and event system.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AnnouncedAttribute(Audience audience) : Attribute
{
    public Audience Audience => audience;
}

/// <summary>Whose listeners hear of a change.</summary>
public enum Audience
{
    /// <summary>The listeners kept on any entity of the context.</summary>
    Any,

    /// <summary>Only the listeners kept on the entity that changed.</summary>
    Self,
}
