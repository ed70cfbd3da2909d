namespace Kestal.Story;

/// <summary>
/// How the slots of one side of the stage stand from its middle: a lone figure, two, or three, innermost first, the gaps
/// between them shrinking on a narrow canvas down to the least gap.
/// </summary>
/// <param name="RoleDistance">The distance of the innermost slot from the middle.</param>
/// <param name="MaxSplit">The wanted gap between neighbouring slots.</param>
/// <param name="MinSplit">The least gap before the outer margin gives way.</param>
/// <param name="MinEdge">The least outer margin.</param>
/// <param name="MaxEdge">The wanted margin between the outermost slot and the screen's edge.</param>
public readonly record struct StageSlots(float RoleDistance, float MaxSplit, float MinSplit, float MinEdge, float MaxEdge)
{
    public const int Count = 6;
    public const int PerSide = 3;

    /// <summary>How much farther out than the innermost slot a figure stands alone on its side.</summary>
    public const float LoneRoleLift = 50;

    /// <summary>
    /// How much nearer the middle than the innermost slot the inner one of a pair stands, while the outer keeps its place,
    /// so that the speaker in front does not hide the other.
    /// </summary>
    public const float PairInset = 40;

    public static readonly StageSlots Default = new(368, 122, 82, 36, 80);

    /// <summary>The distances of the slots for a canvas of this width: a lone role, then two, then three, innermost first.</summary>
    public float[] Distances(float canvasWidth)
    {
        var distances = new float[Count];
        distances[0] = distances[3] = RoleDistance;
        distances[1] = RoleDistance - PairInset;
        distances[2] = RoleDistance + Split(canvasWidth, 1);
        distances[4] = distances[3] + Split(canvasWidth, 2);
        distances[5] = distances[4] + Split(canvasWidth, 2);
        return distances;
    }

    /// <summary>How far from the middle the role in slot <paramref name="index"/> stands when its side holds <paramref name="count"/>.</summary>
    /// <returns>The middle, 0, for a side of none or of more than <see cref="PerSide"/>.</returns>
    public static float Distance(float[] distances, int index, int count) => count switch
    {
        1 => distances[index] + LoneRoleLift,
        2 => distances[index + 1],
        PerSide => distances[index + PerSide],
        _ => 0,
    };

    /// <summary>The gap between neighbouring slots when <paramref name="gaps"/> of them must fit beside the innermost one.</summary>
    private float Split(float canvasWidth, int gaps)
    {
        var room = (canvasWidth * 0.5f - MaxEdge - (RoleDistance + gaps * MaxSplit)) / gaps;
        var split = MaxSplit;
        if (room < 0)
        {
            split = MaxSplit + room;
            if (split < MinSplit)
            {
                // The margin grows by what the gaps lack; the worked layouts are made with this sum.
                var edge = MaxEdge + gaps * (MinSplit - split);
                split = edge >= MinEdge ? MinSplit : MinSplit + (edge - MinEdge) / gaps;
            }
        }

        return MathF.Ceiling(split);
    }
}
