using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The level that introduces each obstacle: as it starts, and as its opening swap takes effect.</summary>
public sealed class ObstacleShots : ShotSet
{
    /// <summary>How long after its opening swap a lesson's board is drawn again, to show what the swap led to.</summary>
    private const float LaterSeconds = 0.6f;

    /// <summary>An uncovered painting rests a moment before it flies to its goal: the later shot catches it in flight.</summary>
    private const float PaintingFlightSeconds = 1;

    public override IReadOnlyList<Shot> Shots =>
        [
            .. Introduction.All.SelectMany(ShotsOf), new("obstacle-paintings", UncoverPaintings),
            new("obstacle-bottle-burst", BurstBottle), new("obstacle-palette-clear", ClearWithPalette),
        ];

    /// <summary>The lesson's swap lights the last dot of the left palette, which clears the board.</summary>
    private static void ClearWithPalette(GameDriver game)
    {
        var lesson = Introduction.All.Single(lesson => lesson.Name == "palette");
        Open(game, lesson);
        var palette = ZentiMatch.Instance.Services.paletteService.GetPaletteAt((1, 1))!.Get<PaletteController>()!;
        foreach (var color in new[] { 2, 3, 4 })
            palette.OnSideMatch(color);
        game.Pointer.Drag(ScreenPointOf(lesson.From), ScreenPointOf(lesson.To), frames: 1);
        game.RunFor(1.2f);
    }

    /// <summary>The lesson's swap fills the red bottle, which bursts into its lines.</summary>
    private static void BurstBottle(GameDriver game)
    {
        var lesson = Introduction.All.Single(lesson => lesson.Name == "colour-bottle");
        Open(game, lesson);
        foreach (var piece in ZentiMatch.Instance.Contexts.item.GetGroup(ItemMatcher.ColorBottle))
            piece.ReplaceColorBottle(piece.colorBottle.color, 3, 0, piece.colorBottle.priority);
        game.Pointer.Drag(ScreenPointOf(lesson.From), ScreenPointOf(lesson.To), frames: 1);
        game.RunFor(1.8f);
    }

    private static void UncoverPaintings(GameDriver game)
    {
        Open(game, Introduction.All.Single(lesson => lesson.Name == "painting"));
        foreach (var slot in ZentiMatch.Instance.Contexts.Slots.Cells.Where(slot => slot.hasPaintingRef))
            slot.AddEliminate(EliminateType.DominatePower, EliminateAction.Prop, 0);
        game.RunFor(0.85f);
    }

    private static void Open(GameDriver game, Introduction lesson)
    {
        game.RunFor(2);
        MatchDebugController.Open(LevelDataManager.Instance.GetLevelCfg(lesson.Level));
        game.RunUntil(() => ZentiMatch.Instance is { HasBoard: true, Contexts.game.isStable: true });
        game.RunFor(1);
    }

    private static Shot[] ShotsOf(Introduction lesson) =>
    [
        new($"obstacle-{lesson.Name}", game => Open(game, lesson)),
        new($"obstacle-{lesson.Name}-hit", game =>
        {
            game.Pointer.Drag(ScreenPointOf(lesson.From), ScreenPointOf(lesson.To), frames: 1);
            game.RunFor(0.4f);
        }),
        new($"obstacle-{lesson.Name}-later", game => game.RunFor(lesson.Name == "painting" ? PaintingFlightSeconds : LaterSeconds)),
    ];

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Services.viewService.GetPos(cell)).XY();
}
