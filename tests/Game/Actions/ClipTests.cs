/*
 * Checks clips played on an element, on a group of elements and in a preview. The constructor
 * places the actor at (10, 10) and gives it two clips: "enter", which sets a starting look and
 * then moves back to rest, and "exit", which only fades. Tests play them, let game time pass, and
 * compare position, opacity and the callbacks noted in the trace.
 */
namespace Kestal.Tests.Actions;

public sealed class ClipTests : ActionStage
{
    private readonly ActionElement _element;

    public ClipTests()
    {
        Actor.AddComponent<CanvasGroup>();
        Actor.Transform.Box.AnchoredPosition = new(10, 10);
        _element = Actor.AddComponent<ActionElement>();
        // Starts 40 below the resting place at half scale and unseen, waits 0.2 seconds and takes
        // 0.2 more to arrive, so the whole clip lasts 0.4.
        _element.clips["enter"] = new ActionClip
        {
            initScale = 0.5f,
            initFade = 0,
            initOffset = new(0, -40),
            steps = [new ActionStep { delay = 0.2f, seconds = 0.2f, scale = 1, fade = 1, move = new(0, 40) }],
        };
        _element.clips["exit"] = new ActionClip { steps = [new ActionStep { seconds = 0.1f, fade = 0 }] };
    }

    [Fact]
    public void AClipStartsFromTheSamePlaceEachTimeAndOneCutOffNeverCompletes()
    {
        _element.InitPlay("enter", () => Trace.Add("cut off"));
        // Cuts the clip half way through its move, so a second start measured from here would miss
        // the mark.
        TestGame.RunFor(0.3f);
        var state = _element.InitPlay("enter", () => Trace.Add("entered"));
        // The offset counts from the resting place: 10 - 40 = -30.
        Assert.Equal((new Vector2(10, -30), 0), (Actor.Transform.Box.AnchoredPosition, Actor.GetOpacity()));

        TestGame.RunUntil(() => state.IsDone);
        Assert.Equal(["entered"], Trace);
        AssertNear(new(10, 10, 0), Actor.Transform.LocalPosition);
        Assert.Equal((Vector3.One, 1), (Actor.Transform.LocalScale, Actor.GetOpacity()));
    }

    [Fact]
    public void ADelayedPlayIsDoneWhenItStartsAndCompletesWhenItEnds()
    {
        var state = _element.Play("exit", 0.5f, () => Trace.Add("exited"));
        // The state covers only the delay of 0.5 seconds. The callback waits for the fade of 0.1
        // after it.
        TestGame.RunUntil(() => state.IsDone);
        Assert.Empty(Trace);
        TestGame.RunFor(0.2f);
        Assert.Equal(["exited"], Trace);
    }

    [Fact]
    public void AGroupCompletesOnceWithItsSlowestMemberAndAtOnceWithNothingToPlay()
    {
        var group = Actor.AddComponent<ActionElementGroup>();
        Assert.True(group.Play("enter").IsDone);
        group.Add(new SceneObject("No clips", Actor.Transform).AddComponent<ActionElement>());
        group.Add(_element);

        Assert.False(group.InitPlay("enter", () => Trace.Add("done")).IsDone);
        // The clip is already playing, so nothing is started and the answer is done at once.
        Assert.True(group.PlayIfNot("enter").IsDone);
        TestGame.RunFor(1);
        Assert.Equal(["done"], Trace);
    }

    [Fact]
    public void APreviewHoldsStillDuringTheDelayAndRestoresTheElement()
    {
        var preview = new ActionElementSimulator(_element);
        preview.LoadClip("enter");
        // A quarter of 0.4 seconds is 0.1, still within the delay.
        preview.SetProgress(0.25f);
        Assert.Equal(0, Actor.GetOpacity());
        preview.SetProgress(0.75f);
        // Three quarters is 0.3 seconds, half way through the move: -30 + 20 = -10.
        AssertNear(new(10, -10, 0), Actor.Transform.LocalPosition);
        preview.Restore();
        AssertNear(new(10, 10, 0), Actor.Transform.LocalPosition);
    }
}
