/*
 * Computes each particle's look afresh from its age and writes it into the given mesh. Add finds
 * the path, size and colour, lays the trail first and then the picture's quad. Particles in world
 * space are brought into the emitter's pixels by the inverse matrix and the difference in heading;
 * others start at the emitter's own origin.
 */
namespace Kestal.Engine;

/// <summary>Turns the particles of an emitter into triangles, in the emitter's pixels.</summary>
internal readonly struct ParticleMesher(ParticleEmitter emitter, Sprite picture, Mesh mesh, Matrix4x4 pixelsToWorld)
{
    private const int TrailSegments = 8;
    private const float TrailWidth = 0.35f;

    /// <summary>
    /// A matrix that has no inverse, such as one of zero scale, sends every world position to the
    /// emitter's origin.
    /// </summary>
    private readonly Matrix4x4 _worldToPixels = Matrix4x4.Invert(pixelsToWorld, out var inverse) ? inverse : default;
    private readonly float _heading = MathF.Atan2(pixelsToWorld.M12, pixelsToWorld.M11);

    public void Add(in Particle particle, float age)
    {
        var progress = age / particle.Life;
        var path = PathOf(particle);
        var width = particle.Size * emitter.Grow.Evaluate(progress);
        var color = particle.Tint * emitter.Shade.Evaluate(progress);
        color = color.WithAlpha(color.A * Scalar.Clamp01(emitter.Fade.Evaluate(progress)));
        // Chance stays below 1, which keeps the index in range, and depends on the particle's
        // number, so the colour holds from frame to frame.
        if (emitter.Palette.Length > 0)
            color *= emitter.Palette[(int)(particle.Chance(ParticleTrait.Color) * emitter.Palette.Length)];

        if (emitter.Trail > 0)
            AddTrail(path, age, width * TrailWidth, color);

        var velocity = path.VelocityAt(age);
        // With Length 1, a width of 24 and a 32 by 16 picture give 12; a speed of 200 with Stretch
        // 0.05 adds 10.
        var height = (width * picture.Size.Y / picture.Size.X * emitter.Length) + (velocity.Length() * emitter.Stretch);
        if (emitter.Flutter > 0)
            height *= MathF.Cos((particle.Chance(ParticleTrait.Phase) + (age * emitter.Flutter)) * MathF.Tau);

        // A particle at rest has no direction to normalise, so it falls back to its own angle.
        var up = emitter.Stretch > 0 && velocity != Vector2.Zero ? Vector2.Normalize(velocity) : UpOf(particle, age);
        mesh.AddQuad(path.PositionAt(age).WithZ(), Across(up, width), (up * height / 2).WithZ(), picture.Uv, color);
    }

    private static Vector3 Across(Vector2 direction, float width) => new Vector3(direction.Y, -direction.X, 0) * width / 2;

    /// <summary>
    /// The last argument in world space is the world's downward direction as the turned emitter
    /// sees it: at a heading of 90 degrees it is (-1, 0).
    /// </summary>
    private ParticlePath PathOf(in Particle particle) => emitter.InWorldSpace
        ? new ParticlePath(
            emitter,
            particle,
            Vector3.Transform(particle.Origin, _worldToPixels).XY(),
            particle.Heading - _heading,
            new Vector2(-MathF.Sin(_heading), -MathF.Cos(_heading)))
        : new ParticlePath(emitter, particle, Vector2.Zero, 0, -Vector2.UnitY);

    private Vector2 UpOf(in Particle particle, float age)
    {
        var degrees = emitter.Angle.At(particle.Chance(ParticleTrait.Angle))
            + (emitter.Spin.At(particle.Chance(ParticleTrait.Spin)) * age);
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new Vector2(-sin, cos);
    }

    /// <summary>A ribbon back along its path that thins and fades, in the colour of the picture's middle.</summary>
    private void AddTrail(in ParticlePath path, float age, float width, Color color)
    {
        for (var i = 0; i <= TrailSegments; i++)
        {
            var strength = 1 - ((float)i / TrailSegments);
            // Looks back no further than the birth: at age 0.1 with Trail 0.4, the ribbon covers
            // only 0 to 0.1.
            var then = age - (MathF.Min(age, emitter.Trail) * (1 - strength));
            var (center, side) = (path.PositionAt(then).WithZ(), Across(path.VelocityAt(then).Direction(), width * strength));
            var faded = color.WithAlpha(color.A * strength);
            var left = mesh.AddVertex(center - side, picture.Uv.Center, faded);
            var right = mesh.AddVertex(center + side, picture.Uv.Center, faded);
            // Joins this pair to the previous one, whose indices are two lower; adding other
            // vertices inside the loop would break that.
            if (i > 0)
                mesh.AddQuad(left, left - 2, right - 2, right);
        }
    }
}
