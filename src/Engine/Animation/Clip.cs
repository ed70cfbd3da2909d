namespace Kestal.Engine;

/// <summary>A named stretch of animation with events. What it moves is up to its kind: a rig's bones, or scene objects.</summary>
public abstract class Clip
{
    private protected Clip(string name) => Name = name;

    /// <summary>Without a written length, a clip ends with its last key or event.</summary>
    private protected Clip(ClipSource source)
    {
        Name = source.Name;
        Events = source.Events;
        Length = source.Length;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<ClipEvent> Events { get; } = [];
}
