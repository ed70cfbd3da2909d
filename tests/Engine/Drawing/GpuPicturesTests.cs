using Kestal.Desktop;
using Kestal.Engine;
using Kestal.Tests.Showcase;

namespace Kestal.Tests.Drawing;

/// <summary>Pictures from files live on the card while they are drawn, and leave it when nothing shows them any more.</summary>
public sealed class GpuPicturesTests : DrawingTest
{
    [WindowFact]
    public void TheWindowLetsGoOfAPictureNoLongerShownAfterAWhileAtAnyRateAndShowsItAgainFromItsFile()
    {
        using var window = new GameWindow("Pictures");
        var square = SquareOf(FromFile(Quarters));
        DrawFrames(window, frames: 1);
        var first = window.Renderer.ReadPixels();

        // At the full rate, and at the few frames a second of a window at rest.
        foreach (var perSecond in new[] { 60, 5 })
        {
            Assert.Equal(1, window.Renderer.HeldPictures);
            square.SceneObject.SetActive(false);
            DrawFor(window, GpuTextures.UnusedSeconds - 1, perSecond);
            Assert.Equal(1, window.Renderer.HeldPictures);
            DrawFor(window, seconds: 2, perSecond);
            Assert.Equal(0, window.Renderer.HeldPictures);

            square.SceneObject.SetActive(true);
            DrawFrames(window, frames: 1);
            Assert.Equal(1, window.Renderer.HeldPictures);
            var again = window.Renderer.ReadPixels();
            var middle = (X: first.Width / 2, Y: first.Height / 2);
            foreach (var (x, y) in new[] { (-8, 8), (8, 8), (-8, -8), (8, -8) })
                Assert.Equal(first.GetPixel(middle.X + x, middle.Y + y), again.GetPixel(middle.X + x, middle.Y + y));
        }
    }

    [WindowFact]
    public void APictureOnTheCardKeepsNoBytesOfItsFileAndReadsThemAgainWhenItIsShownAgain()
    {
        using var window = new GameWindow("Pictures");
        var (png, reads) = (Quarters.ToPng(), 0);
        var square = SquareOf(new Texture("Quarters", png, () =>
        {
            reads++;
            return png;
        }));
        DrawFrames(window, frames: 1);
        var first = window.Renderer.ReadPixels();
        Assert.Equal(0, reads);

        square.SceneObject.SetActive(false);
        DrawFor(window, GpuTextures.UnusedSeconds + 1, perSecond: 60);
        Assert.Equal(0, reads);

        // Decoded ahead of the frame that shows it, it is read once still.
        square.Sprite!.Texture.DecodeAhead();
        square.SceneObject.SetActive(true);
        DrawFrames(window, frames: 2);
        Assert.Equal(1, reads);
        var again = window.Renderer.ReadPixels();
        var middle = (X: first.Width / 2, Y: first.Height / 2);
        foreach (var (x, y) in new[] { (-8, 8), (8, 8), (-8, -8), (8, -8) })
            Assert.Equal(first.GetPixel(middle.X + x, middle.Y + y), again.GetPixel(middle.X + x, middle.Y + y));
    }

    [WindowFact]
    public void TheWindowLetsGoOfThePicturesThatANewSceneDoesNotShow()
    {
        using var window = new GameWindow("Pictures");
        SquareOf(FromFile(Quarters));
        var kept = SquareOf(FromFile(Picture(16, (_, _) => Blue)));
        kept.SceneObject.IsKeptAcrossScenes = Camera.SceneObject.IsKeptAcrossScenes = true;
        DrawFrames(window, frames: 1);
        Assert.Equal(2, window.Renderer.HeldPictures);

        World.Current.Scenes.Source = _ => new SceneObject("Empty", isTemplate: true);
        World.Current.Scenes.Load("Empty");
        DrawFrames(window, frames: GpuTextures.SceneSettleFrames - 1);
        Assert.Equal(2, window.Renderer.HeldPictures);
        DrawFrames(window, frames: 1);
        Assert.Equal(1, window.Renderer.HeldPictures);
    }

    [WindowFact]
    public void AFrameDrawnAndShownOnlyWhereItChangedShowsWhatAWholeFrameShows()
    {
        using var window = new GameWindow("Pictures");
        var backdrop = Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = new Vector2(100), SortingOrder = -1 }, 50, 50);
        var square = SquareOf(FromFile(Quarters));
        var other = SquareOf(FromFile(Picture(16, (_, _) => Color.Green)));
        Assert.NotEmpty(Show(window));
        Assert.Empty(Show(window));

        // A frame that changed over most of the window goes straight to it, and the kept frame then lags behind it.
        foreach (var (backdropColor, steps) in new[] { (Color.Green, 1), (Blue, 2) })
        {
            backdrop.Color = backdropColor;
            Assert.NotEmpty(Show(window));
            for (var step = 0; step < steps; step++)
            {
                square.Transform.Position += new Vector3(7, 3, 0);
                Assert.NotEmpty(Show(window));
            }

            AssertShowsAWholeFrame(window);
        }

        // The first change is copied whole into a back buffer that a swap left undefined, the others only where they are.
        Assert.NotEmpty(Show(window));
        var moves = new[] { (square, new Vector3(7, 3, 0)), (other, new(-20, 11, 0)), (square, new(0.5f, 0.25f, 0)) };
        foreach (var (moved, by) in moves)
        {
            moved.Transform.Position += by;
            Assert.NotEmpty(Show(window));
            Assert.True(window.KeepsLastFrame);
        }

        AssertShowsAWholeFrame(window);
    }

    [WindowFact]
    public void ALargeChangeWhileTheKeptFrameLagsBehindGoesStraightToTheWindowAndASmallOneCatchesUp()
    {
        using var window = new GameWindow("Pictures");
        var backdrop = Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = new Vector2(100), SortingOrder = -1 }, 50, 50);
        var large = SquareOf(FromFile(Quarters));
        large.Size = new Vector2(70);
        var small = SquareOf(FromFile(Picture(16, (_, _) => Color.Green)));
        small.Size = new Vector2(10);
        Show(window);
        var whole = new Rect(Vector2.Zero, window.PixelSize);

        // A third of the window, as a turning page changes it in each frame: drawn into the kept frame, it would be drawn
        // there whole, as the kept frame lags behind, and then copied out whole.
        backdrop.Color = Color.Green;
        Assert.Equal([whole], Show(window));
        large.Transform.Position += new Vector3(7, 3, 0);
        Assert.Equal([whole], Show(window));

        small.Transform.Position += new Vector3(-20, 11, 0);
        Assert.DoesNotContain(whole, Show(window));
        AssertShowsAWholeFrame(window);
    }

    [WindowFact]
    public void AFrameKeepsItsChangedAreasWhileTheNextIsRecordedBeforeItIsShown()
    {
        using var window = new GameWindow("Pictures");
        var square = SquareOf(FromFile(Quarters));
        var other = SquareOf(FromFile(Picture(16, (_, _) => Color.Green)));
        Assert.NotEmpty(Show(window));

        square.Transform.Position += new Vector3(7, 3, 0);
        window.Renderer.Record(window.PixelSize);
        var drawn = window.Renderer.DrawRecorded(window.KeepsLastFrame);
        var areas = drawn.ToArray();
        other.Transform.Position += new Vector3(-20, 11, 0);
        window.Renderer.Record(window.PixelSize);

        Assert.Equal(areas, drawn);
        window.Present(drawn, window.PixelSize, verticalSync: false);
        Assert.NotEmpty(window.Renderer.DrawRecorded(window.KeepsLastFrame));
    }

    [WindowFact]
    public void TheWindowHoldsAPictureNoFinerThanItIsShownAndSharpensItWhenItIsDrawnLarger()
    {
        using var window = new GameWindow("Pictures");
        const int Side = 512;
        var pixelsPerUnit = new Letterbox(window.PixelSize).Scale;
        var cases = new (float Shown, float Held)[]
        {
            (0.2f, 0.25f), (0.3f, 0.5f), (0.5f, 0.5f), (0.65f, 0.707f), (0.75f, 0.707f), (0.85f, 1), (1, 1), (3, 1),
        };
        foreach (var (shown, held) in cases)
        {
            var size = new Vector2(Side * shown / pixelsPerUnit);
            var picture = FromFile(Blocks(Side));
            var square = SquareOf(picture);
            square.Size = size;
            DrawFrames(window, frames: 1);
            Assert.True(MathF.Abs(held - picture.ResolutionOnCard) < 0.001f, $"Shown at {shown}, it is held at {picture.ResolutionOnCard}.");
            var reduced = window.Renderer.ReadPixels();
            square.SceneObject.SetActive(false);

            // The same picture from memory, which the card holds whole. A copy between two halvings is sampled from levels
            // of its own, so that its edges come out a little sharper; a shifted or a blurred copy differs far more.
            var fromMemory = SquareOf(Blocks(Side));
            fromMemory.Size = size;
            DrawFrames(window, frames: 1);
            var expected = window.Renderer.ReadPixels();
            fromMemory.SceneObject.SetActive(false);
            var (differing, sampled) = (0f, 0);
            for (var y = 0; y < expected.Height; y += 2)
            {
                for (var x = 0; x < expected.Width; x += 2)
                {
                    var (now, then) = (reduced.GetPixel(x, y), expected.GetPixel(x, y));
                    if (then == Color.Black)
                        continue;
                    var off = now - then;
                    differing += MathF.Max(MathF.Abs(off.R), MathF.Abs(off.B));
                    sampled++;
                }
            }

            Assert.True(differing / sampled < 0.15f, $"Shown at {shown}, it differs by {differing / sampled} a pixel.");
        }

        var atItsSize = new Vector2(Side / pixelsPerUnit);
        var first = SquareOf(FromFile(Checks(Side)));
        first.Size = atItsSize;
        DrawFrames(window, frames: 1);
        var whole = window.Renderer.ReadPixels();
        first.SceneObject.SetActive(false);

        var later = FromFile(Checks(Side));
        var small = SquareOf(later);
        small.Size = atItsSize / 4;
        DrawFrames(window, frames: 1);
        small.Size = atItsSize;
        DrawFrames(window, frames: 1);
        Assert.Equal(1, later.ResolutionOnCard);
        var again = window.Renderer.ReadPixels();
        for (var y = 0; y < whole.Height; y += 3)
        {
            for (var x = 0; x < whole.Width; x += 3)
                Assert.Equal(whole.GetPixel(x, y), again.GetPixel(x, y));
        }
    }

    [WindowFact]
    public void APictureDecodedAheadGoesToTheCardAsFineAsItsFramesShowItFromThosePixelsAloneAndThenKeepsNone()
    {
        using var window = new GameWindow("Pictures");
        const int Side = 512;
        const float Small = 0.2f;
        var pixelsPerUnit = new Letterbox(window.PixelSize).Scale;
        var (png, reads) = (Checks(Side).ToPng(), 0);
        var picture = new Texture("Checks", png, () =>
        {
            reads++;
            return png;
        });
        var square = SquareOf(picture);
        square.Size = new Vector2(Side * Small / pixelsPerUnit);
        DrawFrames(window, frames: 1);
        Assert.True(picture.ResolutionOnCard < 1, $"held at {picture.ResolutionOnCard}");
        Assert.True(picture.WouldWaitToDraw);

        picture.DecodeNow();
        Assert.False(picture.WouldWaitToDraw);
        var readAhead = reads;

        // Small, then whole, then far smaller: each copy is made from the pixels decoded ahead, and none finer than shown.
        foreach (var (shown, resolution, hasLevels) in new[] { (Small, 0.25f, false), (1, 1, false), (Small / 4, 1, true) })
        {
            square.Size = new Vector2(Side * shown / pixelsPerUnit);
            DrawFrames(window, frames: 1);
            Assert.True(
                picture.ResolutionOnCard == resolution && picture.HasLevelsOnCard == hasLevels && !picture.WouldWaitToDraw,
                $"shown at {shown}: held at {picture.ResolutionOnCard}, levels {picture.HasLevelsOnCard}");
            Assert.Equal(readAhead, reads);
        }

        // The pixels go once the card has held it for a few frames; the copy on the card stays.
        Assert.True(picture.HoldsPixels);
        DrawFrames(window, frames: Texture.KeptPixelsFrames);
        Assert.False(picture.HoldsPixels);
        Assert.True(picture is { ResolutionOnCard: 1, HasLevelsOnCard: true, WouldWaitToDraw: false });
    }

    [WindowFact]
    public void TheCardMakesAPictureItsSmallerLevelsOnlyOnceAFrameDrawsItFarSmallerThanItHoldsIt()
    {
        using var window = new GameWindow("Pictures");
        const int Side = 512;
        var pixelsPerUnit = new Letterbox(window.PixelSize).Scale;

        // Each picture is drawn at these sizes in turn; once it has its levels, it keeps them.
        var runs = new (float Shown, bool HasLevels)[][]
        {
            [(1, false), (0.6f, false), (0.4f, true), (1, true)],
            [(0.2f, false), (0.15f, false), (0.1f, true), (0.2f, true)],
        };
        foreach (var run in runs)
        {
            var picture = FromFile(Checks(Side));
            var square = SquareOf(picture);
            foreach (var (shown, hasLevels) in run)
            {
                square.Size = new Vector2(Side * shown / pixelsPerUnit);
                DrawFrames(window, frames: 1);
                Assert.True(hasLevels == picture.HasLevelsOnCard, $"Shown at {shown}, it has levels: {picture.HasLevelsOnCard}.");
            }

            square.SceneObject.SetActive(false);
        }
    }

    [WindowFact]
    public void APictureThatLeavesTheCardLeavesTheProcessAlsoWhereTheDriverDrawsOnTheProcessor()
    {
        if (!NativeHeap.CanBeRead)
            return;

        using var window = new GameWindow("Pictures");
        const int Side = 2048;
        var pixelsPerUnit = new Letterbox(window.PixelSize).Scale;
        var backdrop = Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = new Vector2(100), SortingOrder = -1 }, 50, 50);
        var png = Checks(Side).ToPng();
        DrawFor(window, seconds: 1, perSecond: 60);
        Show(window);
        var before = HeapAfterCollecting();

        // Shown whole in a kept frame, then gone while frames are drawn straight onto the window.
        var picture = new Texture("Checks", png);
        var square = SquareOf(picture);
        square.Size = new Vector2(Side / pixelsPerUnit);
        backdrop.Color = Blue;
        Show(window);
        Assert.Equal(1, picture.ResolutionOnCard);
        square.SceneObject.SetActive(false);
        DrawFor(window, GpuTextures.UnusedSeconds + 1, perSecond: 60);

        Assert.Equal(0, window.Renderer.HeldPictures);
        var left = HeapAfterCollecting() - before;
        Assert.True(left < Side * Side * 2, $"{left >> 20} MB of the {Side * Side * 4 >> 20} MB picture are still in use.");
    }

    /// <summary>What the C library has handed out once pictures no longer referred to have had their memory back.</summary>
    private static long HeapAfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return NativeHeap.BytesInUse();
    }

    /// <summary>Squares of one pixel, which show any loss of resolution.</summary>
    private static Texture Checks(int side) => Picture(side, (x, y) => (x + y) % 2 == 0 ? Color.Red : Blue);

    /// <summary>Squares of eight pixels, whose edges blur if a reduced copy is sampled otherwise than the whole.</summary>
    private static Texture Blocks(int side) => Picture(side, (x, y) => (x / 8 + y / 8) % 2 == 0 ? Color.Red : Blue);

    private static Texture FromFile(Texture picture) => new(picture.Name, picture.ToPng());

    private static SpriteRenderer SquareOf(Texture picture) =>
        Add(new SpriteRenderer { Sprite = new Sprite(picture), Size = new Vector2(40) }, 50, 50);

    /// <summary>The back buffer and the window hold what a whole frame drawn anew paints.</summary>
    private static void AssertShowsAWholeFrame(GameWindow window)
    {
        var back = window.Renderer.ReadPixels();
        ShownFrame.AssertIsWhole(window);
        var whole = window.Renderer.ReadPixels();
        for (var y = 0; y < whole.Height; y += 2)
        {
            for (var x = 0; x < whole.Width; x += 2)
                Assert.Equal(whole.GetPixel(x, y), back.GetPixel(x, y));
        }
    }

    private static IReadOnlyList<Rect> Show(GameWindow window)
    {
        var changed = window.Renderer.DrawIfChanged(window.PixelSize, window.KeepsLastFrame);
        if (changed.Count > 0)
            window.Present(changed, window.PixelSize, verticalSync: false);
        return changed;
    }

    /// <summary>Draws a frame after each tick of the clock, so many a second.</summary>
    private static void DrawFor(GameWindow window, double seconds, int perSecond)
    {
        for (var i = 0; i < seconds * perSecond; i++)
        {
            World.Current.Tick(1f / perSecond);
            window.Renderer.Draw(window.PixelSize);
        }
    }

    private static void DrawFrames(GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
            window.Renderer.Draw(window.PixelSize);
    }
}
