using Kestal.UI;

namespace Kestal.Tools;

/// <summary>A change of language, from the list to the home page rebuilt in the other language.</summary>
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
            game.World.ActiveObjects().Select(part => part.GetComponent<I18n.LanguageItem>())
                .First(item => item is { btn.Interactable: true })!.OnClicked();
            game.RunFor(1);
        }),
        new("language-loading", game =>
        {
            game.Click("Ok");
            game.RunFor(3.1f);
        }),
        new("language-home", game => game.RunFor(5)),
    ];
}
