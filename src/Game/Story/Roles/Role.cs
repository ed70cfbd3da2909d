namespace Kestal.Story;

/// <summary>A character on a side of the stage, with its cloth, as the task's stage record keeps it.</summary>
public sealed class Role(NPCSide side, NPCType npc, int clothId) : IEquatable<Role>
{
    private const int HashBits = 32;

    public readonly NPCSide side = side;
    public readonly NPCType npc = npc;
    public int clothId = clothId;

    /// <summary>The cloth does not count.</summary>
    public bool Equals(Role? other) => other is not null && other.side == side && other.npc == npc;

    public override bool Equals(object? obj) => Equals(obj as Role);

    public override int GetHashCode() => side.GetHashCode() << (npc.GetHashCode() % HashBits);
}
