using Kestal.Home;
using Kestal.Player;
using Kestal.Screens;
using Kestal.Story;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The home page, what its locked buttons say, and the screens that open from it: the level's start, and the recall page to
/// its left, with its strip of places locked, open and dragged.
/// </summary>
public sealed class HomeShots : ShotSet
{
    /// <summary>Less than a picture of the strip of places, so that it stops between two.</summary>
    private const float StripDrag = 60;

    /// <summary>Slow enough that the strip coasts no further when it is let go.</summary>
    private const int StripDragFrames = 90;

    public override IReadOnlyList<Shot> Shots =>
    [
        new("home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
        }),
        new("home-task-book", game =>
        {
            // Past its lessons the task book opens the story book; the profiles have their own shots.
            game.Click("Daily/Main/Button");
            game.RunFor(1.5f);
        }),
        new("home-level-start", game =>
        {
            game.CloseTheStoryBook();
            game.Click("Main/Play");
            game.RunFor(1.5f);
        }),
        new("home-recall", game =>
        {
            Popups.Instance.CloseAll();
            game.RunFor(1.5f);
            game.Pointer.Drag(new Vector2(900, 320), new Vector2(300, 320));
            game.RunFor(4);
        }),
        new("home-recall-places", game =>
        {
            // The places of a date open, so that the strip shows their pictures rather than locks.
            game.World.FindComponent<RecallPage>()!.OnBtnBack();
            game.RunUntil(() => Pages.Instance.Current?.GetComponent<MainPage>() is not null && BookManager.Instance.IsIdle);
            foreach (var place in ChoosePlaceNode.DatePlaces())
                UserDataReader.Info.sceneInfo.UnLockScene(place);
            Pages.Instance.Go(Pages.Recall);
            game.RunFor(4);
        }),
        new("home-recall-strip-dragged", game =>
        {
            // Left part way along, where a picture at each end of the strip is partly out of it.
            var strip = game.World.FindComponent<SceneShotBar>()!.tbSceneShots.Transform.ScreenCenter();
            game.Pointer.Drag(strip, strip - new Vector2(StripDrag, 0), StripDragFrames);
            game.RunFor(1.5f);
        }),
    ];

}
