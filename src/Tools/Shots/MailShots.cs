/*
 * Takes a new player's mails through opening, claiming and putting off, each shot going on from
 * the state the last one left. Mails of the shots' own are posted to the local server's mailbox,
 * fetched by the mail manager and brought to the front of its list before the icon is clicked. The
 * shots must therefore run in their listed order.
 */
using Kestal.LocalServices;
using Kestal.Net;
using Kestal.Screens;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The mail icon of a new player's home page, the welcome mails one after another, an amends and a mail with a dress.</summary>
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
        new("mail-compensate", game =>
        {
            Post(game, new LocalServices.Mail("With our apologies", "The clock stopped for a while.", "compensate")
            {
                ItemList = [new MailItem("item", "101", 200), new MailItem("item", "104", 1)],
            });
            MoveFirst(mail => mail.msg_type == MailType.compensate);
            // Borrows only the steps of the shot that Opened builds; its empty name is never used.
            Opened("").Arrange(game);
        }),
        new("mail-compensate-claimed", game =>
        {
            game.Click($"{Popup}/Claim");
            game.RunUntil(() => game.World.Find(Popup) is null);
            game.RunFor(1);
        }),
        Opened("mail-survey"),
        new("mail-dress", game =>
        {
            // Puts the survey mail away, since Opened waits for the mail popup to be gone before
            // it clicks the icon.
            game.Click($"{Popup}/Later");
            Post(game, new LocalServices.Mail("A dress", "Sewn for you.", "reward")
            {
                ItemList = [new MailItem("item", DressId, 1), new MailItem("item", "101", 100)],
            });
            MoveFirst(mail => mail.MailProps.Any(prop => prop.item_id == DressId));
            Opened("").Arrange(game);
        }),
        new("mail-dress-flying", game =>
        {
            game.Click($"{Popup}/Claim");
            game.RunFor(1.2f);
        }),
    ];

    /// <summary>Posts a mail through the local server, as the game's server would, and fetches the list again.</summary>
    private static void Post(GameDriver game, LocalServices.Mail mail)
    {
        var services = (DesktopServices)game.Host.Services!;
        services.Server.Mailbox.Post(ZentiServer.UserId!, mail);
        // Read before the request, so that a fetch which ends at once still counts as a new one.
        var fetches = MailManager.Instance.fetchCount;
        MailManager.Instance.GetMailsFromSer();
        game.RunUntil(() => MailManager.Instance.fetchCount > fetches);
    }

    /// <summary>
    /// Puts off the mail at the front until the wanted one is there, and ends quietly if the list
    /// runs empty. No frame runs in the loop, so DelayHandleMail must change the first mail at
    /// once.
    /// </summary>
    private static void MoveFirst(Func<Screens.Mail, bool> isIt)
    {
        while (MailManager.Instance.GetFirstMail() is { } first && !isIt(first))
            MailManager.Instance.DelayHandleMail(first);
    }

    private static Shot Opened(string name) => new(name, game =>
    {
        game.RunUntil(() => game.World.Find(Popup) is null && !Popups.Instance.stack.Any());
        game.RunFor(0.5f);
        game.Click($"{Icon}");
        game.RunFor(1.2f);
    });
}
