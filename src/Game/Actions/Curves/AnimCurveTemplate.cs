namespace Kestal.Actions;

/// <summary>
/// A flight path: curves over the time 0 to 1 that give shares of a distance. An axis without a curve is left alone.
/// </summary>
public sealed class AnimCurveTemplate : Component
{
    public Curve? animX;
    public Curve? animY;
    public Curve? animZ;
    public Curve? animScaleX;
    public Curve? animScaleY;
    public Curve? animScaleZ;
    public Curve? animRotationZ;

    /// <summary>The shape of an extra lift in y.</summary>
    public Curve? animYOffset;

    /// <summary>The shape of a sideways swing in x, which only <see cref="QXCurveTo"/> follows, and its usual size.</summary>
    public Curve? animXOffsetAdd;
    public float offsetAddX;

    private readonly List<AnimCurveInfo> _curveInfos = [];

    public void AddInfo(AnimCurveInfo info) => _curveInfos.Add(info);

    protected override void OnFrame(float deltaTime)
    {
        for (var i = _curveInfos.Count - 1; i >= 0; i--)
        {
            var flight = _curveInfos[i];
            if (!flight.curveObj.Exists())
            {
                _curveInfos.RemoveAt(i);
            }
            else if (flight.delay > 0)
            {
                flight.delay -= deltaTime;
            }
            else
            {
                flight.timepassed += deltaTime;
                Place(flight.curveObj.Transform, flight, MathF.Min(1, flight.timepassed / flight.duration));
                if (flight.timepassed >= flight.duration)
                {
                    _curveInfos.RemoveAt(i);
                    flight.endCallBack?.Invoke(flight);
                }
            }
        }
    }

    private void Place(Transform transform, AnimCurveInfo flight, float t)
    {
        var start = flight.startPos + Vector3.UnitY * ((animYOffset?.Evaluate(t) ?? 0) * flight.yOffset);
        var path = new AxisCurves(animX, animY, animZ);
        var here = AnimCurveInfo.FromAnchors(transform);
        transform.LocalPosition += path.Evaluate(t, start, flight.distance, here) - here;

        var growth = new AxisCurves(animScaleX, animScaleY, animScaleZ, MinimumKeys: 2);
        transform.LocalScale = growth.Evaluate(t, flight.startScale, flight.scaleChange, transform.LocalScale);

        if (animRotationZ is { KeyCount: > 0 })
            transform.LocalAngles = transform.LocalAngles with { Z = animRotationZ.Evaluate(t) * flight.rotationZ };
    }
}
