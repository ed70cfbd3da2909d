/*
 * Applies clip values to one scene object, measured from the placement recorded when this was
 * constructed. Set adds to the recorded offset and angles and multiplies the recorded scale, so
 * repeated calls do not pile up. Colour, alpha and activity are set outright.
 */
namespace Kestal.Engine;

/// <summary>An object that clips move, with the placement that it had before the first of them did.</summary>
internal sealed class AnimatedObject(SceneObject target)
{
    private readonly Transform _transform = target.Transform;
    private readonly Vector3 _offset = target.Transform.Offset;
    private readonly Vector3 _angles = target.Transform.LocalAngles;
    private readonly Vector3 _scale = target.Transform.LocalScale;

    public void Set(ObjectProperty property, Vector4 value)
    {
        switch (property)
        {
            case ObjectProperty.Position:
                // Keeps the current depth, so a Z channel running alongside is not undone.
                _transform.Offset = (_offset.XY() + value.AsVector2()).WithZ(_transform.Offset.Z);
                break;
            case ObjectProperty.X or ObjectProperty.Y or ObjectProperty.Z:
                // The difference is the vector index, Z giving 2, so the three properties must
                // stay consecutive in the enum; angles and scales below rely on the same.
                var axis = property - ObjectProperty.X;
                _transform.Offset = _transform.Offset.WithElement(axis, _offset[axis] + value.X);
                break;
            case ObjectProperty.AngleX or ObjectProperty.AngleY or ObjectProperty.Angle:
                axis = property - ObjectProperty.AngleX;
                _transform.LocalAngles = _transform.LocalAngles.WithElement(axis, _angles[axis] + value.X);
                break;
            case ObjectProperty.Scale:
                // The factor of 1 puts depth back at its recorded scale.
                _transform.LocalScale = _scale * value.AsVector2().WithZ(1);
                break;
            case ObjectProperty.ScaleX or ObjectProperty.ScaleY:
                axis = property - ObjectProperty.ScaleX;
                _transform.LocalScale = _transform.LocalScale.WithElement(axis, _scale[axis] * value.X);
                break;
            case ObjectProperty.Active:
                target.SetActive(value.X > 0);
                break;
            // The first match wins: a canvas group takes alpha ahead of a graphic, and a graphic
            // ahead of a drawable. With none of them, nothing happens.
            case ObjectProperty.Alpha when target.GetComponent<CanvasGroup>() is { } group:
                group.Alpha = value.X;
                break;
            case ObjectProperty.Alpha or ObjectProperty.Color when target.GetComponent<Graphic>() is { } graphic:
                graphic.Color = Recolored(graphic.Color, property, value);
                break;
            case ObjectProperty.Alpha or ObjectProperty.Color when target.GetComponent<Drawable>() is { } drawable:
                drawable.Color = Recolored(drawable.Color, property, value);
                break;
        }
    }

    /// <summary>
    /// Each property leaves the other's part alone, so a colour's fourth component is ignored and
    /// both channels can run in either order.
    /// </summary>
    private static Color Recolored(Color color, ObjectProperty property, Vector4 value) =>
        property == ObjectProperty.Alpha ? color.WithAlpha(value.X) : Color.FromVector(value).WithAlpha(color.A);
}
