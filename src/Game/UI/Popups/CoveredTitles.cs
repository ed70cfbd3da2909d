/*
 * Each late frame works out afresh which lower titles overlap the top popup's title, from a list
 * that is rebuilt when the popup stack changes. Comparing that result with the titles already
 * hidden decides which fades to start. Uncovered titles fade back in first, then newly covered
 * ones fade out.
 */
namespace Kestal.UI;

/// <summary>
/// Fades out the title ribbons of the popups under the top one that would read as a second heading over its own: those that
/// share some of its title's width. They come back once their popup is on top again.
/// </summary>
internal sealed class CoveredTitles : Component
{
    private const string TitleName = "Title";
    private const float FadeSeconds = 0.15f;

    private readonly List<BasePopup> _known = [];
    private readonly List<(BasePopup Popup, SceneObject Title)> _titles = [];
    /// <summary>
    /// Holds each hidden title's fade-out, so that it can be stopped before the title fades back
    /// in; being listed here also keeps a covered title from starting its fade again.
    /// </summary>
    private readonly Dictionary<SceneObject, QXActionState?> _hidden = [];
    private readonly HashSet<SceneObject> _covered = [];
    private readonly List<SceneObject> _shown = [];

    protected override void OnLateFrame(float deltaTime)
    {
        var stack = Popups.Instance.stack;
        // Walking all the popups' descendants is left to frames where the stack's members or their
        // order differ from the last copy.
        if (!_known.SequenceEqual(stack))
            Collect(stack);

        _covered.Clear();
        if (stack.Count > 1)
        {
            var top = stack[^1];
            foreach (var (popup, title) in _titles)
            {
                if (popup != top || !title.IsActiveInScene)
                    continue;

                var heading = SpanOf(title);
                foreach (var (under, covered) in _titles)
                {
                    if (under != top && covered.IsActiveInScene && Overlap(SpanOf(covered), heading))
                        _covered.Add(covered);
                }
            }
        }

        _shown.Clear();
        foreach (var title in _hidden.Keys)
        {
            if (!_covered.Contains(title))
                _shown.Add(title);
        }

        // The entry goes before the check for life, so a title destroyed with its popup also
        // leaves the dictionary.
        foreach (var title in _shown)
        {
            var fade = _hidden[title];
            _hidden.Remove(title);
            if (!title.IsAlive)
                continue;

            title.StopAction(fade);
            title.RunAction(new QXFadeTo(FadeSeconds, 1));
        }

        foreach (var title in _covered)
        {
            if (_hidden.ContainsKey(title))
                continue;

            title.GetOrAddComponent<CanvasGroup>();
            _hidden[title] = title.RunAction(new QXFadeTo(FadeSeconds, 0));
        }
    }

    private void Collect(IReadOnlyList<BasePopup> stack)
    {
        _known.Clear();
        _known.AddRange(stack);
        _titles.Clear();
        foreach (var popup in stack)
        {
            foreach (var part in popup.SceneObject.SelfAndDescendants(includeInactive: false))
            {
                if (part.Name == TitleName && part.GetComponent<Image>() is not null)
                    _titles.Add((popup, part));
            }
        }
    }

    /// <summary>From the left edge to the right, in the world.</summary>
    private static (float Left, float Right) SpanOf(SceneObject title)
    {
        var area = title.Transform.Box.Rect;
        var (left, right) = (title.Transform.ToWorld(new Vector3(area.X, area.Y, 0)).X, title.Transform.ToWorld(new Vector3(area.XMax, area.Y, 0)).X);
        // A mirrored or turned title can have its local left edge on the right in the world.
        return (MathF.Min(left, right), MathF.Max(left, right));
    }

    /// <summary>
    /// Touching edges don't count: 0 to 2 overlaps 1 to 4, but not 2 to 4.
    /// </summary>
    private static bool Overlap((float Left, float Right) a, (float Left, float Right) b) => a.Left < b.Right && b.Left < a.Right;
}
