namespace Kestal.Engine;

/// <summary>Looks along its object's z axis and shows what it sees on the whole screen, or in a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = -1;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => World.Current.Get<Stage>().Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    [Authored]
    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>One bit for each object layer that it shows.</summary>
    [Authored]
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>What it clears its picture to; null to draw over the cameras before it.</summary>
    [Authored]
    public Color? Background { get; set; }

    /// <summary>While set, what it sees is painted once more, as one picture, with this material.</summary>
    public Material? Filter { get; set; }

    /// <summary>While set, it draws here and not on the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The size of its picture in screen units.</summary>
    public Vector2 ScreenSize => Target?.Size ?? Display.Size;

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>Into the space in which it stands at the origin and looks along z. Scale plays no part.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>How far a point lies in front of it, along its axis.</summary>
    public float DistanceTo(Vector3 worldPoint) => Vector3.Dot(worldPoint - Transform.Position, Transform.Forward);

    /// <summary>The width and height of what it sees at a distance, in world units.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var halfHeight = IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        return new Vector2(Aspect, 1) * 2 * halfHeight;
    }

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1); z is the distance from the camera.</summary>
    public Vector3 WorldToViewport(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, WorldToView);
        return (seen.XY() / ViewSizeAt(seen.Z) + new Vector2(0.5f)).WithZ(seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = ((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z)).WithZ(point.Z);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    public Vector3 ScreenToViewport(Vector3 point) => point / ScreenSize.WithZ(1);

    public Vector3 ViewportToScreen(Vector3 point) => point * ScreenSize.WithZ(1);

    public Vector3 WorldToScreen(Vector3 worldPoint) => ViewportToScreen(WorldToViewport(worldPoint));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a point of the screen.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var start = ScreenToWorld(point.WithZ(Near));
        return new Ray(start, (ScreenToWorld(point.WithZ(Near + 1)) - start).Direction());
    }

    /// <summary>Draws what it sees now into its <see cref="Target"/>.</summary>
    public void Render()
    {
        var target = Target ?? throw new InvalidOperationException($"{this} has no target to draw into.");
        target.Record(canvas => new FrameRenderer().DrawCamera(canvas, this, new Rect(Vector2.Zero, target.Size)));
    }

    protected override void OnEnable() => World.Current.Get<Stage>().Cameras.Add(this);

    protected override void OnDisable() => World.Current.Get<Stage>().Cameras.Remove(this);
}
