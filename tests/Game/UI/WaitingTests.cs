/*
 * Checks how the waiting animation is scaled and how its percentage, completion and visibility
 * follow one another after Show.
 */
namespace Kestal.Tests.UI;

public sealed class WaitingTests
{
    /// <summary>
    /// The reference is 1136 by 640, a ratio of 1.775. At 2436 by 1125 the ratio is 2.17, wider, so
    /// the width decides; at 1024 by 768 it is 1.33, so the height does: 768 / 640 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 2436f / 1136)]
    [InlineData(1024, 768, 768f / 640)]
    [InlineData(1136, 640, 1f)]
    public void TheAnimationGrowsToAWideCanvassWidthAndToAnyOthersHeight(float width, float height, float rate) =>
        Assert.Equal(rate, Waiting.ScaleRate(width, height), 4);

    [Fact]
    public void ItIsFullAfterAWhileCompleteWhenItsAnimationEndsAndEachShowStartsOver()
    {
        TestGame.Boot();
        var waiting = Waiting.Create();
        try
        {
            var root = waiting.Transform.Parent!.SceneObject;
            Assert.True(root.IsKeptAcrossScenes);
            Assert.False(waiting.SceneObject.IsActive);
            // The second round shows that Show resets what the first one left.
            for (var show = 0; show < 2; show++)
            {
                waiting.Show();
                Assert.Equal((0f, false), (waiting.Percent, waiting.IsCompleted));
                TestGame.RunFor(Waiting.FullAfterSeconds + 0.05f);
                Assert.Equal((1f, false, true), (waiting.Percent, waiting.IsCompleted, waiting.SceneObject.IsActive));
                TestGame.RunUntil(() => waiting.IsCompleted, limitSeconds: 2);
                TestGame.Tick();
                Assert.False(waiting.SceneObject.IsActive);
            }

            Assert.Equal(Waiting.ScaleRate(CameraManager.Instance.CanvasWidth, CameraManager.Instance.CanvasHeight), waiting.Transform.LocalScale.X, 4);
        }
        finally
        {
            // The root is kept across scenes, so it would outlive this test unless destroyed here.
            waiting.Transform.Parent!.SceneObject.DestroyNow();
        }
    }
}
