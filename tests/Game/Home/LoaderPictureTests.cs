using Kestal.Boot;
using Kestal.Tests.UI;

namespace Kestal.Tests.Home;

public sealed class LoaderPictureTests : InterfaceStage
{
    /// <summary>
    /// The design's own shape, a 4:3 window and two wide ones. The picture grows with the width and rises to keep the bar
    /// under its ribbon, so that on a wide screen the roofs come up to where the logo hangs at its own size.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, true)]
    [InlineData(800, 600, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    public void TheLogoHangsInTheSkyOverTheRoofsAndNeverGrowsPastItsOwnSize(int width, int height, bool ownSize)
    {
        var made = ResManager.Instance.Load<SceneObject>("Loader/GameLoader.prefab")!.GetComponentInChildren<UIBookBackGround>()!;
        var madeLogo = made.heading!.Box;
        World.Current.ResizeDisplay(new Vector2(width, height));
        var loader = ResManager.Instance.Load<SceneObject>("Loader/GameLoader.prefab")!.Instantiate(Manager.MainCanvas!.Transform);
        try
        {
            TestGame.Tick();
            var picture = loader.GetComponentInChildren<UIBookBackGround>()!;
            var (box, logo) = (picture.Transform.Box, picture.heading!.Box);
            var canvasHeight = CameraManager.Instance.CanvasHeight;
            var roofs = canvasHeight / 2 - (box.AnchoredPosition.Y + picture.skyline * box.Size.Y);
            var letteringFoot = -logo.AnchoredPosition.Y + logo.Size.Y / 2 - picture.headingFoot * logo.Size.Y;

            Assert.True(
                letteringFoot <= roofs - picture.roomOverRoofs + 0.01f,
                $"the logo comes down to {letteringFoot}, the roofs up to {roofs}");
            Assert.Equal(madeLogo.AnchoredPosition.Y + madeLogo.Size.Y / 2, logo.AnchoredPosition.Y + logo.Size.Y / 2, 0.01);
            Assert.Equal(ownSize, logo.Size == madeLogo.Size);
            Assert.True(logo.Size.Y <= madeLogo.Size.Y, $"the logo is {logo.Size}");
        }
        finally
        {
            loader.DestroyNow();
            World.Current.ResizeDisplay(Display.DesignSize);
            TestGame.Tick();
        }
    }
}
