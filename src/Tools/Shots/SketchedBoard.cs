using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>A board of nine by nine plain pieces, with a middle row drawn as <see cref="LevelSketch"/> reads it.</summary>
public static class SketchedBoard
{
    private const float CalmSeconds = 2;

    /// <summary>A goal that a board of the common colours can reach, in place of the sketch's goal out of reach.</summary>
    public static readonly (ItemType Type, int SubType, int Count) Hearts = (ItemType.Jelly, (int)ColorType.Red, 30);

    /// <summary>Lets the last board's effects die down, and runs a new one to its first rest.</summary>
    public static void Open(GameDriver game, string middleRow)
    {
        var half = string.Concat(Enumerable.Repeat("? ? ? ? ? ? ? ? ?\n", 4));
        Open(game, LevelSketch.Parse($"{half}{middleRow}\n{half}", moves: 20));
    }

    /// <summary>Lets the last board's effects die down, and runs the level to its first rest.</summary>
    public static void Open(GameDriver game, LevelData level)
    {
        Begin(game, level);
        game.RunUntil(() => ZentiMatch.Instance.state != MatchState.Empty && ZentiMatch.Instance.Contexts.game.isStable);
        game.RunFor(1);
    }

    /// <summary>Lets the last board's effects die down, and starts the level.</summary>
    public static void Begin(GameDriver game, LevelData level)
    {
        game.RunFor(CalmSeconds);
        game.World.Scenes.Load(SceneNames.Match);
        MatchGameController.Instance!.StartGame(level, new MatchSceneParam());
    }

    /// <summary>Opens a board with two pieces side by side, and drags the first onto the second, in the middle.</summary>
    public static void SwapInTheMiddle(GameDriver game, string pair)
    {
        Open(game, $"? ? ? {pair} ? ? ? ?");
        game.Pointer.Drag(ScreenPointOf((3, 4)), ScreenPointOf((4, 4)), frames: 1);
    }

    public static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Services.viewService.GetPos(cell)).XY();
}
