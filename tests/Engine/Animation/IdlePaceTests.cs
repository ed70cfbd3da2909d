/*
 * Checks how IdlePace hands out time to animations, given frames of a sixtieth of a second. The
 * world's tick advances the clock and its beats first, then Take returns the time to move on by,
 * or 0 while it is held back. The beat rate is set through Clock, so each test sets it before its
 * first tick.
 */
using Kestal.Engine;

namespace Kestal.Tests.Animation;

/// <summary>Loops that nothing waits on move on together at a few beats a second; anything else every frame.</summary>
public sealed class IdlePaceTests : IDisposable
{
    private const float Frame = 1f / 60;

    private readonly World _world = new(new HeadlessHost(), new Vector2(100));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(10, 2)]
    [InlineData(0, 15)]
    public void ALoopMovesOnlyOnTheBeatsByAllTheTimeItWasHeldAndOneShotsEveryFrame(int beatsPerSecond, int moves)
    {
        Clock.IdleBeatsPerSecond = beatsPerSecond;
        var (loop, once) = (default(IdlePace), default(IdlePace));
        List<float> looped = [];
        var onceMoved = 0f;
        for (var frame = 0; frame < 15; frame++)
        {
            _world.Tick(Frame);
            // At 10 beats a second a beat falls on every sixth frame, so 15 frames hold two beats
            // that return 6 frames of time each; the last 3 frames are still held. At 0 beats
            // there is no holding back.
            looped.Add(loop.Take(Frame, onlyLoops: true));
            onceMoved += once.Take(Frame, onlyLoops: false);
        }

        Assert.Equal(moves, looped.Count(step => step > 0));
        Assert.Equal(moves * Frame * (beatsPerSecond == 0 ? 1 : 6), looped.Sum(), precision: 3);
        Assert.Equal(15 * Frame, onceMoved, precision: 4);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(20, 9)]
    [InlineData(0, 9)]
    public void ASlowerLoopMovesOnOnlyOnTheClocksBeatsThatBeginEachOfItsOwn(int ownBeats, int moves)
    {
        Clock.IdleBeatsPerSecond = 10;
        var slow = default(IdlePace);
        var (moved, held) = (0, 0f);
        // The 57 frames last 0.95 seconds and contain 9 beats of the clock. Four own beats a
        // second fall due at 0.25, 0.5 and 0.75, and are taken on the clock's beats at 0.3, 0.5
        // and 0.8, hence 3 moves. A rate above the clock's, or 0, moves on all 9.
        for (var frame = 0; frame < 57; frame++)
        {
            _world.Tick(Frame);
            held += Frame;
            var step = slow.Take(Frame, onlyLoops: true, ownBeats);
            if (step == 0)
                continue;

            Assert.True(Clock.IsIdleBeat);
            // The step must equal the time since the last move, or a slowed loop would drift
            // behind real time.
            Assert.Equal(held, step, precision: 4);
            (moved, held) = (moved + 1, 0);
        }

        Assert.Equal(moves, moved);
    }
}
