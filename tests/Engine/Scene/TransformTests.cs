/*
 * Checks how transforms combine placement, rotation and box layout down a hierarchy, and how a
 * world finds objects by path. The tests build small trees in a headless world and compare world
 * positions, sizes and roots with values worked out by hand.
 */
using Kestal.Engine;

namespace Kestal.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly World _world = new(new HeadlessHost());

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 10, 2)]
    public void ReparentingKeepsTheWorldPlacementOnlyWhenAsked(bool keep, float x, float y)
    {
        var parent = new SceneObject("parent").Transform;
        (parent.LocalPosition, parent.LocalAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        var child = new SceneObject("child").Transform;
        child.Position = Vector3.UnitX;

        child.SetParent(parent, keep);

        AssertNear(new Vector3(x, y, 0), child.Position);
        AssertNear(new Vector3(keep ? 1 : 2), child.WorldScale);
        Assert.Equal([parent.SceneObject], _world.Roots);
        // The parent may not go under its own child, since that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child, keep));
    }

    [Theory]
    [InlineData(20, 30, 40)]
    [InlineData(300, 200, 100)]
    [InlineData(90, 45, 0)]
    public void AnglesSurviveTheWayThroughARotation(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.FromAngles(new Vector3(x, y, z)).ToAngles(), tolerance: 0.1f);

    [Fact]
    public void BoxesFollowTheirParentsSize()
    {
        var panel = new SceneObject("panel").Transform;
        var sheet = new SceneObject("sheet", panel).Transform;
        var corner = new SceneObject("corner", sheet).Transform;
        panel.Box.Size = new Vector2(200, 100);
        sheet.Box.Fill();
        sheet.Box.OffsetMax = new Vector2(-10);
        corner.Box.AnchorMin = corner.Box.AnchorMax = Vector2.One;
        // The panel reaches (100, 50) from its centre, and the sheet's upper corner lies 10 inside
        // that, at (90, 40). At 400 by 300 the same sum gives (190, 140).
        AssertNear(new Vector3(90, 40, 0), corner.Position);

        panel.Box.Size = new Vector2(400, 300);

        Assert.Equal(new Vector2(390, 290), sheet.Box.Size);
        AssertNear(new Vector3(190, 140, 0), corner.Position);
    }

    [Fact]
    public void ActiveObjectsAreFoundByTheEndOfTheirPath()
    {
        var adapter = new SceneObject("Adapter", new SceneObject("Canvas").Transform).Transform;
        new SceneObject("Hidden", adapter).SetActive(false);
        var widget = new SceneObject("Widget", adapter);

        Assert.All(["Widget", "Adapter/Widget", "/Canvas/Adapter/Widget"], path => Assert.Same(widget, _world.Find(path)));
        // These fail in turn because the object is inactive, because the path skips a level, and
        // because a leading slash demands a root.
        Assert.All(["Adapter/Hidden", "Canvas/Widget", "/Adapter"], path => Assert.Null(_world.Find(path)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected} but got {actual}.");
}
