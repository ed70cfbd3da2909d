namespace Kestal.Match;

/// <summary>One of the rules that a generator asks in turn for its next piece.</summary>
public abstract class GenBaseCond
{
    /// <summary>The piece for this spawn cell, or null to leave the choice to the next condition.</summary>
    public abstract ItemData? Generate(Int2 pos);

    /// <summary>The player has used a move.</summary>
    public virtual void OnNewRound()
    {
    }

    protected static ItemData PieceOf(SpawnEntry entry) => new(entry.type.Value, entry.subType.Value, entry.extra.Value);
}
