/*
 * Checks what cameras draw and in what order, and how points map between world, screen and window.
 * Tests place objects before the camera of DrawingTest, which stands at z = -50 and looks towards
 * larger z, then compare a few pixels of a screenshot. Most objects share one spot, so the colour
 * there tells which was drawn last.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

public sealed class CameraTests : DrawingTest
{
    [Fact]
    public void CameraComesBeforeOrderOrderBeforeDistanceAndDistanceBeforeAge()
    {
        // At equal distance the newer square covers the older, so green wins.
        Square(Color.Red);
        Square(Color.Green);
        AssertShows((50, 50, Color.Green));

        var far = Square(Blue, z: 1);
        AssertShows((50, 50, Color.Green));

        far.SortingOrder = 1;
        AssertShows((50, 50, Blue));

        Square(Color.White, z: 5).SceneObject.Layer = 3;
        // This camera sees layer 3 alone. With a depth of 1 it draws after the main camera and its
        // white covers the rest; with -1 it draws before and is covered.
        var later = Add(new Camera { OrthographicSize = 50, CullingMask = 1 << 3, Depth = 1 }, 50, 50, -50);
        AssertShows((50, 50, Color.White));

        later.Depth = -1;
        AssertShows((50, 50, Blue));
    }

    [Fact]
    public void WhatIsHiddenOrBeforeTheNearPlaneIsNotDrawn()
    {
        Square(Color.Green);
        // A tenth of a unit from the camera. Like the two squares after it, it would cover the
        // green one if it were drawn.
        Square(Color.Red, z: -49.9f);
        Square(Color.Red).IsVisible = false;
        Square(Color.Red).SceneObject.SetActive(false);

        AssertShows((50, 50, Color.Green));
    }

    [Fact]
    public void APictureInPerspectiveLiesWhereTheCameraSaysEvenIfItReachesBehindIt()
    {
        (Camera.IsOrthographic, Camera.FieldOfView) = (false, 90);
        var stripes = Picture(64, (_, y) => y < 40 ? Color.Red : Color.Green);
        // Turned flat, the floor lies at y = 30 and runs from z = -100, behind the camera, to z =
        // 60. Row 40 of 64 falls at z = 0, which is seen at screen height 50 - 20 * 50 / 50 = 30,
        // so red ends there and green begins. The far edge appears near 41, hence black at 45.
        var floor = Add(new SpriteRenderer { Sprite = new Sprite(stripes), Size = new Vector2(160) }, 50, 30, -20);
        floor.Transform.LocalAngles = new Vector3(90, 0, 0);

        Assert.Equal(new Vector3(50, 30, 50), Vector3.Round(Camera.WorldToScreen(new Vector3(50, 30, 0))));
        AssertShows((50, 2, Color.Red), (50, 28, Color.Red), (50, 32, Color.Green), (50, 45, Color.Black));
    }

    [Fact]
    public void AFoldedSheetHidesItsFarHalfAndShowsItsLitBack()
    {
        Camera.IsOrthographic = false;
        var sheet = new Mesh();
        // This quad is 5 nearer than the red one and its first edge points left, so it turns its
        // back to the camera and shows the back texture. Once the material draws fronts alone, the
        // red behind it appears.
        sheet.AddQuad(new Vector3(0, 0, -5), new Vector3(-10, 0, 0), new Vector3(0, 10, 0), new Rect(0, 0, 1, 1), Color.White);
        sheet.AddQuad(Rect.Around(Vector2.Zero, new Vector2(50)), new Rect(0, 0, 1, 1), Color.Red);
        var material = new Material { IsLit = true, Textures = { [Material.BackTexture] = Quarters } };
        Add(new MeshRenderer { Mesh = sheet, Material = material }, 50, 50);
        Add(new Light { Intensity = 0.25f });
        AssertShows((60, 60, new Color(0, 0.75f, 0)), (15, 50, new Color(0.75f, 0, 0)));

        material.Sides = MeshSides.Front;
        AssertShows((60, 60, new Color(0.75f, 0, 0)));
    }

    [Fact]
    public void ARenderTextureKeepsWhatTheCameraSaw()
    {
        var square = Square(Color.Red);
        square.Transform.Position = new Vector3(20, 80, 0);
        var snapshot = Camera.Target = new RenderTexture(50, 50);
        Camera.Render();
        // Without this the screenshot would go on into the snapshot. The square is destroyed too,
        // so red can come from the snapshot alone.
        Camera.Target = null;
        square.DestroyNow();
        Painting(painter => painter.DrawSprite(new Sprite(snapshot), new Rect(0, 0, 100, 100), Color.White));

        AssertShows((20, 80, Color.Red), (20, 20, Color.Black));
    }

    [Fact]
    public void AWindowOfAnotherShapeGetsBarsAndATruePointer()
    {
        Camera.Background = Blue;
        Square(Color.Red);

        // The picture is scaled by 2 to 200 x 200, which leaves bars of 100 at both sides. The
        // pointer at (160, 60) is then (160 - 100) / 2 = 30 across and 100 - 60 / 2 = 70 up, as
        // window heights count from the top.
        AssertShows(Screenshot.Take(new Vector2(400, 200)), (95, 100, Color.Black), (105, 100, Blue), (163, 137, Color.Red));
        Assert.Equal(new Vector2(30, 70), new Letterbox(new Vector2(400, 200)).ToScreen(new Vector2(160, 60)));
    }

    [Fact]
    public void ARayThroughTheScreenHitsTheNearestColliderOnItsLayers()
    {
        Camera.IsOrthographic = false;
        var flat = Add(new BoxCollider { Size = new Vector3(60, 60, 0) }, 50, 50);
        var near = Add(new BoxCollider { Size = new Vector3(4) }, 60, 50, -20);
        near.SceneObject.Layer = 2;
        var ray = Camera.ScreenToRay(Camera.WorldToScreen(near.Transform.Position).XY());

        Assert.Same(near, Colliders.Cast(ray)?.Collider);
        // A mask of 1 admits layer 0 alone, so the ray passes the near box on layer 2 and hits the
        // flat one, though that has no thickness.
        Assert.Same(flat, Colliders.Cast(ray, layerMask: 1)?.Collider);
        Assert.Null(Colliders.Cast(ray with { Direction = -ray.Direction }));
    }
}
