namespace Kestal.Engine;

/// <summary>Puts children side by side, from the left.</summary>
public sealed class RowLayout() : LineLayout(along: 0);

/// <summary>Puts children one below the other, from the top.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);

/// <summary>Lines children up along one axis. They keep their own sizes unless it is told to set them.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    [Authored] public float Spacing { get; set; }

    /// <summary>Gives the children their preferred widths, and flexible ones a share of what is left.</summary>
    [Authored] public bool SetsWidth { get; set; }

    [Authored] public bool SetsHeight { get; set; }

    /// <summary>Stretches the children across the line, to the full height of a row or width of a column.</summary>
    [Authored] public bool Stretch { get; set; }

    private int Across => 1 - along;

    private protected override float Measure(List<Box> members, int axis)
    {
        var extent = axis == along ? Spacing * Math.Max(0, members.Count - 1) : 0;
        foreach (var member in members)
            extent = axis == along ? extent + Wish(member, axis) : MathF.Max(extent, Wish(member, axis));
        return extent;
    }

    private protected override void Arrange(List<Box> members)
    {
        var (room, align) = (Room, Align.FromTopLeft());
        var spare = room[along] - Measure(members, along);
        var weights = 0f;
        foreach (var member in members)
            weights += Weight(member, along);

        var share = weights > 0 && spare > 0 ? spare / weights : 0;
        var (corner, size) = (Vector2.Zero, Vector2.Zero);
        corner[along] = share > 0 ? 0 : spare * align[along];
        for (var i = 0; i < members.Count; i++)
        {
            size[along] = Wish(members[i], along) + share * Weight(members[i], along);
            size[Across] = SizeAcross(members[i], room[Across]);
            corner[Across] = (room[Across] - size[Across]) * align[Across];
            Place(i, corner, size);
            corner[along] += size[along] + Spacing;
        }
    }

    private bool Sets(int axis) => axis == 0 ? SetsWidth : SetsHeight;

    private float Wish(Box member, int axis) =>
        Sets(axis) ? Layout.PreferredSize(member.Transform.SceneObject, axis) ?? 0 : member.Size[axis];

    private float Weight(Box member, int axis) =>
        Sets(axis) && member.Transform.SceneObject.GetComponent<LayoutElement>() is { Enabled: true } element
            ? axis == 0 ? element.FlexibleWidth : element.FlexibleHeight
            : 0;

    private float SizeAcross(Box member, float room)
    {
        if (Stretch || Weight(member, Across) > 0)
            return room;
        return Sets(Across) ? MathF.Min(room, Wish(member, Across)) : member.Size[Across];
    }
}
