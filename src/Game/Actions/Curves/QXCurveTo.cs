/*
 * Begin notes where the target stands and its scale, then returns a function that places the
 * target anew for each progress value. The shape comes from the template and the sizes from Info,
 * so every step is worked out from the start and not from the step before.
 */
namespace Kestal.Actions;

/// <summary>Moves and scales along keyframed curves, so that one path serves moves of any length and direction.</summary>
public sealed class QXCurveTo(float duration, QXCurveInfo info, QXCurveTemplate template) : QXTween(duration)
{
    /// <summary>Follows a path of the current curve manager. On an unknown path the object stays as it is.</summary>
    public QXCurveTo(float duration, QXCurveInfo info, string templateName)
        : this(duration, info, AnimCurveManager.Current?.GetTemplate(templateName))
    {
    }

    /// <summary>
    /// The path is looked up once and serves both as the source of the curves and of the usual
    /// swing width.
    /// </summary>
    private QXCurveTo(float duration, QXCurveInfo info, AnimCurveTemplate? path)
        : this(duration, WithUsualSwing(info, path), QXCurveTemplate.From(path))
    {
    }

    public QXCurveInfo Info { get; } = info;

    protected override Action<float> Begin(SceneObject target)
    {
        var transform = target.Transform;
        var (startPos, startScale) = (AnimCurveInfo.FromAnchors(transform), transform.LocalScale);
        var path = new AxisCurves(template.curveX, template.curveY, template.curveZ);
        var growth = new AxisCurves(template.scaleX, template.scaleY, template.scaleZ);
        return progress =>
        {
            // Swing shifts the origin, so it shows only on an axis whose own position curve has a
            // key; without curveX there is no sideways swing.
            var (origin, here) = (startPos + Swing(progress), AnimCurveInfo.FromAnchors(transform));
            // Positions are measured from the anchors, so only the difference is added to
            // LocalPosition. An axis without a curve comes back equal to here and adds nought.
            transform.LocalPosition += path.Evaluate(progress, origin, Range(progress), here) - here;
            transform.LocalScale = growth.Evaluate(progress, startScale, Info.DeltaScale, transform.LocalScale);
        };
    }

    private static QXCurveInfo WithUsualSwing(QXCurveInfo info, AnimCurveTemplate? path) =>
        info.OffsetAddX == 0 && path is not null ? info with { OffsetAddX = path.offsetAddX } : info;

    private Vector3 Swing(float t) =>
        new((template.offsetAddX?.Evaluate(t) ?? 0) * Info.OffsetAddX, (template.offsetY?.Evaluate(t) ?? 0) * Info.OffsetY, 0);

    /// <summary>
    /// With DeltaPos.X 300 and MaxExcurseX 50, a curve value of -0.1 moves x by -5 instead of -30.
    /// A missing curveX fails the range test and keeps DeltaPos.
    /// </summary>
    private Vector3 Range(float t) =>
        Info.MaxExcurseX != 0 && template.curveX?.Evaluate(t) is < 0 or > 1
            ? Info.DeltaPos with { X = Info.MaxExcurseX }
            : Info.DeltaPos;
}
