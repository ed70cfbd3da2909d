namespace Kestal.Tutorial;

/// <summary>
/// Chooses the side that a lesson's arrow comes from, so that it stands within the screen and on no words and no other
/// button: the side asked for when it is clear, else the opposite one, else one of the other two, else the side asked for.
/// </summary>
public static class ArrowSide
{
    /// <summary>
    /// How far the arrow reaches out from its target's edge, the gap before its tip and its bob included, and how broad it
    /// is, in the guide's space.
    /// </summary>
    private static readonly Vector2 Reach = new(148, 76);

    /// <summary>A thing as large as this share of the screen is a panel that the arrow may lie over.</summary>
    private const float PanelShare = 0.2f;

    /// <summary>A group this faint shows nothing that the arrow could hide.</summary>
    private const float FadedOut = 0.01f;

    public static int Clear(Vector3 pos, int dir, Vector2 size, IReadOnlyList<Rect> things, Rect screen)
    {
        if ((Dir)dir is not (Dir.Up or Dir.Right or Dir.Down or Dir.Left))
            return dir;

        // The target's own words and the button it is on are the target, not in the arrow's way.
        var target = Rect.Around(pos.XY(), size);
        var words = things.Where(thing => !thing.Contains(target.Center) && !target.Contains(thing.Center)).ToList();

        int[] sides = [dir, (dir + 2) % 4, (dir + 1) % 4, (dir + 3) % 4];
        foreach (var side in sides)
        {
            var footprint = Footprint(pos, side, size);
            if (Within(screen, footprint) && !words.Any(footprint.Overlaps))
                return side;
        }

        return dir;
    }

    /// <summary>
    /// The rectangles of the words and the buttons shown on the screen now, in the guide's space: not the guide's own, nor
    /// a button as large as a panel, nor those of a panel faded out, as one that has just closed is until it goes.
    /// </summary>
    public static List<Rect> ThingsOnScreen(Transform space, SceneObject guide)
    {
        var own = guide.SelfAndDescendants(includeInactive: false).ToHashSet();
        var screen = Display.Size.X * Display.Size.Y;
        return
        [
            .. World.Current.ActiveObjects()
                .Where(o => !own.Contains(o) && !IsFadedOut(o))
                .SelectMany(o => o.Components)
                .Where(component => component is Text { Content: var words } && !string.IsNullOrWhiteSpace(words)
                    || component is Button button && Area(button.Transform) < PanelShare * screen)
                .Select(component => GuideSpace.AreaOf(space, component.Transform)),
        ];
    }

    /// <summary>The screen in the guide's space.</summary>
    public static Rect Screen(Transform space) => GuideSpace.AreaOf(space, Rect.FromCorners(Vector2.Zero, Display.Size));

    private static bool IsFadedOut(SceneObject thing)
    {
        for (var at = thing; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: < FadedOut })
                return true;
        }

        return false;
    }

    private static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static float Area(Transform element) => element.Box.ScreenRect() is var rect ? rect.Width * rect.Height : 0;

    /// <summary>Where the arrow stands when it comes from one side of its target.</summary>
    public static Rect Footprint(Vector3 pos, int side, Vector2 size)
    {
        var half = size / 2;
        return (Dir)side switch
        {
            Dir.Up => new Rect(pos.X - (Reach.Y / 2), pos.Y - half.Y - Reach.X, Reach.Y, Reach.X),
            Dir.Down => new Rect(pos.X - (Reach.Y / 2), pos.Y + half.Y, Reach.Y, Reach.X),
            Dir.Left => new Rect(pos.X + half.X, pos.Y - (Reach.Y / 2), Reach.X, Reach.Y),
            _ => new Rect(pos.X - half.X - Reach.X, pos.Y - (Reach.Y / 2), Reach.X, Reach.Y),
        };
    }
}
