using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

/// <summary>The level editor in windows of other shapes and sizes than the one it is laid out for.</summary>
public sealed class WindowShapeTests : EditorStage
{
    /// <summary>What the level panel holds, top to bottom: its fields, the layers' heading and the first layer.</summary>
    private static readonly string[] LevelRows = ["Id", "Size", "Mode", "Grade", "Bomb", "LayersTitle", "Layers/Ground"];

    /// <summary>
    /// The level panel, open at its top, shows every field of the level and the first of the board's layers whole in its
    /// view, in a window of the design size, in a wide one and in a tall one alike: a larger window never shows less.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void TheLevelPanelShowsEveryFieldAtEverySizeOfTheWindow(int width, int height)
    {
        var world = TestGame.Boot();
        var designed = Display.Size;
        world.ResizeDisplay(Display.ScreenFor(new Vector2(width, height)));
        try
        {
            Open("wide.json");
            Editor.infoPannel.SceneObject.GetComponent<LEPannel>()!.Expand();
            TestGame.RunFor(0.5f);

            var list = Editor.infoPannel.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
            var view = list.Viewport.ScreenRect();
            var hidden = LevelRows
                .Select(name => (name, Rect: list.Content.Transform.SceneObject.Find(name)!.Transform.Box.ScreenRect()))
                .Where(row => row.Rect.Y < view.Y - 1 || row.Rect.YMax > view.YMax + 1)
                .Select(row => row.name);
            Assert.Empty(hidden);
        }
        finally
        {
            world.ResizeDisplay(designed);
            TestGame.Tick();
        }
    }
}
