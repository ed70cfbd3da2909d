/*
 * Checks that the icon columns at the screen's sides leave the props on the desk uncovered at
 * several window shapes. The test resizes the display, builds the home world, shows the default
 * widgets and waits until book and interface are at rest. It then projects each prop through the
 * home camera and compares its visible part with the rectangle of each column.
 */
using Kestal.Boot;
using Kestal.Tests.UI;

namespace Kestal.Tests.Home;

public sealed class DeskTests : InterfaceStage
{
    /// <summary>The things that stand on the desk around the book.</summary>
    private static readonly string[] Props = ["Roses", "Spools", "Candle", "Tea"];

    private static readonly WidgetType[] Columns = [WidgetType.W_Left, WidgetType.W_Right];

    /// <summary>
    /// The screen shapes of a 4:3 window, the design's own and a wide one. Where the desk is seen beside the book, each prop
    /// must show; the columns are measured whole, so that any number of icons fits them.
    /// </summary>
    [Theory]
    [InlineData(1136, 852, false)]
    [InlineData(1136, 640, true)]
    [InlineData(1517, 640, true)]
    public void NoIconColumnStandsOnAPropOfTheDesk(int width, int height, bool deskSeen)
    {
        World.Current.ResizeDisplay(new Vector2(width, height));
        try
        {
            TestGame.Tick();
            HomeWorld.GetOrCreate().Init();
            Widgets.Instance.SetDefault();
            TestGame.RunUntil(() => BookManager.Instance.IsIdle);
            Settle();

            var screen = new Rect(Vector2.Zero, Display.Size);
            var camera = CameraManager.Instance.HomeCamera!.main;
            // Faults are gathered rather than asserted one by one, so that a failure lists every
            // prop and column concerned.
            var faults = new List<string>();
            foreach (var name in Props)
            {
                var prop = World.Current.Find($"{HomeWorld.Instance!.SceneObject.Name}/Room/{name}")!;
                var seen = Seen(OnScreen(camera, prop.GetComponent<SpriteRenderer>()!), screen);
                // In the 4:3 window a prop may lie off the screen, and then there is nothing to
                // cover; one that does show is still checked against the columns.
                if (deskSeen && seen is null)
                    faults.Add($"the {name} is off the screen");
                foreach (var column in Columns)
                {
                    var area = Widgets.Instance.Get<BaseWidget>(column)!.mainTransform.ScreenRect();
                    if (seen is { } shown && shown.Overlaps(area))
                        faults.Add($"the {column} column {Text(area)} covers the {name} {Text(shown)}");
                }
            }
            Assert.True(faults.Count == 0, string.Join("; ", faults));
        }
        finally
        {
            // Display and world outlive the test, so both are put back even after a failure.
            HomeWorld.Instance?.SceneObject.DestroyNow();
            World.Current.ResizeDisplay(Display.DesignSize);
        }
    }

    /// <summary>
    /// All four corners are projected, since under a tilted camera the lowest and highest corner of
    /// the sprite need not give the outermost points on the screen.
    /// </summary>
    private static Rect OnScreen(Camera camera, SpriteRenderer sprite)
    {
        var bounds = sprite.Bounds;
        var corners = new[] { bounds.Min, bounds.Max, new Vector2(bounds.X, bounds.YMax), new Vector2(bounds.XMax, bounds.Y) }
            .Select(corner => camera.WorldToScreen(sprite.Transform.ToWorld(corner.WithZ())).XY())
            .ToArray();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static string Text(Rect rect) => FormattableString.Invariant($"({rect.X:0}, {rect.Y:0})-({rect.XMax:0}, {rect.YMax:0})");

    /// <summary>
    /// The part of a rectangle that lies on the screen, or null if none does. On a screen 1136
    /// wide, a prop from 1100 to 1200 is cut to 1100 to 1136, while one that starts at 1136 only
    /// touches the edge and gives null.
    /// </summary>
    private static Rect? Seen(Rect rect, Rect screen)
    {
        var (min, max) = (Vector2.Max(rect.Min, screen.Min), Vector2.Min(rect.Max, screen.Max));
        return min.X < max.X && min.Y < max.Y ? Rect.FromCorners(min, max) : null;
    }
}
