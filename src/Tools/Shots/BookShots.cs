/*
 * Drives the book through its opening, page flips, rain and rooms, taking a picture at each stage.
 * The shots form one sequence and depend on their order: several only run time on, finishing a
 * flip or an unrolling that an earlier shot began. Settle and Reopen wait until a movement has had
 * time to end, while the mid-motion shots stop on the book's reported progress.
 */
using Kestal.Boot;
using Kestal.Core;
using Kestal.Home;

namespace Kestal.Tools;

/// <summary>The opening shot, each page of the book, a page in mid-turn, and rain.</summary>
public sealed class BookShots : ShotSet
{
    private static BookManager Book => BookManager.Instance;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("book-opening", game =>
        {
            Open(game);
            // Stops while the blank page is partly turned, past 0.4 but short of 1. The pattern
            // also simply fails while there is no state or current scene yet.
            game.RunUntil(() => Book.sceneState is { CurrScene.id: PageIds.Blank, Percent: > 0.4f and < 1 });
        }),
        new("book-closed", game => game.RunFor(2)),
        new("book-street", game => Settle(game, () => Book.AutoFlipTo(PageIds.Home, FlipDir.Right))),
        new("book-turning", game =>
        {
            Book.AutoFlipTo(1002, FlipDir.Right);
            game.RunUntil(() => Book.sceneState.Percent > 0.5f);
        }),
        new("book-rising", game =>
        {
            // Carries on the flip to 1002 begun by the shot before, into the phase after the turn;
            // the next shot lets it finish.
            game.RunUntil(() => Book.sceneState.FlipState == FlipState.PostFliping);
            game.RunFor(0.3f);
        }),
        new("book-1002", game => game.RunFor(3)),
        new("book-salon", game => Settle(game, () => Book.AutoFlipTo(1007, FlipDir.Right))),
        new("book-rain", game => Settle(game, () => Book.AutoFlipTo(PageIds.Home, FlipDir.Left, config: 1))),
        new("book-house-unrolling", game =>
        {
            Book.OpenHouse(2005);
            game.RunUntil(() => Book.houseState.Percent > 0.55f);
        }),
        new("book-house", game => game.RunFor(3)),
        new("book-house-music", game => Reopen(game, MusicRoom)),
        new("book-house-reading", game => Reopen(game, ReadingRoom)),
    ];

    private const int MusicRoom = 2002;
    private const int ReadingRoom = 2003;

    /// <summary>Starts the opening shot in place of the loader, so that no screen covers the book.</summary>
    internal static void Open(GameDriver game)
    {
        // The loader is not there at once, so the game runs until some root holds one.
        game.RunUntil(() => game.World.Roots.Any(root => root.GetComponentInChildren<GameLoader>() is not null));
        var loader = game.World.Roots.Select(root => root.GetComponentInChildren<GameLoader>()).OfType<GameLoader>().First();
        var shot = EnterShot.Create();
        // The loader's picture and height are handed to the opening shot first, since the loader
        // is destroyed on the next line.
        shot.StartRoutine(shot.FlipBookToEmpty(loader.picture.Sprite?.Texture, loader.picture.Transform.Box.AnchoredPosition.Y));
        loader.SceneObject.Destroy();
        game.RunFor(0.2f);
        shot.StartRoutine(shot.Play());
    }

    /// <summary>Folds the open room back into the page and raises another in its place.</summary>
    private static void Reopen(GameDriver game, int house)
    {
        // The open room gets three seconds to fold away before the next is raised, so the two
        // movements do not overlap.
        Book.CloseHouse();
        game.RunFor(3);
        Book.OpenHouse(house);
        game.RunFor(3);
    }

    /// <summary>
    /// Starts a flip and allows it five seconds, so the picture shows the page at rest.
    /// </summary>
    private static void Settle(GameDriver game, Action flip)
    {
        flip();
        game.RunFor(5);
    }
}
