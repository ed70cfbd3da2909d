using Kestal.LocalServices;
using Kestal.Net;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The mail icon of a new player's home page, the welcome mails one after another, and a mail with a dress.</summary>
public sealed class MailShots : ShotSet
{
    private const string Icon = "MailIcon(Clone)";
    private const string Popup = "PopUpUserMail(Clone)";
    private const string DressId = "1501";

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
        new("mail-dress", game =>
        {
            game.Click($"{Popup}/Later");
            var services = (DesktopServices)game.Host.Services!;
            services.Server.Mailbox.Post(ZentiServer.UserId!, new LocalServices.Mail("A dress", "Sewn for you.", "reward")
            {
                ItemList = [new MailItem("item", DressId, 1), new MailItem("item", "101", 100)],
            });
            var fetches = MailManager.Instance.fetchCount;
            MailManager.Instance.GetMailsFromSer();
            game.RunUntil(() => MailManager.Instance.fetchCount > fetches);
            while (MailManager.Instance.GetFirstMail() is { } first && first.MailProps.All(prop => prop.item_id != DressId))
                MailManager.Instance.DelayHandleMail(first);
            Opened("").Arrange(game);
        }),
        new("mail-dress-flying", game =>
        {
            game.Click($"{Popup}/Claim");
            game.RunFor(1.2f);
        }),
    ];

    private static Shot Opened(string name) => new(name, game =>
    {
        game.RunUntil(() => game.World.Find(Popup) is null && !Popups.Instance.stack.Any());
        game.RunFor(0.5f);
        game.Click($"{Icon}");
        game.RunFor(1.2f);
    });
}
