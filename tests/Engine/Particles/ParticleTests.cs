/*
 * Checks how many particles an emitter has made, where they fly and when it ends, by ticking the
 * world and reading the drawn marks through Tracing. Times are chosen so that the expected numbers
 * can be worked out by hand.
 */
using Kestal.Engine;
using Kestal.Tests.Animation;

namespace Kestal.Tests.Particles;

public sealed class ParticleTests : Studio
{
    /// <summary>
    /// A life of 9 keeps every particle countable after two seconds. Rounds of 0.75 start at 0,
    /// 0.75 and 1.5, giving 3 × 5 = 15; a prewarm of 1 adds a second, giving 3 × 8 = 24.
    /// </summary>
    [Theory]
    [InlineData("burst: 5", 5)]
    [InlineData("burst: 5, delay: 3", 0)]
    [InlineData("burst: 5, loop: true, duration: 0.75", 15)]
    [InlineData("rate: 8", 8)]
    [InlineData("rate: 8, loop: true, prewarm: 1", 24)]
    [InlineData("burst: 5, autoPlay: false", 0)]
    public void BirthsInTwoSecondsDoNotDependOnTheFrameRate(string settings, int expected)
    {
        foreach (var frames in new[] { 1, 64 })
        {
            var emitter = Make<ParticleEmitter>($"ParticleEmitter: {{ picture: dot, life: 9, {settings} }}");
            for (var frame = 0; frame < frames; frame++)
                World.Tick(2f / frames);
            Assert.Equal(expected, Tracing.Of(emitter).Count);
        }
    }

    /// <summary>
    /// A hundred pixels make one unit. Gravity pulls ½ × 200 × 1² = 100 pixels down in a second;
    /// drag stops the flight after about 100 / 20 = 5 pixels, or 0.05.
    /// </summary>
    [Theory]
    [InlineData("gravity: 200", 1, -1)]
    [InlineData("drag: 20", 0.05f, 0)]
    public void AParticleFliesItsThrow(string settings, float x, float y)
    {
        var emitter = Make<ParticleEmitter>(
            $"ParticleEmitter: {{ picture: dot, burst: 1, life: 2, speed: 100, direction: 0, spread: 0, {settings} }}");
        World.Tick(1);

        Near(new(x, y), Tracing.Of(emitter).Single().Center);
    }

    [Fact]
    public void ATailLiesEvenlyAlongTheWayInTheColourOfItsBirth()
    {
        var emitter = Make<ParticleEmitter>(
            "ParticleEmitter: { picture: dot, perPixel: 0.01, inWorldSpace: true, tint: '#f00' }");
        emitter.Transform.Position = new Vector3(10, 0, 0);
        World.Tick(0.1f);
        // At 0.01 per pixel one particle is born for each unit travelled, so 3.5 units from 10
        // leave marks at 11, 12 and 13.
        emitter.Transform.Position = new Vector3(13.5f, 0, 0);
        World.Tick(0.1f);
        emitter.Tint = Color.Green;

        Assert.Equal(
            [(11, Color.Red), (12, Color.Red), (13, Color.Red)],
            Tracing.Of(emitter).Select(mark => (MathF.Round(mark.Center.X, 2), mark.Color)));
    }

    [Fact]
    public void AGroupPlaysItsChildrenAndGoesWithTheLastParticle()
    {
        var group = Make<ParticleEmitter>("""
            ParticleEmitter: { autoPlay: false, autoDestroy: true }
            children: { Late: { ParticleEmitter: { autoPlay: false, burst: 1, life: 3 } } }
            """);
        World.Tick(1);
        group.Play();
        World.Tick(2);
        // The child's particle lives 3 seconds: at 2.5 it still holds the group, and by 4.5 it is
        // gone.
        World.Tick(0.5f);
        Assert.True(group.IsAlive && group.IsPlaying);

        World.Tick(1);
        World.Tick(1);
        Assert.False(group.IsAlive);
    }
}
