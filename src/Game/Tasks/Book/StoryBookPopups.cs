/*
 * Adds the story book's popups to PopupUtils as static members, so callers write
 * PopupUtils.Story() and the like. Each opens a popup by its template name, and those that need
 * data or callbacks set them in the configuring callback given to Open. The results are nullable,
 * so callers must allow for no popup.
 */
namespace Kestal.Tasks;

/// <summary>The popups of the story book.</summary>
public static class StoryBookPopups
{
    extension(PopupUtils)
    {
        public static BasePopup? Story() => PopupUtils.Open<PopupStory>(PopupStory.TemplateName);

        /// <summary>The star popup that the star counter opens.</summary>
        public static BasePopup? Action() => PopupUtils.Open<PopupActionAnim>(PopupActionAnim.TemplateName);

        /// <summary>Too few stars. Callers add to its continue listener.</summary>
        public static PopUpActionNotEnough? ActionNotEnough(Action? onClose)
        {
            // Filled in by the callback below, so the result is null unless that callback has run
            // by the time Open returns.
            PopUpActionNotEnough? shown = null;
            PopupUtils.Open<PopUpActionNotEnough>(PopUpActionNotEnough.TemplateName, popup =>
            {
                popup.OnCloseBtnClickedListener = onClose;
                shown = popup;
            });
            return shown;
        }

        public static BasePopup? TomelPage(List<DataStory> stories, int index) =>
            PopupUtils.Open<PopupTomelPage>(PopupTomelPage.TemplateName, page => page.Init(stories, index));

        public static BasePopup? RoseSelect(List<int> npcIds, Action<int>? selected) =>
            PopupUtils.Open<PopupRoseSelect>(PopupRoseSelect.TemplateName, rose =>
            {
                // Init comes before the callback is attached, so a choice raised during Init would
                // not reach selected.
                rose.Init(npcIds);
                rose.OnRoleSelectCB = selected;
            });

        public static BasePopup? StoryPrologue(int sectionId, Action? exited) =>
            PopupUtils.Open<PopupStoryPrologue>(PopupStoryPrologue.TemplateName, prologue =>
            {
                prologue.Init(sectionId);
                prologue.exitCB = exited;
            });
    }
}
