namespace Kestal.Tutorial;

/// <summary>The four lists of lessons. A lesson's saved id is its list's base plus its index, so only append.</summary>
public static class Tutorial
{
    public const int TaskBase = 100;
    public const int LevelBase = 200;
    public const int MatchEnterBase = 300;
    public const int DynamicBase = 400;

    private static readonly int[] TaughtLevels =
    [
        1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 12, 15, 21, 30, 31, 41, 51, 56, 66, 76, 81, 91, 101,
        121, 141, 161, 181, 211, 241, 261, 281, 321, 361, 401, 451,
    ];

    public static readonly IReadOnlyList<string> TaskCases =
    [
        "TaskClothers", "TaskLevelOne", "TaskStoryBook", "TaskStoryOpen", "TaskStoryOne", "TaskStudy", "TaskStoryTwo",
        "TaskStorySuspend", "TaskStoryGetAward", "TaskMakeDress", "TaskRecall", "TaskSectionTwo",
    ];

    public static readonly IReadOnlyList<string> LevelCases =
        [.. TaughtLevels.Select(level => KString.Format("GameLevel_{0}", level))];

    public static readonly IReadOnlyList<string> MatchEnterCases =
        ["EnterGameUnlockBomb_Hor", "EnterGameUnlockColor", "EnterGameUnlockSquare"];

    public static readonly IReadOnlyList<string> DynamicCases = ["TaskWear"];

    public static int CaseCount => TaskCases.Count + LevelCases.Count + MatchEnterCases.Count + DynamicCases.Count;

    /// <summary>The id of the lesson that is given in a level.</summary>
    public static int CaseOfLevel(int level) => LevelBase + Array.IndexOf(TaughtLevels, level);
}
