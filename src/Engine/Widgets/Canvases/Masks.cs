namespace Kestal.Engine;

/// <summary>Confines the elements below its object, in the picture and, by its rectangle, for the pointer.</summary>
public abstract class Clipper : Component
{
    internal virtual bool Admits(Vector2 screenPoint, Camera? camera) => Transform.Box.ContainsScreenPoint(screenPoint, camera);

    internal abstract void Push(IPainter painter);
}

/// <summary>Clips to its object's rectangle, however that is turned.</summary>
public sealed class RectMask : Clipper
{
    /// <summary>The width over which the left and right, and the upper and lower, edges fade.</summary>
    [Authored] public Vector2 Softness { get; set; }

    internal override void Push(IPainter painter) => painter.PushClip(Transform.Box.Rect, Softness);
}

/// <summary>Clips to the shape of the image on its object, or to the triangles of any other graphic there.</summary>
public sealed class Mask : Clipper
{
    /// <summary>Whether that image is also drawn.</summary>
    [Authored] public bool ShowGraphic { get; set; } = true;

    /// <summary>Shows everything but the shape, which makes a hole. The pointer is then not confined.</summary>
    [Authored] public bool Inverted { get; set; }

    internal override bool Admits(Vector2 screenPoint, Camera? camera) => Inverted || base.Admits(screenPoint, camera);

    internal override void Push(IPainter painter)
    {
        if (SceneObject.GetComponent<Image>() is { } image)
            painter.PushMask(image.ShownSprite, image.ShownArea, image.Fit, image.BorderScale, Inverted);
        else
            painter.PushMask(SceneObject.RequireComponent<Graphic>().CurrentMesh(), Inverted);
    }
}
