using Kestal.Boot;
using Kestal.Tests.UI;

namespace Kestal.Tests.Boot;

public sealed class ReloadScreenTests : InterfaceStage
{
    /// <summary>
    /// Over the home street the book turns to the screen's picture with neither the widgets nor the bar over it, and a line
    /// says what is going on from the first frame; the bar then takes its place, comes in empty and fills over a second, and
    /// only its end lets a tap through. With no book it comes in at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBarWaitsForTheBookToTurnAndTheTapForTheBarToFill(bool overTheBook)
    {
        HomeWorld.Instance?.SceneObject.DestroyNow();
        if (overTheBook)
        {
            HomeWorld.GetOrCreate().Init();
            BookManager.Instance.AutoFlipTo(PageIds.Home, FlipDir.Right);
        }

        Widgets.Instance.SetDefault();
        TestGame.RunUntil(() => HomeWorld.Instance is not { } world || world.bookManager.IsIdle);
        Settle();
        var screen = OverwriteUserData.Open();
        try
        {
            var frames = new List<(bool Turning, bool Picture, bool Bar, bool Line, float Fill, bool Tappable)>();
            for (var panel = screen.panel; frames.Count == 0 || !frames[^1].Tappable; TestGame.Tick())
            {
                Assert.True(frames.Count < 10 / TestGame.Step, "The way back in never opened.");
                var turning = HomeWorld.Instance is { } world && !world.bookManager.IsIdle;
                frames.Add((
                    turning,
                    screen.picture.SceneObject.IsActiveInScene,
                    panel.progress.SceneObject.IsActiveInScene,
                    screen.turning.SceneObject.IsActiveInScene && screen.turning.SceneObject.GetComponentInChildren<Text>()!.Content.Length > 0,
                    panel.progressFront.FillAmount,
                    panel.clickArea.IsActiveInScene));
                Assert.DoesNotContain(
                    WidgetData.Default_Widgets,
                    type => Widgets.Instance.Get<BaseWidget>(type) is { TakesClicks: true });
            }

            Assert.Equal(overTheBook, frames.Exists(frame => frame.Turning));
            Assert.All(frames, frame => Assert.NotEqual(frame.Bar, frame.Line));
            Assert.DoesNotContain(frames, frame => frame.Turning && (frame.Picture || frame.Bar));
            var shown = frames.FindIndex(frame => frame.Bar);
            Assert.True(overTheBook ? shown > 0 : shown == 0, $"the bar came in at frame {shown}");
            Assert.Equal(0, frames[shown].Fill);
            Assert.All(frames.Skip(shown), frame => Assert.True(frame.Picture && frame.Bar));
            var full = frames.FindIndex(frame => frame.Fill >= 1);
            Assert.InRange(full - shown, MathF.Floor(1 / TestGame.Step), MathF.Ceiling(1 / TestGame.Step) + 1);
            Assert.DoesNotContain(frames[..^1], frame => frame.Tappable);
        }
        finally
        {
            screen.SceneObject.DestroyNow();
            HomeWorld.Instance?.SceneObject.DestroyNow();
            Widgets.Instance.SetDefault();
        }
    }
}
