using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The mail icon of a new player's home page, and the welcome mails one after another.</summary>
public sealed class MailShots : ShotSet
{
    private const string Icon = "MailIcon(Clone)";
    private const string Popup = "PopUpUserMail(Clone)";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("mail-home", game =>
        {
            game.EnterGame();
            game.WaitForHome();
            game.RunUntil(() => game.World.Find(Icon) is not null);
            game.RunFor(1.5f);
        }),
        Opened("mail-reward"),
        new("mail-reward-flying", game =>
        {
            game.Click($"{Popup}/Claim");
            game.RunFor(1.2f);
        }),
        Opened("mail-compensate"),
        new("mail-compensate-claimed", game =>
        {
            game.Click($"{Popup}/Claim");
            game.RunUntil(() => game.World.Find(Popup) is null);
            game.RunFor(1);
        }),
        Opened("mail-survey"),
    ];

    private static Shot Opened(string name) => new(name, game =>
    {
        game.RunUntil(() => game.World.Find(Popup) is null && !Popups.Instance.stack.Any());
        game.RunFor(0.5f);
        game.Click($"{Icon}");
        game.RunFor(1.2f);
    });
}
