using System.CommandLine;
using System.Globalization;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>The command that posts a mail to the player of a data folder, also while the game runs.</summary>
public static class MailCommand
{
    private const string Name = "mail";
    private const string ItemType = "item";

    private static readonly string[] Kinds = ["reward", "compensate", "survey", "text"];

    public static Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "The game's data folder.", Required = true };
        var kind = new Option<string>("--kind") { Description = "reward, compensate, survey or text.", Required = true };
        kind.AcceptOnlyFromAmong(Kinds);
        var items = new Option<string[]>("--item") { Description = "An item as ID:COUNT; may be given again.", AllowMultipleArgumentsPerToken = false };
        var ordinary = new Option<bool>("--ordinary") { Description = "Leave the mail unmarked: no red point." };
        var command = new Command(Name, "Post a mail to the player of a data folder.") { folder, kind, items, ordinary };
        command.SetAction(given => Post(
            given.GetValue(folder)!, given.GetValue(kind)!, given.GetValue(items) ?? [], given.GetValue(ordinary)));
        return command;
    }

    private static int Post(string dataFolder, string kind, string[] items, bool isOrdinary)
    {
        List<MailItem> gifts = [];
        foreach (var item in items)
        {
            if (item.Split(':') is not [var id, var count] || !int.TryParse(id, CultureInfo.InvariantCulture, out _)
                || !int.TryParse(count, CultureInfo.InvariantCulture, out var number))
            {
                Console.Error.WriteLine($"An item is ID:COUNT, not \"{item}\".");
                return 2;
            }

            gifts.Add(new MailItem(ItemType, id, number));
        }

        var mail = new Mail($"A {kind} mail", "Posted from the tools.", kind) { IsImportance = isOrdinary ? 1 : 0, ItemList = gifts };
        if (MailSet.PostTo(Path.Combine(dataFolder, DesktopServices.FolderName), mail) is not var (user, mailId))
        {
            Console.Error.WriteLine($"No player has stored a record in {dataFolder} yet.");
            return 1;
        }

        Console.WriteLine($"Mail {mailId} is waiting for player {user}.");
        return 0;
    }
}
