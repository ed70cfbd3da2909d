namespace Kestal.Tests.Match;

/// <summary>Notes every hit that special pieces deal, and the damage that it does to each cell.</summary>
public sealed class BlastHits(PlayedLevel level)
{
    private readonly Dictionary<Int2, int> _damage = [];

    public IReadOnlyDictionary<Int2, int> Damage => _damage;

    /// <summary>A board of nine by nine on which nothing matches, with some cells drawn otherwise.</summary>
    public static string CalmBoard(params (Int2 Pos, string Word)[] changes)
    {
        var words = changes.ToDictionary();
        return Draw(pos => words.GetValueOrDefault(pos) ?? $"{"RGYLB"[(pos.x + (2 * pos.y)) % 5]}");
    }

    /// <summary>Waits for a blast, and follows it and those it sets off. Butterflies are not waited for.</summary>
    public static BlastHits Of(PlayedLevel level)
    {
        var hits = new BlastHits(level);
        var blasts = level.Contexts.game.GetGroup(GameMatcher.SpeedProp);
        level.Until(() => blasts.Count > 0).Until(() => hits.Note() == 0 && blasts.Count == 0);
        return hits;
    }

    /// <summary>The damage to each cell as a digit, with a dash for none.</summary>
    public override string ToString() => Draw(pos => _damage.TryGetValue(pos, out var points) ? $"{points}" : "-");

    private static string Draw(Func<Int2, string> wordAt) => string.Join('\n', Enumerable.Range(0, 9).Reverse()
        .Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => wordAt((x, y))))));

    /// <summary>A hit stays on its cell from the end of one frame into the next.</summary>
    private int Note()
    {
        var hit = level.Contexts.Slots.Cells
            .Where(slot => slot is { hasEliminate: true, eliminate.action: EliminateAction.Prop }).ToList();
        foreach (var slot in hit)
            _damage[slot.Pos] = _damage.GetValueOrDefault(slot.Pos) + MatchUtil.GetEliminatePoint(slot.eliminate.type);
        return hit.Count;
    }
}
