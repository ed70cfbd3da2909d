/*
 * Checks which elements a point on the screen hits, in what order, and how the screen's size
 * shapes the layout. Each test builds canvases from YAML with Show, which also runs a frame, then
 * reads the names under a point from front to back with HitsAt. Several tests then change the live
 * tree and ask again, so their steps depend on the ones before. The scaler and resize tests
 * compare box sizes and screen points as well.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class HitTests : WidgetTest
{
    /// <summary>
    /// Back and Front overlap at the middle of the screen, so only their order decides the result.
    /// Label holds nothing but a Text and is in none of the expected lists.
    /// </summary>
    private const string Stack = """
        Back: { Image: {}, children: { Inner: { Image: {} } } }
        Front: { Image: {}, children: { Label: { Text: { text: Hello } } } }
        """;

    [Fact]
    public void ChildrenAndLaterSiblingsAreInFront()
    {
        Show(Stack);
        Assert.Equal(["Front", "Inner", "Back"], HitsAt(Middle));
        // The images reach 50 from the middle, so 51 to the side is just outside them.
        Assert.Empty(HitsAt(Middle + new Vector2(51, 0)));

        Find("Back").Transform.MoveToFront();
        Assert.Equal(["Inner", "Back", "Front"], HitsAt(Middle));
    }

    [Fact]
    public void ACanvasAddedToALiveElementLiftsItUntilItIsRemoved()
    {
        var root = Show(Stack);
        var lift = Find("Inner").AddComponent(new Canvas { HasOwnOrder = true, SortingOrder = 10 });
        Assert.Equal(["Inner", "Front", "Back"], HitsAt(Middle));

        // Inner now has a canvas of its own, so the root's refusal takes Front and Back out of the
        // hits but not Inner.
        root.TakesPointer = false;
        Assert.Equal(["Inner"], HitsAt(Middle));

        root.TakesPointer = true;
        lift.DestroyNow();
        Assert.Equal(["Front", "Inner", "Back"], HitsAt(Middle));
    }

    [Fact]
    public void CanvasesGoByOverlayThenOrderThenDistance()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { IsOrthographic = false });
        camera.Transform.LocalAngles = new Vector3(20, 30, 0);
        Show("Overlay: { Image: {} }", "{ sortingOrder: -5 }");
        Show("Near: { Image: {} }", "{ mode: camera, planeDistance: 5 }").Camera = camera;
        Show("Ordered: { Image: {} }", "{ mode: camera, planeDistance: 50, sortingOrder: 1 }").Camera = camera;
        var far = Show("Far: { Image: {} }", "{ mode: camera, planeDistance: 10 }");
        far.Camera = camera;
        // Overlay leads in spite of its order of -5. Ordered beats Near by order 1 although its
        // plane is ten times as far away, and Near beats Far by 5 against 10.
        Assert.Equal(["Overlay", "Ordered", "Near", "Far"], HitsAt(Middle + new Vector2(49)));
        Assert.Empty(HitsAt(Middle + new Vector2(51)));

        far.PlaneDistance = 2;
        Assert.Equal(["Overlay", "Ordered", "Far", "Near"], HitsAt(Middle));
    }

    /// <summary>
    /// The point tested is (20, 20) from the middle. A mask 10 high reaches only 5 up, so it hides
    /// the child there. Turned by 45 degrees, its long side runs through the point, about 28 along
    /// an arm of 100.
    /// </summary>
    [Theory]
    [InlineData("CanvasGroup: { alpha: 0 }", true)]
    [InlineData("CanvasGroup: { takesPointer: false }", false)]
    [InlineData("Canvas: { takesPointer: false }", false)]
    [InlineData("scale: 0", false)]
    [InlineData("size: [200, 10], RectMask: {}", false)]
    [InlineData("size: [200, 10], RectMask: {}, rotation: 45", true)]
    public void WhatLiesAboveAnElementCanHideItFromThePointer(string parent, bool isHit)
    {
        Show($"Parent: {{ {parent}, children: {{ Child: {{ Image: {{}} }} }} }}");
        Assert.Equal(isHit, HitsAt(Middle + new Vector2(20)).Contains("Child"));
    }

    /// <summary>
    /// The screen is 1136 by 640. Match 0 keeps the reference width of 568, which halves the height
    /// to 320; match 1 keeps the height of 640 and so the full width.
    /// </summary>
    [Theory]
    [InlineData(0, 568, 320)]
    [InlineData(1, 1136, 640)]
    public void TheScalerKeepsTheReferenceWidthOrHeight(float match, float width, float height)
    {
        var canvas = Show("Corner: { anchor: top-right, size: 10 }");
        canvas.SceneObject.AddComponent(new CanvasScaler { ReferenceSize = new Vector2(568, 640) }).Match = match;
        Near(new Vector2(width, height), canvas.Transform.Box.Size);
        Near(Display.Size, Find("Corner").Transform.ScreenCenter());
    }

    [Fact]
    public void AResizedScreenIsLaidOutAndTakesThePointerInItsNewShapeFromTheNextFrame()
    {
        var canvas = Show("Corner: { anchor: top-right, size: 10, Image: {} }");
        canvas.SceneObject.AddComponent(new CanvasScaler()).Match = 0;
        var told = new List<Vector2>();
        Display.Resized += () => told.Add(Display.Size);

        World.ResizeDisplay(new Vector2(1136, 852));
        // The new size is announced by the next frame, not by the call that resizes.
        Assert.Empty(told);
        Tick();

        Assert.Equal([new Vector2(1136, 852)], told);
        Near(new Vector2(1136, 852), canvas.Transform.Box.Size);
        Near(Display.Size, Find("Corner").Transform.ScreenCenter());
        Assert.Contains("Corner", HitsAt(new Vector2(1133, 850)));
    }

    /// <summary>
    /// The design size is 1136 by 640. A window of 800 by 600 is narrower in shape, so the width
    /// stays 1136 and the height grows to 1136 * 600 / 800 = 852.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1136, 640)]
    [InlineData(800, 600, 1136, 852)]
    [InlineData(1600, 1000, 1136, 710)]
    [InlineData(2560, 1080, 1517, 640)]
    [InlineData(1512, 640, 1512, 640)]
    [InlineData(284, 160, 1136, 640)]
    public void AWindowsScreenHasItsShapeAndHoldsTheDesignSize(float width, float height, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), Display.ScreenFor(new Vector2(width, height)));
}
