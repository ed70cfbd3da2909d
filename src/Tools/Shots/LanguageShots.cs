/*
 * Opens the language list from the home page, picks a language and accepts the question, each shot
 * acting on the screen the one before it left open.
 */
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The three screens of a change of language.</summary>
public sealed class LanguageShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("language-list", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            PopupUtils.SetLanguage();
            game.RunFor(1);
        }),
        new("language-question", game =>
        {
            // Objects without a language item give null and fail the pattern, as do items whose
            // button is disabled.
            game.World.ActiveObjects().Select(part => part.GetComponent<I18n.LanguageItem>())
                .First(item => item is { btn.Interactable: true })!.OnClicked();
            game.RunFor(1);
        }),
        new("language-loading", game =>
        {
            game.Click("Ok");
            game.RunFor(1.2f);
        }),
    ];
}
