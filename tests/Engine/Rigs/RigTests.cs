/*
 * Checks playback, posing and drawing of rigs, and the refusal of faulty rig data. The constructor
 * builds one rig shared by the tests of clips and writes each event and completion to _heard, so
 * the order of playback can be compared as a list. Poses are read from the hand bone, and drawn
 * pictures from the marks that Tracing returns.
 */
using Kestal.Engine;
using Kestal.Tests.Animation;

namespace Kestal.Tests.Rigs;

public sealed class RigTests : Studio
{
    private readonly Rig _rig;
    private readonly List<string> _heard = [];

    public RigTests()
    {
        _rig = Make<Rig>("""
            Rig:
              pixelsPerUnit: 1
              data:
                pictures: Doll@
                skins: { red: heart, green: leaf }
                bones:
                  arm: { picture: arm, position: [10, 0], order: 1 }
                  hand: { parent: arm, picture: "{skin}", position: [20, 0] }
                  spark: { position: [0, 5], copies: 2 }
                clips:
                  wave: { length: 1, arm.angle: [0, 90], events: { begin: 0, tick: [0.5, 1] } }
                  fade: { like: wave, arm.alpha: 0.5, hand.picture: "{skin}_open", spark.picture: Fx@spark, events: {} }
                  shift: { length: 1, x: 100 }
            """);
        _rig.Player.Completed += playback => _heard.Add($"{playback.Name} done");
        _rig.Player.EventRaised += (_, moment) => _heard.Add(moment.Name);
    }

    /// <summary>
    /// At rest this is (30, 0): the arm's 10 plus the hand's own 20 along it.
    /// </summary>
    private Vector2 Hand => _rig.FindBone("hand")!.Value.Position;

    [Fact]
    public void ALongFrameRaisesTheEventsAndEndOfEveryRoundInOrder()
    {
        // 2.25 seconds cover two whole rounds and the start of a third, so the list ends with a
        // third begin but no further tick.
        _rig.Play("wave", loop: true);
        World.Tick(2.25f);

        Assert.Equal("begin, tick, tick, wave done, begin, tick, tick, wave done, begin", string.Join(", ", _heard));
    }

    [Fact]
    public void AClipReplacedFromItsOwnEventRaisesNothingMore()
    {
        // The event at 0 replaces the clip, so the ticks at 0.5 and 1 must not be raised, though
        // the frame of 5 seconds reaches past them.
        _rig.Player.EventRaised += (_, _) => _rig.Play("shift");
        _rig.Play("wave");
        World.Tick(5);
        World.Tick(5);

        Assert.Equal(["begin", "shift done"], _heard);
    }

    [Fact]
    public void ARangePlaysItsOwnEventsAndThenTheQueueGoesOnPastAMissingClip()
    {
        // The range leaves out begin at 0 and the tick at 1. The loop gives way to the queue after
        // its round, and a clip that does not exist completes without stopping what is queued
        // behind it.
        _rig.Play("wave", loop: true).Range(0.25f, 0.75f).TimeScale = 2;
        _rig.Player.Queue("absent", loop: true);
        _rig.Player.Queue("shift");
        for (var frame = 0; frame < 20; frame++)
            World.Tick(0.25f);

        Assert.Equal(["tick", "wave done", "absent done", "shift done"], _heard);
    }

    [Fact]
    public void TracksCombineAndMixAndHoldTheirLastPoseUntilCleared()
    {
        _rig.Play("wave");
        _rig.Play("shift", track: 1);
        World.Tick(3);
        // Both clips hold their ends: shift adds 100 to the arm's 10, and the arm turned by 90
        // degrees points the hand 20 up.
        Near(new(110, 20), Hand);

        _rig.Player.PlayEmpty(track: 1, mix: 1);
        World.Tick(0.25f);
        // A quarter of the mix has passed, so 75 of the 100 remain: 75 + 10 = 85.
        Near(new(85, 20), Hand);

        _rig.Player.Clear();
        Near(new(30, 0), Hand);
    }

    [Fact]
    public void ItDrawsTheSkinsPicturesInOrderWithInheritedOpacity()
    {
        _rig.Skin = "green";
        _rig.Play("fade");
        var marks = Tracing.Of(_rig);

        // The arm comes last because of its order of 1. Green turns {skin}_open into leaf_open,
        // and the spark's picture names its own sheet, so the rig's Doll@ is not put before it.
        Assert.Equal(["Doll@leaf_open", "Fx@spark", "Fx@spark", "Doll@arm"], marks.Select(mark => mark.Name));
        Assert.Equal([0.5f, 1, 1, 0.5f], marks.Select(mark => mark.Color.A));
        // Two copies stand half a turn apart, so the second of (0, 5) lies at (0, -5).
        Near(new(0, -5), marks[2].Center);
    }

    [Fact]
    public void ASecondAtlasReplacesAPictureByItsOwnNameWhicheverAtlasItCameFrom()
    {
        // Only the start of a PNG: four bytes of its signature, twelve of filling, then width and
        // height, each 4 as a big-endian number.
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', .. new byte[12], 0, 0, 0, 4, 0, 0, 0, 4];
        var frame = new PackedFrame(Page: 0, new Rect(0, 0, 4, 4), new Vector2(0.5f), default, Density: 1, PixelsPerUnit: 100);
        var rig = Make<Rig>("Rig: { data: { bones: { skirt: { picture: Dresses/1501@skirt }, hat: { picture: Hats/hat } } } }");
        rig.SecondAtlas = new PictureSheet("Dress", new PackedSheet([header, header], [("skirt", frame), ("hat", frame)]));

        // The part after @ or the last slash is what finds the replacement.
        Assert.Equal(["skirt", "hat"], Tracing.Of(rig).Select(mark => mark.Name));
    }

    [Fact]
    public void AnUnmirroredBoneKeepsItsPictureTheRightWayRoundOnAMirroredFigure()
    {
        var rig = Make<Rig>("""
            Rig:
              pixelsPerUnit: 1
              data:
                bones:
                  hand: { picture: Doll@arm, position: [10, 0], pivot: [0, 0.5], size: [20, 20] }
                  sign: { picture: Doll@sign, position: [10, 0], pivot: [0, 0.5], size: [20, 20], unmirrored: true }
            """);
        rig.Transform.LocalScale = new(-1, 1, 1);

        var marks = Tracing.Of(rig);

        // The pivot is the left edge, so the centre lies at 10 + 10 = 20 and mirrors to -20. The
        // unmirrored picture still starts at -10 but runs to the right, which puts its centre at
        // 0.
        Near(new(-20, 0), marks[0].Center);
        Near(new(0, 0), marks[1].Center);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var rig = Make<Rig>("Rig: { clip: spin, data: { clips: { spin: { length: 0.1, angle: [0, 9], events: { a: 0 } } } } }");
        Make<ParticleEmitter>("ParticleEmitter: { loop: true, rate: 50, inWorldSpace: true }");
        // A first run lets buffers grow and code compile, so that the second measures steady
        // playing alone.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Run()
        {
            for (var frame = 0; frame < 100; frame++)
                World.Tick(0.03f);
            rig.FindBone(RigData.RootBone);
        }
    }

    /// <summary>
    /// Each case pairs a faulty piece of rig data with words the message must contain, so that the
    /// complaint names the actual mistake, such as key times that run from 1 back to 0.
    /// </summary>
    [Theory]
    [InlineData("bones: { a: { parent: b }, b: {} }", "must be written before")]
    [InlineData("bones: { a: { at: 1 } }", "no setting 'at'")]
    [InlineData("{ skins: [here, missing], bones: { a: { picture: '{skin}' } } }", "no Sprite 'missing'")]
    [InlineData("clips: { a: { leg.x: 1 } }", "no bone 'leg'")]
    [InlineData("clips: { a: { x: [0, 1] } }", "needs a length")]
    [InlineData("clips: { a: { x: [[1, 0], [0, 1]] } }", "order of their times")]
    [InlineData("clips: { a: { length: 1, events: { hit: 2 } } }", "outside the clip")]
    [InlineData("clips: { a: { like: b }, b: { like: a } }", "circle")]
    public void AFaultyRigIsRefused(string written, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Read<RigData>(written)).Message);
}
