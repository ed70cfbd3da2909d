namespace Kestal.Engine;

/// <summary>Carries points between the screen and interface elements. A null camera stands for an overlay.</summary>
public static class ScreenPoints
{
    /// <summary>Where a screen point meets the plane of an element, in its own space; null if it never does.</summary>
    public static Vector2? ScreenToLocal(this Box box, Vector2 screenPoint, Camera? camera)
    {
        var ray = camera?.ScreenToRay(screenPoint) ?? new Ray(screenPoint.WithZ(), Vector3.UnitZ);
        var local = ray.Transformed(box.Transform.WorldToLocal);
        return local.CrossesFlatPlane(out var distance) && (camera is null || distance >= 0) ? local.At(distance).XY() : null;
    }

    public static bool ContainsScreenPoint(this Box box, Vector2 screenPoint, Camera? camera) =>
        box.ScreenToLocal(screenPoint, camera) is { } point && box.Rect.Contains(point);

    /// <summary>Where a point of an element's own space appears on the screen.</summary>
    public static Vector2 LocalToScreen(this Transform element, Vector2 localPoint)
    {
        var point = element.ToWorld(localPoint.WithZ());
        var camera = element.SceneObject.GetComponentInParents<Canvas>()?.ViewCamera;
        return (camera?.WorldToScreen(point) ?? point).XY();
    }

    public static Vector2 ScreenCenter(this Transform element) =>
        element.LocalToScreen(element.HasBox ? element.Box.Rect.Center : Vector2.Zero);

    /// <summary>The part of the screen that an upright element covers.</summary>
    public static Rect ScreenRect(this Box box) =>
        Rect.FromCorners(box.Transform.LocalToScreen(box.Rect.Min), box.Transform.LocalToScreen(box.Rect.Max));
}
