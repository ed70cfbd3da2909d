namespace Kestal.Tutorial;

/// <summary>Carries the places of screen elements and board cells into the guide's own space.</summary>
public static class GuideSpace
{
    /// <summary>Where a screen point lies in the space of a node of the guide.</summary>
    public static Vector3 FromScreen(Transform space, Vector2 screenPoint)
    {
        var camera = space.SceneObject.GetComponentInParents<Canvas>()?.ViewCamera;
        return (space.Box.ScreenToLocal(screenPoint, camera) ?? Vector2.Zero).WithZ();
    }

    /// <summary>The middle of an interface element, in any canvas.</summary>
    public static Vector3 OfElement(Transform space, Transform element) => FromScreen(space, element.ScreenCenter());

    /// <summary>The size of an interface element's rectangle as the guide's space measures it.</summary>
    public static Vector2 SizeOf(Transform space, Transform element)
    {
        var rect = element.Box.ScreenRect();
        var (min, max) = (FromScreen(space, rect.Min), FromScreen(space, rect.Max));
        return Vector2.Abs((max - min).XY());
    }

    /// <summary>The rectangle of an interface element, in any canvas, as the guide's space lays it.</summary>
    public static Rect AreaOf(Transform space, Transform element) => AreaOf(space, element.Box.ScreenRect());

    /// <summary>A rectangle of the screen as the guide's space lays it.</summary>
    public static Rect AreaOf(Transform space, Rect screenRect)
    {
        var (a, b) = (FromScreen(space, screenRect.Min).XY(), FromScreen(space, screenRect.Max).XY());
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A point of the world as the match camera shows it.</summary>
    public static Vector3 OfWorld(Transform space, Vector3 world) =>
        CameraManager.Instance.MatchCamera?.main is { } camera ? FromScreen(space, camera.WorldToScreen(world).XY()) : default;

    /// <summary>The middle of a board cell.</summary>
    public static Vector3 OfCell(Transform space, Int2 cell)
    {
        var view = ZentiMatch.Instance.Services.viewService;
        return OfWorld(space, view.ToWorld(view.GetPos(cell)));
    }

    /// <summary>The side of one board cell in the guide's space.</summary>
    public static float CellSide(Transform space)
    {
        var view = ZentiMatch.Instance.Services.viewService;
        var (a, b) = (view.ToWorld(Vector3.Zero), view.ToWorld(Vector3.UnitX * ViewService.cellSize));
        return Vector3.Distance(OfWorld(space, a), OfWorld(space, b));
    }

    /// <summary>The board's middle.</summary>
    public static Vector3 OfBoard(Transform space) => OfWorld(space, ZentiMatch.Instance.Services.viewService.ToWorld(Vector3.Zero));
}
