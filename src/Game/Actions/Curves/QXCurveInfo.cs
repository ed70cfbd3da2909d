namespace Kestal.Actions;

/// <summary>The sizes of one <see cref="QXCurveTo"/> move, in local units.</summary>
/// <param name="DeltaPos">From the start to the destination.</param>
/// <param name="DeltaScale">The change of scale.</param>
/// <param name="OffsetY">The height of the extra lift.</param>
/// <param name="MaxExcurseX">Stands in for the distance in x while the x curve is outside 0 to 1; 0 for no such limit.</param>
/// <param name="OffsetAddX">The width of the sideways swing; 0 takes that of a named path.</param>
public sealed record QXCurveInfo(
    Vector3 DeltaPos, Vector3 DeltaScale = default, float OffsetY = 0, float MaxExcurseX = 0, float OffsetAddX = 0);
