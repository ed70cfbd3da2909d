namespace Kestal.Engine;

/// <summary>Where a bone stands now. Positions are in the units of the rig's object.</summary>
/// <param name="Position">From the rig's origin.</param>
/// <param name="Angle">With the angles of its parents, in degrees.</param>
/// <param name="Scale">With the scales of its parents.</param>
/// <param name="Alpha">With the opacity of its parents.</param>
/// <param name="LocalPosition">From its parent bone.</param>
/// <param name="LocalScale">Its own scale alone.</param>
public readonly record struct BonePlacement(
    Vector2 Position, float Angle, Vector2 Scale, float Alpha, Vector2 LocalPosition, Vector2 LocalScale);
