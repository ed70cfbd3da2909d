/*
 * Gives actions one way to read and change opacity, colour and visibility without knowing which
 * component draws the object. Opacity looks for a canvas group, then a graphic, then a renderer,
 * and stops at the first it finds; colour and visibility use the renderer alone. Where nothing
 * suitable exists, writes do nothing and reads return a fallback.
 */
namespace Kestal.Actions;

/// <summary>Reads and writes how an object looks, whichever kind of component shows it.</summary>
public static class LookExtension
{
    /// <summary>Fades the object's canvas group, or else its graphic, or else its renderer and the renderers below it.</summary>
    public static void SetOpacity(this SceneObject? target, float alpha)
    {
        if (!target.Exists())
            return;

        // This is not part of the choice below: a rig's figure takes the opacity in addition to
        // whichever component is found next.
        if (target.GetComponent<RigOpacity>() is { } figure)
            figure.color = figure.color.WithAlpha(alpha);

        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
        else if (target.GetComponent<Graphic>() is { } graphic)
        {
            graphic.SetGraphicOpacity(alpha);
        }
        else if (RendererOf(target) is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
            // Each child goes through the whole choice again, so a child with a canvas group fades
            // by that. A child with none of the three components ends the descent, and objects
            // below it are not reached.
            for (var i = 0; i < target.Transform.Children.Count; i++)
                target.Transform.Children[i].SetOpacity(alpha);
        }
    }

    public static void SetOpacity(this Transform target, float alpha) => target.SceneObject.SetOpacity(alpha);

    /// <summary>
    /// Asks in the same order as SetOpacity, so a fade starts from the value it will write. An
    /// object with nothing to fade reads as 0.
    /// </summary>
    public static float GetOpacity(this SceneObject? target) =>
        target?.GetComponent<CanvasGroup>()?.Alpha
        ?? target?.GetComponent<Graphic>()?.Color.A
        ?? RendererOf(target)?.Color.A
        ?? 0;

    public static float GetOpacity(this Transform target) => target.SceneObject.GetOpacity();

    public static void Hide(this SceneObject target) => target.SetOpacity(0);

    /// <summary>
    /// Reaches only a Text on the object itself; without one, the null goes to the overload below,
    /// which ignores it.
    /// </summary>
    public static void SetGraphicOpacity(this SceneObject target, float alpha) =>
        target.GetComponent<Text>().SetGraphicOpacity(alpha);

    /// <summary>
    /// Only alpha is replaced; the graphic keeps its hue.
    /// </summary>
    public static void SetGraphicOpacity(this Graphic? graphic, float alpha) => graphic?.Color = graphic.Color.WithAlpha(alpha);

    public static float GetGraphicOpacity(this Graphic? graphic) => graphic?.Color.A ?? 0;

    /// <summary>The colour of the renderer's material.</summary>
    public static Color GetColor(this SceneObject? target) =>
        RendererOf(target) is { } renderer ? renderer.Material?.Color ?? Color.White : Color.Clear;

    public static void SetColor(this SceneObject? target, Color color) => RendererOf(target)?.OwnMaterial.Color = color;

    /// <summary>
    /// No renderer reads as hidden, so a toggle then asks for visible, which has no effect either.
    /// </summary>
    public static bool GetVisible(this SceneObject? target) => RendererOf(target)?.Enabled ?? false;

    public static void SetVisible(this SceneObject? target, bool visible) => RendererOf(target)?.Enabled = visible;

    /// <summary>
    /// A Canvas counts as a Drawable, but is left out so that fading, colouring or hiding does not
    /// act on it as a renderer. Destroyed objects give null, which the callers pass over.
    /// </summary>
    private static Drawable? RendererOf(SceneObject? target) =>
        target.IfAlive()?.GetComponent<Drawable>() is { } drawable and not Canvas ? drawable : null;
}
