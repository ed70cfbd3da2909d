namespace Kestal.UI;

/// <summary>
/// How the main canvas lays the popup stack over the head-up widgets. The pages, the popups under the top one, the mask, the
/// widgets and then the popup layer itself (the top popup, and whatever stands over it, such as awards on their way out)
/// each sort on their own, in that order, below the rest of the canvas: the lessons' guide and the tips. So the top popup
/// covers every widget it keeps on show, and the mask dims everything but those widgets. A popup that keeps none of its own
/// leaves the widgets on show below the mask, dimmed with the page they belong to.
/// </summary>
internal static class PopupOrder
{
    // Below the canvas itself, whose own walk draws the guide, the tips and the debug menu over them all.
    private const int Pages = -6;
    private const int BlockedWidgets = -5;
    private const int Covered = -4;
    private const int Mask = -3;
    private const int Widgets = -2;
    private const int Stack = -1;

    public static void Arrange(UILayerGroup group, UIMask mask)
    {
        SortAlone(group[UILayerNames.Default].SceneObject, Pages);
        SortAlone(mask.SceneObject, Mask);
        LiftWidgets(group, true);
        SortAlone(group[UILayerNames.Popup].SceneObject, Stack);
    }

    /// <summary>Stands the widget layer over the mask, or lays it under the popups the top one covers.</summary>
    public static void LiftWidgets(UILayerGroup group, bool overMask) =>
        SortAlone(group[UILayerNames.Widget].SceneObject, overMask ? Widgets : BlockedWidgets);

    /// <summary>Sends the popups under the top one below the mask, and lets the top one stand with its layer.</summary>
    public static void Sort(IReadOnlyList<BasePopup> stack)
    {
        for (var i = 0; i < stack.Count; i++)
        {
            if (i < stack.Count - 1)
                SortAlone(stack[i].SceneObject, Covered);
            else if (stack[i].GetComponent<Canvas>() is { } top)
                top.HasOwnOrder = false;
        }
    }

    private static void SortAlone(SceneObject part, int order)
    {
        var canvas = part.GetOrAddComponent<Canvas>();
        var root = canvas.Root;
        canvas.HasOwnOrder = true;
        canvas.SortingLayer = root.SortingLayer;
        canvas.SortingOrder = root.SortingOrder + order;
    }
}
