namespace Kestal.Engine;

/// <summary>
/// What is fixed when a particle is born. Everything else follows from its age and its number,
/// so particles cost nothing between their birth and their drawing.
/// </summary>
/// <param name="Number">Counts the births of its emitter, from a random start.</param>
/// <param name="Birth">On its emitter's clock.</param>
/// <param name="Life">In seconds.</param>
/// <param name="Size">Its full width in pixels.</param>
/// <param name="Tint">The emitter's start colour at its birth.</param>
/// <param name="Origin">Where in the world the emitter stood.</param>
/// <param name="Heading">How the emitter was turned in the world, in radians.</param>
internal readonly record struct Particle(
    uint Number, double Birth, float Life, float Size, Color Tint, Vector3 Origin, float Heading)
{
    private const uint GoldenStep = 0x9E3779B9;
    private const float ToShare = 1f / (1 << 24);

    /// <summary>A share from 0 to 1 that spreads any run of particles evenly, so that small bursts look round.</summary>
    public float EvenShare => (unchecked(Number * GoldenStep) >> 8) * ToShare;

    /// <summary>A random share from 0 to 1 that is always the same for one particle and trait.</summary>
    public static float Chance(uint number, ParticleTrait trait)
    {
        unchecked
        {
            var bits = number + ((uint)trait * GoldenStep);
            bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
            bits = (bits ^ (bits >> 15)) * 0x846CA68B;
            return ((bits ^ (bits >> 16)) >> 8) * ToShare;
        }
    }

    public float Chance(ParticleTrait trait) => Chance(Number, trait);
}

/// <summary>The things that chance decides about a particle.</summary>
internal enum ParticleTrait
{
    Life,
    Size,
    Speed,
    Angle,
    Spin,
    Color,
    Phase,
    PlaceX,
    PlaceY,
}
