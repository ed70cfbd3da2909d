using Kestal.Desktop;
using Kestal.Engine;
using Kestal.Tests.Showcase;

namespace Kestal.Tests.Drawing;

/// <summary>Pictures from files live on the card while they are drawn, and leave it when nothing shows them any more.</summary>
public sealed class GpuPicturesTests : DrawingTest
{
    [WindowFact]
    public void TheWindowLetsGoOfAPictureNoLongerShownAndShowsItAgainFromItsFile()
    {
        using var window = new GameWindow("Pictures");
        var square = SquareOf(FromFile(Quarters));
        DrawFrames(window, frames: 1);
        Assert.Equal(1, window.Renderer.HeldPictures);
        var first = window.Renderer.ReadPixels();

        square.SceneObject.SetActive(false);
        DrawFrames(window, frames: GpuTextures.UnusedFrames - 60);
        Assert.Equal(1, window.Renderer.HeldPictures);
        DrawFrames(window, frames: 120);
        Assert.Equal(0, window.Renderer.HeldPictures);

        square.SceneObject.SetActive(true);
        DrawFrames(window, frames: 1);
        Assert.Equal(1, window.Renderer.HeldPictures);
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
    public void AFrameDrawnAgainOnlyWhereItChangedShowsWhatAWholeFrameShows()
    {
        using var window = new GameWindow("Pictures");
        var square = SquareOf(FromFile(Quarters));
        Assert.True(window.Renderer.DrawIfChanged(window.PixelSize));
        Assert.False(window.Renderer.DrawIfChanged(window.PixelSize));

        square.Transform.Position += new Vector3(7, 3, 0);
        Assert.True(window.Renderer.DrawIfChanged(window.PixelSize));
        var kept = window.Renderer.ReadPixels();
        window.Renderer.Draw(window.PixelSize);
        var whole = window.Renderer.ReadPixels();
        for (var y = 0; y < whole.Height; y += 2)
        {
            for (var x = 0; x < whole.Width; x += 2)
                Assert.Equal(whole.GetPixel(x, y), kept.GetPixel(x, y));
        }
    }

    private static Texture FromFile(Texture picture) => new(picture.Name, picture.ToPng());

    private static SpriteRenderer SquareOf(Texture picture) =>
        Add(new SpriteRenderer { Sprite = new Sprite(picture), Size = new Vector2(40) }, 50, 50);

    private static void DrawFrames(GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
            window.Renderer.Draw(window.PixelSize);
    }
}
