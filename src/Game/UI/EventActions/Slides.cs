namespace Kestal.UI;

/// <summary>Slides to a local position.</summary>
public sealed class UISlideAction : UICurveAction
{
    public Vector3 targetPos { get; set; }

    protected override float OnStart(bool immediately) => Fly(targetPos - Owner.Transform.LocalPosition);
}

/// <summary>A slide across an edge of the canvas.</summary>
public abstract class UIEdgeSlideAction : UICurveAction
{
    public SlideDir slideDir { get; set; }

    /// <summary>
    /// The anchored position, level with <paramref name="place"/>, at which the owner has left the canvas by an edge.
    /// </summary>
    protected Vector2 Beyond(SlideDir edge, Vector2 place, float margin = 0)
    {
        var canvas = new Vector2(CameraManager.Instance.CanvasWidth, CameraManager.Instance.CanvasHeight);
        var box = Owner.Transform.Box;
        var high = Vector2.Lerp(canvas, box.ExtraSize, box.AnchorMin) + new Vector2(margin);
        var low = -Vector2.Lerp(box.ExtraSize, canvas, box.AnchorMin) - new Vector2(margin);
        return edge switch
        {
            SlideDir.Up => place with { Y = high.Y },
            SlideDir.Right => place with { X = high.X },
            SlideDir.Down => place with { Y = low.Y },
            _ => place with { X = low.X },
        };
    }
}

/// <summary>Slides in from outside the canvas to an anchored position.</summary>
public sealed class UIAnimCurvSlideInAction : UIEdgeSlideAction
{
    public Vector2 baseAnchorPos { get; set; }

    protected override float OnStart(bool immediately)
    {
        var oppositeEdge = (SlideDir)(((int)slideDir + 2) % 4);
        Owner.Transform.Box.AnchoredPosition = Beyond(oppositeEdge, baseAnchorPos);
        return FlyToAnchored(baseAnchorPos, immediately);
    }
}

/// <summary>Slides out of the canvas.</summary>
public sealed class UIAminCurvSlideOutAction : UIEdgeSlideAction
{
    /// <summary>How far to go on beyond the edge.</summary>
    public float offset { get; set; }

    protected override float OnStart(bool immediately) =>
        FlyToAnchored(Beyond(slideDir, Owner.Transform.Box.AnchoredPosition, offset), immediately);
}
