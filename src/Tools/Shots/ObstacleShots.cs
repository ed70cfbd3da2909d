using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The level that introduces each obstacle: as it starts, and as its opening swap takes effect.</summary>
public sealed class ObstacleShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots => [.. Introduction.All.SelectMany(ShotsOf)];

    private static Shot[] ShotsOf(Introduction lesson) =>
    [
        new($"obstacle-{lesson.Name}", game =>
        {
            game.RunFor(2);
            MatchDebugController.Open(LevelDataManager.Instance.GetLevelCfg(lesson.Level));
            game.RunUntil(() => ZentiMatch.Instance is { HasBoard: true, Contexts.game.isStable: true });
            game.RunFor(1);
        }),
        new($"obstacle-{lesson.Name}-hit", game =>
        {
            game.Pointer.Drag(ScreenPointOf(lesson.From), ScreenPointOf(lesson.To), frames: 1);
            game.RunFor(0.4f);
        }),
        new($"obstacle-{lesson.Name}-later", game => game.RunFor(0.6f)),
    ];

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Services.viewService.GetPos(cell)).XY();
}
