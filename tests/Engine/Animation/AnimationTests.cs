/*
 * Runs curves, animators, tweens and camera blends on objects built from YAML, with time moved by
 * hand. Read and Make come from Studio; a test then ticks World by chosen steps and compares the
 * state with values worked out from the keys. Steps overshoot on purpose in places, to show that
 * motion stops at its end.
 */
using Kestal.Engine;

namespace Kestal.Tests.Animation;

public sealed class AnimationTests : Studio
{
    /// <summary>
    /// Plain numbers are spread evenly over 0 to 1, so [0, 10, 4] at 0.75 is halfway from 10 to 4,
    /// which is 7. Keys with times hold their end values outside their range. A step key keeps the
    /// value before it until its own time, and "in" squares the progress: at 1.5 the curve gives 4
    /// + 4 * 0.25 = 5.
    /// </summary>
    [Theory]
    [InlineData("7", 0.3f, 7)]
    [InlineData("in", 0.5f, 0.25f)]
    [InlineData("[0, 10, 4]", 0.75f, 7)]
    [InlineData("[0, 8, out]", 0.5f, 6)]
    [InlineData("[[1, 2], [3, 6]]", 0, 2)]
    [InlineData("[[1, 2], [3, 6]]", 9, 6)]
    [InlineData("[[0, 0], [1, 4, step], [2, 8], in]", 0.99f, 0)]
    [InlineData("[[0, 0], [1, 4, step], [2, 8], in]", 1.5f, 5)]
    [InlineData("[[0, 0], [1, 1], [2, 2], [3, 3], smooth]", 1.25f, 1.25f)]
    [InlineData("[[0, 0], [1, 5], [2, 5], smooth]", 1.5f, 5)]
    public void ACurveFollowsItsKeys(string written, float time, float expected) =>
        Assert.Equal(expected, Read<Curve>(written).Evaluate(time), 0.001f);

    [Fact]
    public void AnAnimatorMovesChildrenFromWhereTheyStoodAndCallsItsHandlers()
    {
        var animator = Make<Animator>("""
            Animator:
              clips: { rise: { length: 1, Body/Lamp.y: [0, 10], Body.active: [true, false], events: { top: 0.75 } } }
              events: { top: Animator.Stop }
            children: { Body: { children: { Lamp: { position: [3, 5] } } } }
            """);
        var lamp = animator.SceneObject.Find("Body/Lamp")!;

        // Show poses the clip without running it: the lamp stands at 5 + 2 = 7 and the tick of a
        // whole second leaves it there.
        animator.Show("rise", 0.2f);
        World.Tick(1);
        Assert.Equal((new Vector3(3, 7, 0), true), (lamp.Transform.LocalPosition, lamp.IsActiveInScene));

        animator.Play("rise");
        // The event at 0.75 calls Stop, so the next tick changes nothing. The height is 5 + 7.5 =
        // 12.5, counted from where the lamp first stood and not from the pose shown before.
        World.Tick(0.75f);
        World.Tick(1);
        Assert.Equal((new Vector3(3, 12.5f, 0), false), (lamp.Transform.LocalPosition, lamp.IsActiveInScene));
    }

    [Fact]
    public void ATweenEndsOnItsTargetUnlessItsOwnerGoes()
    {
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        var seen = new List<string>();
        foreach (var owner in new[] { kept, lost })
            Tween.Run(owner, 0, 4, 1, value => seen.Add($"{owner} {value}")).With(Ease.Linear).Then(() => seen.Add("done"));

        // Both tweens reach 3. The second tick would carry the remaining one to 6, but it ends on
        // 4 and calls its Then once; the third tick adds nothing.
        World.Tick(0.75f);
        lost.DestroyNow();
        World.Tick(0.75f);
        World.Tick(0.75f);

        Assert.Equal(["Kept 3", "Lost 3", "Kept 4", "done"], seen);
    }

    [Fact]
    public void TheCameraCutsToTheFirstViewAndGlidesOnFromWhereverItIs()
    {
        var camera = Make<Camera>("{ Camera: {}, CameraDirector: { blendTime: 2 } }");
        Make<VirtualCamera>("{ position: [10, 0], VirtualCamera: { lens: { fieldOfView: 20 } } }");
        // This tick lets the camera take the first view at once, before a second view exists to
        // blend to.
        World.Tick(0.1f);
        var second = Make<VirtualCamera>("{ position: [30, 0], VirtualCamera: {} }");
        World.Tick(1);
        // One second is half of the blend time of 2, so x is midway between 10 and 30, and the
        // field of view midway between 20 and 60. The pair is packed into a vector so that Near
        // compares both.
        Near(new(20, 40), new(camera.Transform.Position.X, camera.FieldOfView));

        second.Enabled = false;
        // The way back starts at the blended state (20, 40), not at the second view, and half of
        // it towards (10, 20) is (15, 30).
        World.Tick(1);
        Near(new(15, 30), new(camera.Transform.Position.X, camera.FieldOfView));
    }
}
