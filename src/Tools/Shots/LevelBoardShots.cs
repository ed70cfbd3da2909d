using System.Globalization;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>
/// The opening board of each campaign level, to be looked at side by side: every tenth level and every level that introduces
/// something are the "levels" shots, the others are named "level" and their number.
/// </summary>
public sealed class LevelBoardShots : ShotSet
{
    private const int Stride = 10;

    private static string Folder => Path.Combine(Repository.Content, LevelStep.Folder);

    public override IReadOnlyList<Shot> Shots =>
    [
        .. Directory.EnumerateFiles(Folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)
            .Select(name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0)
            .Where(number => number > 0).Select(number => new Shot(NameOf(number), game => Open(game, number))),
    ];

    private static string NameOf(int number)
    {
        var kind = number % Stride == 0 || Introduction.All.Any(lesson => lesson.Level == number) ? "levels" : "level";
        return string.Create(CultureInfo.InvariantCulture, $"{kind}-{number:000}");
    }

    private static void Open(GameDriver game, int number)
    {
        var path = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{number:000}.json"));
        StartSteps.PassTheLevelLessons();
        SketchedBoard.Open(game, LevelConfig.Load(path).AtGrade(LevelGrade.Normal).Checked(path));
    }
}
