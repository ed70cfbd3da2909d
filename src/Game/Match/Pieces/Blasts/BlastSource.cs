namespace Kestal.Match;

/// <summary>Where a blast starts, and the ids of the pieces that start it.</summary>
public readonly record struct BlastSource(Int2 Pos, int MasterId = BlastSource.NoPiece, int SlaverId = BlastSource.NoPiece)
{
    public const int NoPiece = -1;

    public static BlastSource Of(ItemEntity master, ItemEntity? slaver) =>
        new(master.slotPosition.pos, master.id.value, slaver?.id.value ?? NoPiece);
}
