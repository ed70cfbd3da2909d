namespace Kestal.Home;

/// <summary>The opening of the room's window between its curtains, the only place where the sky outside is seen.</summary>
public sealed class RoomWindow : Component
{
    /// <summary>Where the opening starts and ends across the wall's picture, in its widths, at the height clouds pass.</summary>
    public Vector2 opening = new(0, 1);

    /// <summary>How high clouds pass up the wall's picture, in its heights.</summary>
    public float height = 0.5f;

    /// <summary>The opening's sides across the camera's view, in its widths.</summary>
    public (float Left, float Right) Across(Camera camera)
    {
        var wall = SceneObject.RequireComponent<SpriteRenderer>().Bounds;
        float Side(float along) => camera.WorldToViewport(
            Transform.ToWorld(new Vector3(float.Lerp(wall.X, wall.XMax, along), float.Lerp(wall.Y, wall.YMax, height), 0))).X;
        return (Side(opening.X), Side(opening.Y));
    }
}
