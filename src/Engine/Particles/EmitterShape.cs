namespace Kestal.Engine;

/// <summary>Where in an emitter's area particles are born.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside the ellipse, on the side to which they fly.</summary>
    Disc,

    /// <summary>On the ellipse's rim, on the side to which they fly.</summary>
    Ring,
    Box,
}
