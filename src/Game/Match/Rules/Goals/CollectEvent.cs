namespace Kestal.Match;

/// <summary>A piece was collected at a world position. Its flight to the goal bar may need something more from it.</summary>
public sealed class CollectEvent(ItemType type, int subType, Vector3 pos, object? other = null)
    : ZentiEvent(ZentiEventType.Collect)
{
    public ItemType type { get; } = type;

    public int subType { get; } = subType;

    public Vector3 pos { get; } = pos;

    public object? other { get; } = other;
}
