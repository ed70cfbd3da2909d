using System.Collections.Immutable;

namespace Kestal.Story;

/// <summary>
/// Who stands on which side of the stage, as lint follows a graph. As on the stage, every side but the left counts as the
/// right, and a character stands on one side at most. Plans with the same characters on the same sides are equal.
/// </summary>
public sealed class StagePlan : IEquatable<StagePlan>
{
    public static readonly StagePlan Empty = new(ImmutableSortedDictionary<NPCType, bool>.Empty);

    /// <summary>Each character on the stage, and whether it stands on the left.</summary>
    private readonly ImmutableSortedDictionary<NPCType, bool> _sides;

    private StagePlan(ImmutableSortedDictionary<NPCType, bool> sides) => _sides = sides;

    public StagePlan Enter(NPCType npc, NPCSide side) => new(_sides.SetItem(npc, side == NPCSide.Left));

    public StagePlan Exit(NPCType npc) => new(_sides.Remove(npc));

    /// <summary>The characters on a side, in the order of their ids.</summary>
    public IEnumerable<NPCType> On(NPCSide side) =>
        _sides.Where(entry => entry.Value == (side == NPCSide.Left)).Select(entry => entry.Key);

    public bool Equals(StagePlan? other) => other is not null && _sides.SequenceEqual(other._sides);

    public override bool Equals(object? obj) => Equals(obj as StagePlan);

    public override int GetHashCode() => _sides.Aggregate(0, (hash, entry) => HashCode.Combine(hash, entry.Key, entry.Value));
}
