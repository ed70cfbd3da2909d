namespace Kestal.Match;

/// <summary>How a new patch of an area slides into its cell, out of the neighbours that have one already.</summary>
public static class AreaSlide
{
    private static readonly Dir[] Sides = [Dir.Up, Dir.Right, Dir.Down, Dir.Left];

    /// <summary>By the neighbours (up 1, right 2, down 4, left 8): the side it comes from, or a filled corner.</summary>
    private static readonly (Dir Side, Dir Corner)[] Sources =
    [
        (Dir.None, Dir.None), (Dir.Up, Dir.None), (Dir.Right, Dir.None), (Dir.Up, Dir.UpRight),
        (Dir.Down, Dir.None), (Dir.Up, Dir.None), (Dir.Right, Dir.DownRight), (Dir.Right, Dir.None),
        (Dir.Left, Dir.None), (Dir.Left, Dir.UpLeft), (Dir.Left, Dir.None), (Dir.Up, Dir.None),
        (Dir.Left, Dir.DownLeft), (Dir.Left, Dir.None), (Dir.Down, Dir.None), (Dir.None, Dir.None),
    ];

    /// <summary>Shows the patch and starts its slide to the middle of its parent.</summary>
    public static void Play(Transform patch, Int2 cell, Func<Int2, bool> isFilled, float seconds, Action? endCB = null)
    {
        var neighbours = Sides.Index().Sum(side => isFilled(cell.ToDir(side.Item)) ? 1 << side.Index : 0);
        var (side, corner) = Sources[neighbours];
        var isFromCorner = corner != Dir.None && isFilled(cell.ToDir(corner));
        var offset = TransformUtil.DirToVector(isFromCorner ? corner : side);
        var home = Vector3.UnitZ * patch.LocalPosition.Z;

        patch.SceneObject.SetActive(true);
        patch.LocalPosition = home + offset.WithZ();
        patch.LocalScale = (isFromCorner ? Vector2.Zero : Vector2.Abs(offset)).WithZ(1);
        patch.SceneObject.RunMatchAction(
            new QXSequence(new QXParallel(new QXScaleTo(seconds, 1), new QXMoveTo(seconds, home)), new QXCallFunc(endCB)));
    }

    /// <summary>Hides the patch, wherever it has got to.</summary>
    public static void End(Transform patch)
    {
        patch.SceneObject.StopAllActions();
        patch.SceneObject.SetActive(false);
    }
}
