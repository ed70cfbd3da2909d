/*
 * Keeps an emitter's clock and decides when and where particles are born. Start sets up a round,
 * and each Advance then moves the clock and works through the rounds that the step covers: a burst
 * at the start, then a stream for rate and distance. Both end in Bear, which fixes a particle's
 * traits and lists it. Dead particles stay listed until room is needed, so readers must check ages
 * themselves.
 */
using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>The running side of an emitter: its clock, the births that fall due, and the particles born so far.</summary>
internal sealed class ParticleFlow(ParticleEmitter emitter)
{
    private const int MostParticles = 1000;

    private readonly List<Particle> _particles = [];
    private double _roundStart;
    private double _lastDeath;
    private bool _hasBurst;
    private float _owed;
    private uint _nextNumber;
    private Vector3? _lastOrigin;

    public double Now { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsBusy => IsEmitting || Now < _lastDeath;

    /// <summary>Oldest first, and not all of them still alive.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Start()
    {
        _nextNumber = (uint)World.Current.Random.Next();
        (_roundStart, _hasBurst, _owed, _lastOrigin) = (Now + emitter.Delay - emitter.Prewarm, false, 0, null);
        IsEmitting = true;
    }

    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        _particles.Clear();
        _lastDeath = Now;
    }

    public void Advance(float seconds)
    {
        // On the first step the stream begins at the round's start, which Prewarm may have put
        // before Now; otherwise those births would be missing.
        var before = _lastOrigin is null ? _roundStart : Now;
        Now += seconds;
        if (!IsEmitting)
            return;

        // The first step has no earlier place: whoever starts an effect may still put it somewhere in that frame.
        var origin = emitter.InWorldSpace || emitter.PerPixel > 0 ? emitter.Transform.Position : default;
        var (from, duration) = (_lastOrigin ?? origin, emitter.Duration);
        _lastOrigin = origin;
        // One long step may cover several rounds: with Loop, a Duration of 1 and a step of 2.5
        // from the round's start, it bursts at 0, 1 and 2.
        while (IsEmitting && Now >= _roundStart)
        {
            if (!_hasBurst)
                Burst(emitter.Burst, _roundStart, origin);
            _hasBurst = true;

            var roundEnd = _roundStart + duration;
            Stream(Math.Max(before, _roundStart), Math.Min(Now, roundEnd), from, origin);
            if (Now < roundEnd)
                return;

            (_roundStart, _hasBurst, from) = (roundEnd, false, origin);
            // A round without length would never let the loop end, so it plays once even with
            // Loop.
            IsEmitting = emitter.Loop && duration > 0;
        }
    }

    public void Burst(int count, double time, Vector3 origin)
    {
        for (var i = 0; i < count; i++)
            Bear(time, origin);
    }

    /// <summary>Spreads the births of a step over its time and over the way that the emitter came.</summary>
    private void Stream(double start, double end, Vector3 from, Vector3 to)
    {
        var due = emitter.Rate * (float)(end - start);
        // A scale of zero is skipped because the distance is divided by it.
        if (emitter.PerPixel > 0 && emitter.Transform.WorldScale.X * emitter.PixelSize is not 0 and var pixel)
            due += MathF.Min(MostParticles, emitter.PerPixel * Vector3.Distance(from, to) / MathF.Abs(pixel));

        for (_owed += due; _owed >= 1; _owed--)
        {
            // Places each birth where the running total reached a whole number: 0.5 owed and 2 due
            // give shares 0.25 and 0.75, leaving 0.5 for the next step.
            var share = Scalar.Clamp01(1 - ((_owed - 1) / due));
            Bear(double.Lerp(start, end, share), Vector3.Lerp(from, to, share));
        }
    }

    private void Bear(double time, Vector3 origin)
    {
        // Clears out only when the list would have to grow or is at its limit; at the limit, a
        // birth is dropped if no listed particle has died.
        if (_particles.Count == _particles.Capacity || _particles.Count >= MostParticles)
            DropTheDead();
        if (_particles.Count >= MostParticles)
            return;

        var number = _nextNumber++;
        var life = emitter.Life.At(Particle.Chance(number, ParticleTrait.Life));
        var size = emitter.Size.At(Particle.Chance(number, ParticleTrait.Size));
        var toWorld = emitter.InWorldSpace ? emitter.Transform.LocalToWorld : Matrix4x4.Identity;
        var heading = MathF.Atan2(toWorld.M12, toWorld.M11);
        _particles.Add(new Particle(number, time, life, size, emitter.Tint, origin, heading));
        _lastDeath = Math.Max(_lastDeath, time + life);
    }

    private void DropTheDead()
    {
        // Survivors move down within the same storage; kept never passes the reading position, and
        // their order holds.
        var kept = 0;
        foreach (var particle in Particles)
        {
            if (particle.Birth + particle.Life > Now)
                _particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }
}
