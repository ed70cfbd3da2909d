/*
 * Takes one session from the loader to home, into a match and back, checking the book's current
 * scene in the match and the home camera on both sides.
 */
namespace Kestal.Tests.Scenarios;

public sealed class BookScenarios
{
    private static BookManager Book => BookManager.Instance;

    [Fact]
    public void TheBookLeadsFromTheLoaderToTheStreetIntoALevelAndBack()
    {
        using var computer = new Installation();
        computer.Play(session =>
        {
            session.Game.EnterGame();
            // Idle and scene id are polled together, so a change still under way does not count as
            // arrival.
            session.Game.RunUntil(() => Book is { IsIdle: true, sceneState.CurrScene.id: PageIds.Home });

            GameSceneManager.Instance.ChangeScene(SceneType.Match, new MatchSceneParam(level: 1));
            session.Game.RunUntil(() => ZentiMatch.IsInstantiated && ZentiMatch.Instance.HasBoard);
            // Kept across the return, so the last assertion is about this same camera.
            var camera = CameraManager.Instance.HomeCamera!;
            Assert.Equal(PageIds.Blank, Book.sceneState.CurrScene.id);
            Assert.False(camera.IsActiveAndEnabled);
            Assert.Equal(CameraManager.BookWidth, camera.main.ViewSizeAt(camera.Transform.Position.Y).X, 0.01);

            MatchGameController.Instance!.GoHomeScene();
            session.Game.RunUntil(() => Book is { IsIdle: true, sceneState.CurrScene.id: PageIds.Home });
            Assert.True(camera.IsActiveAndEnabled);
        });
    }
}
