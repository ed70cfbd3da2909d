namespace Kestal.Actions;

/// <summary>One flight along an <see cref="AnimCurveTemplate"/>: the template gives the shape, this gives the sizes.</summary>
public sealed class AnimCurveInfo(SceneObject? obj, Vector3 distance, Vector3 scaleChange, float durationTime)
{
    /// <summary>Clearing it drops the flight without its callback.</summary>
    public SceneObject? curveObj { get; set; } = obj;

    /// <summary>
    /// Where it starts, measured from the object's anchors: an interface element that its parent's new size moves on the way
    /// still lands where its anchors put the end.
    /// </summary>
    public Vector3 startPos { get; set; } = obj is null ? Vector3.Zero : FromAnchors(obj.Transform);
    public Vector3 distance { get; set; } = distance;

    /// <summary>What the scale curves add to; usually set to the object's present scale.</summary>
    public Vector3 startScale { get; set; }

    public Vector3 scaleChange { get; set; } = scaleChange;
    public float duration { get; set; } = durationTime > 0 ? durationTime : 1;
    public float delay { get; set; }
    public float timepassed { get; set; }
    public float rotationZ { get; set; }

    /// <summary>The height of the extra lift.</summary>
    public float yOffset { get; set; }

    /// <summary>Called on arrival; not if the object is destroyed on the way.</summary>
    public Action<AnimCurveInfo>? endCallBack { get; set; }

    /// <summary>The local position less the point of the parent that the anchors name, which is nought without a box.</summary>
    internal static Vector3 FromAnchors(Transform transform) =>
        transform.HasBox ? transform.Box.AnchoredPosition.WithZ(transform.LocalPosition.Z) : transform.LocalPosition;
}
