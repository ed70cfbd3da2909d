namespace Kestal.LevelEditor;

/// <summary>
/// Places a floating editor beside the row it edits, on the other side when it would leave the window, below the editor's
/// top bar and inside the paper's rim at the window's other edge.
/// </summary>
public static class LEFloating
{
    private const float Gap = 10;
    private const float Rise = 15;

    /// <summary>The paper's rim round the window, with a little air, which a floating editor keeps off.</summary>
    private const float Rim = 16;

    public static void PlaceBeside(Box floating, Box row)
    {
        if (floating.Transform.Parent is not { } parent
            || floating.Transform.SceneObject.GetComponentInParents<Canvas>() is not { } canvas)
            return;

        var camera = canvas.ViewCamera;
        var screen = Free(canvas.Root.Transform.Box.ScreenRect(), floating.Transform.SceneObject.GetComponentInParents<LEEditorManager>());
        var rowRect = row.ScreenRect();
        var size = floating.ScreenRect().Size;
        var left = rowRect.X - Gap - (size.X / 2);
        var x = left - (size.X / 2) >= screen.X ? left : rowRect.X + rowRect.Width + Gap + (size.X / 2);
        var lowest = screen.Y + (size.Y / 2);
        var y = Math.Clamp(rowRect.Center.Y + Rise, lowest, MathF.Max(lowest, screen.Y + screen.Height - (size.Y / 2)));
        if (parent.Box.ScreenToLocal(new Vector2(x, y), camera) is not { } local)
            return;

        floating.AnchorMin = floating.AnchorMax = floating.Pivot = new Vector2(0.5f);
        floating.AnchoredPosition = local - parent.Box.Rect.Center;
    }

    /// <summary>The part of the window left beside the editor's top bar, inside the rim.</summary>
    private static Rect Free(Rect screen, LEEditorManager? editor)
    {
        if (editor?.topBar?.Transform is not { HasBox: true } bar)
            return screen;

        var taken = bar.Box.ScreenRect();
        var (low, high) = taken.Center.Y > screen.Center.Y
            ? (screen.Y + Rim, MathF.Min(screen.Y + screen.Height, taken.Y - Gap))
            : (MathF.Max(screen.Y, taken.Y + taken.Height + Gap), screen.Y + screen.Height - Rim);
        return new Rect(screen.X, low, screen.Width, MathF.Max(0, high - low));
    }
}
