/*
 * Gives the widget tests their common steps: show a tree, find its parts, work the pointer and
 * pass time. Show wraps YAML in a canvas and ticks once, so a test can read boxes and hits
 * straight away.
 */
using Kestal.Engine;
using Kestal.Tests.Animation;

namespace Kestal.Tests.Widgets;

/// <summary>A screen of the design size on which YAML becomes the children of a canvas, and a pointer to work them.</summary>
public abstract class WidgetTest : Studio
{
    protected static readonly Vector2 Middle = Display.DesignSize / 2;

    /// <summary>
    /// Each use makes a new driver, so a press and its release may come from two of them.
    /// </summary>
    protected PointerDriver Pointer => new(() => Tick());

    protected static string[] HitsAt(Vector2 point) =>
        [.. PointerRouter.Current.HitsAt(point).Select(hit => hit.SceneObject.Name)];

    protected Canvas Show(string children, string canvas = "{}")
    {
        // Indents each further line by two spaces, so that a tree of several lines stays under
        // children.
        var made = Make<Canvas>($"Canvas: {canvas}\nchildren:\n  {children.ReplaceLineEndings("\n  ")}");
        Tick();
        return made;
    }

    protected SceneObject Find(string path) => World.Find(path) ?? throw new ArgumentException($"There is no '{path}'.");

    protected T Find<T>(string path)
        where T : class => Find(path).RequireComponent<T>();

    protected Box BoxOf(string path) => Find(path).Transform.Box;

    protected void Tick(int frames = 1)
    {
        // Sixty frames make one second.
        for (var i = 0; i < frames; i++)
            World.Tick(1f / 60);
    }
}
