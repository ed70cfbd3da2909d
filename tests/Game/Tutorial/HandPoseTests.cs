using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>Where the board hand stands for a swap into a lit row: the row it drags into stays in sight.</summary>
public sealed class HandPoseTests
{
    private const float Side = 60;

    /// <summary>A swap into a row of five lit cells, from the cell beside the row's middle: the direction of the drag.</summary>
    public static TheoryData<Vector2> Drags => new() { -Vector2.UnitY, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX };

    [Theory]
    [MemberData(nameof(Drags))]
    public void AtTheDragsEndTheHandCoversOnlyTheCellItsPieceLeft(Vector2 drag)
    {
        var across = new Vector2(drag.Y, drag.X);
        var row = Enumerable.Range(-2, 5).Select(i => (drag + (across * i)) * Side).ToList();
        var screen = Rect.Around(Vector2.Zero, new Vector2(Side * 20));

        var pose = HandPose.Choose(Vector2.Zero, drag * Side, Side, [Vector2.Zero, .. row], screen);

        var ended = pose.Covered.Select(point => point + (drag * Side)).ToList();
        Assert.All(row, cell => Assert.DoesNotContain(ended, point => Rect.Around(cell, new Vector2(Side)).Contains(point)));
    }
}
