using Kestal.Match;

namespace Kestal.Tools;

/// <summary>One play to make. Its index is its place among all the plays of a run.</summary>
public sealed record PlannedPlay(int Index, string Name, LevelData Level, int Seed)
{
    public int Number => Level.level.id.Value;

    public int AllowedMoves => Level.level.moves.Value;

    /// <summary>Every level so many times, with seeds that count up from the first.</summary>
    public static List<PlannedPlay> Plan(IEnumerable<AITestCaseConfig> levels, LevelGrade grade, int plays, int firstSeed) =>
    [
        .. levels.Select(level => (level.Name, Data: level.Load(grade)))
            .SelectMany(level => Enumerable.Range(0, plays).Select(round => (level.Name, level.Data, Seed: firstSeed + round)))
            .Select((play, index) => new PlannedPlay(index, play.Name, play.Data, play.Seed)),
    ];
}
