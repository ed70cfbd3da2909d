using Kestal.Screens;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// The open story book's pages in a guide's space, inside the red edge round them: a lesson's arrow on the book stays on
/// them even where the screen has room beyond.
/// </summary>
public static class StoryBookPages
{
    /// <summary>How far the book's red edge reaches in from its cover's rim, in the guide's space.</summary>
    public const float Edge = 30;

    /// <summary>The pages, or null while no story book is open.</summary>
    public static Rect? In(Transform space)
    {
        if (Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject.GetComponent<PopupStory>() is not { } book)
            return null;

        var cover = book.pageAe.Transform;
        var (middle, size) = (GuideSpace.OfElement(space, cover).XY(), GuideSpace.SizeOf(space, cover));
        return Rect.Around(middle, size - new Vector2(2 * Edge));
    }
}
