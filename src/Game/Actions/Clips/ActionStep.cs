namespace Kestal.Actions;

/// <summary>
/// One step of an <see cref="ActionClip"/>: it waits, then scales, fades, moves and turns at once, then signals.
/// </summary>
[Authored]
public sealed class ActionStep
{
    public float delay;
    public float seconds;

    /// <summary>The scale to reach; 0 for none.</summary>
    public float scale;

    /// <summary>The opacity to reach, if any.</summary>
    public float? fade;

    /// <summary>Whether <see cref="move"/> is an anchored position to reach rather than an offset.</summary>
    public bool fixedPos;
    public Vector2 move;

    /// <summary>Degrees to turn by.</summary>
    public Vector3 rotate;

    /// <summary>The pace of the step; even when absent.</summary>
    public Curve? ease;
    public Signal callback = new();

    /// <summary>Null for a step that does nothing.</summary>
    public QXFiniteTimeAction? ToAction()
    {
        List<QXFiniteTimeAction> parts = [];
        if (delay > 0)
            parts.Add(new QXDelayTime(delay));
        if (Effects().ToList() is [_, ..] effects)
            parts.Add(ease is null ? new QXSpawn(effects) : new QXEaseCustom(new QXSpawn(effects), ease.Evaluate));
        if (callback.HasHandlers)
            parts.Add(new QXCallFunc(callback.Raise));
        return parts.Count > 1 ? new QXSequence(parts) : parts.FirstOrDefault();
    }

    private IEnumerable<QXFiniteTimeAction> Effects()
    {
        if (scale > 0)
            yield return new QXScaleTo(seconds, scale);
        if (fade is { } opacity)
            yield return new QXFadeTo(seconds, opacity);
        if (fixedPos)
            yield return new QXUIAnchorPositionChangeTo(seconds, move);
        else if (move != Vector2.Zero)
            yield return new QXMoveBy(seconds, move.WithZ());
        if (rotate != Vector3.Zero)
            yield return new QXRotateBy(seconds, rotate.X, rotate.Y, rotate.Z);
    }
}
