namespace Kestal.Tutorial;

/// <summary>A pointer that bobs towards what the player should tap.</summary>
public sealed class TutorialArrow : Component
{
    public const string Template = "Prefabs/UI/Tutorial/TutorialArrow.prefab";

    /// <summary>The picture, which points right at rest and is turned to the direction.</summary>
    public Transform arrow = null!;

    public Dir Direction { get; private set; } = Dir.Right;

    public void Show(Vector2 position, Dir dir, Vector2 size)
    {
        SceneObject.SetActive(true);
        Transform.Box.AnchoredPosition = position;
        Transform.Box.Size = size;
        Direction = dir;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, AngleOf(dir) * MathF.PI / 180);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Degrees from pointing right, counter-clockwise.</summary>
    private static float AngleOf(Dir dir) => dir switch
    {
        Dir.Up => 90,
        Dir.Left => 180,
        Dir.Down => 270,
        _ => 0,
    };
}
