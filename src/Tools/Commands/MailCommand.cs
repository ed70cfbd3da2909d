/*
 * Posts one mail straight into the database of the game's local server. Post first checks that the
 * database exists, then has Gifts turn the ID:COUNT texts into items, and only then builds the
 * mail and gives it to MailSet. Gifts checks the ids against ItemTable where the tables can be
 * read. Any refusal along the way is written to the error writer and becomes the exit code, with
 * no mail posted.
 */
using System.CommandLine;
using System.Globalization;
using Kestal.LocalServices;
using Microsoft.Data.Sqlite;

namespace Kestal.Tools;

/// <summary>The command that posts a mail to the player of a data folder, also while the game runs.</summary>
public static class MailCommand
{
    /// <summary>More than any award of the game gives at once.</summary>
    public const int MostItems = 10;

    /// <summary>The most of one item, far above any award, and far below what would overflow a purse.</summary>
    public const int MostOfOne = 1_000_000;

    /// <summary>
    /// These three are what Post returns and so the exit codes of the command; a script can tell a
    /// bad item from a mail that could not be posted.
    /// </summary>
    public const int Posted = 0;
    public const int NotPosted = 1;
    public const int BadItem = 2;

    private const string Name = "mail";
    private const string ItemType = "item";

    private static readonly string[] Kinds = ["reward", "compensate", "survey", "text"];

    public static Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "The game's data folder.", Required = true };
        var kind = new Option<string>("--kind") { Description = "reward, compensate, survey or text.", Required = true };
        // The parser turns other kinds away here; Post does not check the kind again, so a direct
        // caller must pass a valid one.
        kind.AcceptOnlyFromAmong(Kinds);
        var items = new Option<string[]>("--item")
        {
            Description = $"An item as ID:COUNT, an id of the game's item or dress tables and a count from 1 to {MostOfOne}; up to {MostItems}.",
            AllowMultipleArgumentsPerToken = false,
        };
        var ordinary = new Option<bool>("--ordinary") { Description = "Leave the mail unmarked: no red point." };
        var command = new Command(Name, "Post a mail to the player of a data folder.") { folder, kind, items, ordinary };
        command.SetAction(given => Post(
            given.GetValue(folder)!, given.GetValue(kind)!, given.GetValue(items) ?? [], given.GetValue(ordinary), Console.Out, Console.Error));
        return command;
    }

    /// <summary>Posts the mail, or says why not; nothing is made in a folder that is not a game's data folder.</summary>
    /// <returns>The exit code.</returns>
    public static int Post(string dataFolder, string kind, IReadOnlyList<string> items, bool isOrdinary, TextWriter output, TextWriter errors)
    {
        var services = Path.Combine(dataFolder, DesktopServices.FolderName);
        var database = Path.Combine(services, LocalServer.DatabaseName);
        // Checked before anything opens the database, so that a mistyped folder gets an
        // explanation instead of new files.
        if (!File.Exists(database))
        {
            errors.WriteLine($"{dataFolder} is not a game's data folder: it has no {Path.Combine(DesktopServices.FolderName, LocalServer.DatabaseName)}. "
                + "Name the folder that the game keeps its progress in (its --data-dir), once the game has started there.");
            return NotPosted;
        }

        if (Gifts(dataFolder, items, errors) is not { } gifts)
            return BadItem;

        // The number runs against the name: a marked mail carries 0, and --ordinary sets 1.
        var mail = new Mail($"A {kind} mail", "Posted from the tools.", kind) { IsImportance = isOrdinary ? 1 : 0, ItemList = gifts };
        try
        {
            // The pattern fails only on null, which here means that there is no player to post to;
            // otherwise it unpacks the player and the new mail's id.
            if (MailSet.PostTo(services, mail) is not var (user, mailId))
            {
                errors.WriteLine($"No player has stored a record in {dataFolder} yet.");
                return NotPosted;
            }

            output.WriteLine($"Mail {mailId} is waiting for player {user}.");
            return Posted;
        }
        catch (SqliteException error)
        {
            errors.WriteLine($"The game's server database {database} cannot be written: {error.Message}");
            return NotPosted;
        }
    }

    /// <summary>The items as the mail gives them, or null after saying what is wrong with one.</summary>
    private static List<MailItem>? Gifts(string dataFolder, IReadOnlyList<string> items, TextWriter errors)
    {
        // Counts entries, not different ids: the same id named twice takes two of the ten places
        // and stays two gifts.
        if (items.Count > MostItems)
        {
            errors.WriteLine($"A mail gives at most {MostItems} items, not {items.Count}.");
            return null;
        }

        var source = "";
        // The tables are read only when there are items to check, so a mail without items needs
        // none.
        var known = items.Count > 0 ? ItemTable.Read(dataFolder, out source) : null;
        // Unreadable tables are no refusal: known stays null, the check of ids below is skipped,
        // and the mail can still be posted after this warning.
        if (items.Count > 0 && known is null)
            errors.WriteLine($"The item ids are not checked: the game's tables are in {source}.");

        List<MailItem> gifts = [];
        foreach (var item in items)
        {
            // The id takes digits only, while the count may have a sign. So "12:-3" passes here
            // and is refused below with the clearer message about the range, whereas "-12:3", "12"
            // and "12:3:4" are refused here.
            if (item.Split(':') is not [var id, var count] || !int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var itemId)
                || !int.TryParse(count, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                errors.WriteLine($"An item is ID:COUNT, two whole numbers, not \"{item}\".");
                return null;
            }

            if (number is < 1 or > MostOfOne)
            {
                errors.WriteLine($"The count of item {itemId} must be from 1 to {MostOfOne}, not {number}.");
                return null;
            }

            if (known is not null && !known.Contains(itemId))
            {
                errors.WriteLine($"The game has no item or dress {itemId} in its tables, in {source}.");
                return null;
            }

            // The id is written anew from the number, so "0012:3" gives item "12".
            gifts.Add(new MailItem(ItemType, itemId.ToString(CultureInfo.InvariantCulture), number));
        }

        return gifts;
    }
}
