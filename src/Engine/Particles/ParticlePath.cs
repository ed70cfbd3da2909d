namespace Kestal.Engine;

/// <summary>Where a particle is at any age, in its emitter's pixels: a throw with gravity, drag and sway.</summary>
internal readonly struct ParticlePath
{
    private const float SwaysPerSecond = 0.8f;

    private readonly Vector2 _start;
    private readonly Vector2 _velocity;
    private readonly Vector2 _gravity;
    private readonly float _drag;
    private readonly float _sway;
    private readonly float _phase;

    /// <param name="emitter">Gives the settings.</param>
    /// <param name="particle">The one to follow.</param>
    /// <param name="origin">Where the emitter stood at the birth, seen from where it stands now.</param>
    /// <param name="turn">How it was turned then, in radians, seen likewise.</param>
    /// <param name="down">The way things fall.</param>
    public ParticlePath(ParticleEmitter emitter, in Particle particle, Vector2 origin, float turn, Vector2 down)
    {
        var bearing = (emitter.Direction + (emitter.Spread * (particle.EvenShare - 0.5f))) * Scalar.DegreesToRadians;
        var outward = new Vector2(MathF.Cos(bearing), MathF.Sin(bearing));
        var (x, y) = (particle.Chance(ParticleTrait.PlaceX), particle.Chance(ParticleTrait.PlaceY));
        var place = emitter.Area / 2 * emitter.Shape switch
        {
            EmitterShape.Ring => outward,
            EmitterShape.Box => new Vector2((2 * x) - 1, (2 * y) - 1),
            _ => outward * MathF.Sqrt(x),
        };

        var rotation = Matrix3x2.CreateRotation(turn);
        _start = origin + Vector2.Transform(emitter.Offset + place, rotation);
        _velocity = Vector2.Transform(outward, rotation) * emitter.Speed.At(particle.Chance(ParticleTrait.Speed));
        _gravity = down * emitter.Gravity;
        _drag = emitter.Drag;
        _sway = emitter.Sway;
        _phase = particle.Chance(ParticleTrait.Phase) * MathF.Tau;
    }

    public Vector2 PositionAt(float age)
    {
        var coasted = Coasted(age);
        var fallen = _drag > 0 ? (age - coasted) / _drag : age * age / 2;
        var swayed = _sway * (MathF.Sin(_phase + (age * SwaysPerSecond * MathF.Tau)) - MathF.Sin(_phase));
        return _start + (_velocity * coasted) + (_gravity * fallen) + new Vector2(swayed, 0);
    }

    public Vector2 VelocityAt(float age) => (_velocity * MathF.Exp(-_drag * age)) + (_gravity * Coasted(age));

    /// <summary>The time in which it would have come as far without drag.</summary>
    private float Coasted(float age) => _drag > 0 ? (1 - MathF.Exp(-_drag * age)) / _drag : age;
}
