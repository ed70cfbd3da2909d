using Kestal.Engine;

namespace Kestal.Tests.Drawing;

/// <summary>How the parts that changed are gathered into the areas that a frame is drawn again in.</summary>
public sealed class PaintRegionsTests
{
    private static readonly Rect Screen = new(0, 0, 400, 400);

    public static TheoryData<Rect[], int> Changes => new()
    {
        // A chain of parts that each overlap the next, as clouds, a windmill and a sign do: three areas, not one box.
        { [new(0, 0, 100, 20), new(90, 0, 20, 100), new(90, 90, 100, 20)], 3 },
        // Two parts that mostly overlap are drawn as one.
        { [new(0, 0, 100, 100), new(10, 10, 100, 100)], 1 },
        // Parts apart from each other stay apart.
        { [new(0, 0, 10, 10), new(200, 200, 10, 10)], 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ChangedPartsAreJoinedOnlyWhereThatDrawsNoMoreThanApart(Rect[] parts, int areas)
    {
        var regions = new PaintRegions();
        var keys = parts.Select(_ => new object()).ToArray();
        for (var frame = 1UL; frame <= 2; frame++)
        {
            regions.Begin();
            for (var i = 0; i < parts.Length; i++)
                regions.AddWhole(keys[i], view: null, frame, parts[i]);
            if (frame == 1)
                Assert.Equal([Screen], regions.Changed(Screen));
        }

        var changed = regions.Changed(Screen);
        Assert.Equal(areas, changed.Count);
        foreach (var part in parts)
            Assert.Contains(changed, area => area.Contains(part.Min) && area.Contains(part.Max));
    }

    [Fact]
    public void APartThatMovesToTheFrontIsTheOnlyOneDrawnAgain()
    {
        var regions = new PaintRegions();
        var parts = Enumerable.Range(0, 5).Select(i => (Key: new object(), Area: new Rect(i * 80, 0, 20, 20))).ToArray();
        IReadOnlyList<Rect> changed = [];
        foreach (var order in (int[][])[[0, 1, 2, 3, 4], [4, 0, 1, 2, 3]])
        {
            regions.Begin();
            foreach (var i in order)
                regions.AddWhole(parts[i].Key, view: null, hash: 1, parts[i].Area);
            changed = regions.Changed(Screen);
        }

        var moved = Assert.Single(changed);
        Assert.True(moved.Contains(parts[4].Area.Min) && moved.Contains(parts[4].Area.Max), $"{moved}");
        Assert.DoesNotContain(parts[..4], part => moved.Overlaps(part.Area));
    }
}
