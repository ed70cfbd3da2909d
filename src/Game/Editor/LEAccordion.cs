/*
 * Tracks which panel of a column is open solely by its layout element's flexible height, 1 for
 * open and 0 for shut, and swaps those heights and the highlights together in ExpandElement.
 */
namespace Kestal.LevelEditor;

/// <summary>The side column of titled panels, one of which is open at a time.</summary>
public sealed class LEAccordion : Component
{
    public List<LayoutElement> elements = [];

    public LEPannel? Expanded => elements.FirstOrDefault(each => each.FlexibleHeight >= 1)?.SceneObject.GetComponent<LEPannel>();

    public void ExpandElement(Transform trans)
    {
        if (trans.SceneObject.GetComponent<LayoutElement>() is not { } chosen)
            return;

        trans.SceneObject.GetComponent<LEPannel>()?.OnHighlight(true);
        // An element that is already open only gets its highlight again; the heights stay as they
        // are.
        if (chosen.FlexibleHeight >= 1)
            return;

        foreach (var element in elements)
        {
            var isChosen = element == chosen;
            element.FlexibleHeight = isChosen ? 1 : 0;
            element.SceneObject.GetComponent<LEPannel>()?.OnHighlight(isChosen);
        }
    }

    protected override void OnCreate()
    {
        // All heights go to 0 first, because ExpandElement returns early for an element whose
        // height is already 1.
        foreach (var element in elements)
            element.FlexibleHeight = 0;
        if (elements.Count > 0)
            ExpandElement(elements[0].Transform);
    }
}
