/*
 * Bundles the curves that QXCurveTo evaluates against its progress, filled in by a caller or
 * copied from a scene path by From.
 */
namespace Kestal.Actions;

/// <summary>The shape of a <see cref="QXCurveTo"/> move. An axis without a curve is left alone.</summary>
public sealed class QXCurveTemplate
{
    public Curve? curveX { get; init; }
    public Curve? curveY { get; init; }
    public Curve? curveZ { get; init; }
    public Curve? scaleX { get; init; }
    public Curve? scaleY { get; init; }
    public Curve? scaleZ { get; init; }
    public Curve? offsetY { get; init; }
    public Curve? offsetAddX { get; init; }

    /// <summary>
    /// A null path gives a template with no curves, so a move that uses it changes nothing. The
    /// path's rotation curve is not carried over.
    /// </summary>
    internal static QXCurveTemplate From(AnimCurveTemplate? path) => new()
    {
        curveX = path?.animX,
        curveY = path?.animY,
        curveZ = path?.animZ,
        scaleX = path?.animScaleX,
        scaleY = path?.animScaleY,
        scaleZ = path?.animScaleZ,
        offsetY = path?.animYOffset,
        offsetAddX = path?.animXOffsetAdd,
    };
}
