/*
 * Recurses through a canvas's tree, once to draw and once to gather the graphics under a screen
 * point. Paint draws an object's content and then its children inside its clip; CollectHits takes
 * the children and then the components, both last to first, so the topmost graphic is the first
 * hit. Both leave out branches through Includes.
 */
namespace Kestal.Engine;

/// <summary>The two walks over a canvas's tree, kept side by side because one must be the reverse of the other.</summary>
internal static class CanvasWalk
{
    /// <summary>
    /// The opacity comes in without the node's own group, which is multiplied in here, so a caller
    /// passes the product from the parent up: 0.5 from above and a group of 0.5 draw at 0.25.
    /// </summary>
    public static void Paint(Canvas canvas, Transform node, IPainter painter, float opacity)
    {
        var member = node.SceneObject;
        if (Running<CanvasGroup>(member) is { } group)
            opacity *= group.Alpha;
        if (opacity <= 0 || !Includes(canvas, node))
            return;

        var clipper = Running<Clipper>(member);
        // A mask that hides its graphic skips all content on its object, not only the image.
        for (var i = 0; i < member.Components.Count && clipper is not Mask { ShowGraphic: false }; i++)
        {
            if (member.Components[i] is not ({ IsActiveAndEnabled: true } and ICanvasContent content))
                continue;

            (painter as IPaintParts)?.BeginPart(content, PartRole.Content);
            painter.SetTransform(node.LocalToWorld);
            content.DrawOnCanvas(painter, opacity);
        }

        // A clip over nothing shown changes no pixel, and a mask would still cost layers of the whole screen.
        if (!HoldsAnyShown(node))
            clipper = null;
        if (clipper is not null)
        {
            (painter as IPaintParts)?.BeginPart(clipper, PartRole.Clip);
            painter.SetTransform(node.LocalToWorld);
            clipper.Push(painter);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Paint(canvas, node.Children[i], painter, opacity);
        if (clipper is not null)
        {
            (painter as IPaintParts)?.BeginPart(clipper, PartRole.ClipEnd);
            painter.Pop();
        }
    }

    public static void CollectHits(Canvas canvas, Transform node, Vector2 point, Camera? camera, List<Graphic> hits)
    {
        var member = node.SceneObject;
        if (!Includes(canvas, node) || Running<CanvasGroup>(member) is { TakesPointer: false })
            return;
        // Without a running clipper the result is null, not false, and the walk goes on.
        if (Running<Canvas>(member) is { TakesPointer: false } || Running<Clipper>(member)?.Admits(point, camera) is false)
            return;

        for (var i = node.Children.Count - 1; i >= 0; i--)
            CollectHits(canvas, node.Children[i], point, camera, hits);
        for (var i = member.Components.Count - 1; i >= 0; i--)
        {
            if (member.Components[i] is Graphic { Enabled: true, TakesPointer: true } graphic && graphic.IsHit(point, camera))
                hits.Add(graphic);
        }
    }

    /// <summary>
    /// The canvas that starts the walk passes whatever its order setting. A nested one that is
    /// disabled or has its own order ends the branch, and the latter is walked from its own start
    /// instead.
    /// </summary>
    private static bool Includes(Canvas canvas, Transform node) =>
        node is { SceneObject.IsActive: true, LocalScale: { X: not 0, Y: not 0 } }
        && (node == canvas.Transform || node.SceneObject.GetComponent<Canvas>() is null or { Enabled: true, HasOwnOrder: false });

    private static bool HoldsAnyShown(Transform node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].SceneObject.IsActive)
                return true;
        }

        return false;
    }

    private static T? Running<T>(SceneObject member)
        where T : Component => member.GetComponent<T>() is { Enabled: true } found ? found : null;
}
