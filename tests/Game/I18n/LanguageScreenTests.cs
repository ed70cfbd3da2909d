/*
 * Drives the language popup from the first click to the reloaded game. Choose clicks an item,
 * compares the question it raises with the texts of zh and of the running language, then answers
 * it by the label of a button. Cancel must leave language and popup as they were, while Ok must
 * show the loading screen, store the choice and leave no popup behind. The language is shared
 * state, so the test switches back to en before it ends.
 */
using Kestal.Tasks;
using Kestal.Tests.UI;

namespace Kestal.Tests.I18n;

public sealed class LanguageScreenTests : InterfaceStage
{
    [Fact]
    public void OnlyAConfirmedChoiceSwitchesAndTheLoadingScreenLeavesAfterwards()
    {
        var languages = LanguageManager.Instance;
        var items = PopupUtils.SetLanguage()!.SceneObject.GetComponentsInChildren<LanguageItem>();
        Settle();

        // A click on the first item raises no question, so the stack still holds just the language
        // popup.
        items[0].OnClicked();
        Assert.Single(Popups.Instance.stack);
        Choose(items[1], answer: "Cancel");
        Assert.Equal(("en", nameof(PopUpLanguage)), (languages.CurrLang, Popups.Instance.topPopup!.popupKey));

        Choose(items[1], answer: "Ok");
        Assert.Equal([nameof(UILanguageLoading)], NamesOn(UILayerNames.Top));
        TestGame.RunUntil(() => !NamesOn(UILayerNames.Top).Any());

        Assert.Equal(("zh", "zh"), (languages.CurrLang, TestGame.Host.Preferences.GetText(LanguageManager.PreferenceKey)));
        Assert.False(Popups.Instance.HasPopup);
        languages.SwitchTo("en");

        // The game entered again in the new language: on the home page, or in the opening for a record that has not played it,
        // which stops here.
        TestGame.RunUntil(() => TaskManager.Instance.TaskContext is not null || Pages.Instance.IsIn(Pages.Main));
        TaskManager.Instance.EndTask();
    }

    private void Choose(LanguageItem item, string answer)
    {
        item.OnClicked();
        Settle();
        var question = LanguageManager.Instance.allLangs["zh"].question!;
        var asked = World.Current.FindComponent<PopupCheckLanguage>()!;
        Assert.Equal(
            (question.title, question.text, question.yes, question.no),
            (asked.title.text, asked.body.text, asked.yes.text, asked.no.text));
        // The main texts are in zh, the language being offered; these asides repeat them in the
        // language still running.
        Assert.Equal(
            [(true, LangUtil.Get("k.ui_language_question")), (true, LangUtil.Get("k.ui_confirm")), (true, LangUtil.Get("k.ui_cancel"))],
            [.. new[] { asked.aside, asked.yesAside, asked.noAside }.Select(text => (text.SceneObject.IsActive, text.text))]);
        Pointer.Click(answer);
        Settle();
    }
}
