/*
 * Runs MailCommand against a temporary data folder and checks its exit code, its printed words and
 * what the folder or the mailbox holds afterwards. PlayerFolder prepares a folder with a server
 * and one player, and Post then runs the command on the same folder while that server is still
 * open. The server's mailbox therefore shows what the command wrote. xUnit creates the class anew
 * for each case, so no case sees another's folder.
 */
using System.Text.Json.Nodes;
using Kestal.LocalServices;

namespace Kestal.Tests.Tools;

/// <summary>The mail tool, on data folders of a player, on folders that are none, and with items that the game has not.</summary>
public sealed class MailCommandTests : IDisposable
{
    /// <summary>
    /// Post is not given this id: the command has to find the player in the server's data, where
    /// PlayerFolder stores it.
    /// </summary>
    private const string Player = "rosa";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("Services/")]
    [InlineData("Services/server.db-journal")]
    [InlineData("User/user.json")]
    public void AFolderWithoutTheServersDatabaseIsNamedAsNoDataFolderAndNothingIsMadeInIt(string holds)
    {
        // A trailing slash asks for a directory, other text for a file, and an empty string leaves
        // the folder bare.
        if (holds.EndsWith('/'))
            Directory.CreateDirectory(_folder[holds]);
        else if (holds.Length > 0)
            _folder.Write(holds, "{}");
        // Taken after the setup, so that any file or directory made by the command itself shows as
        // a difference.
        var before = Listing();

        var (code, _, errors) = Post(["101:5"]);
        Assert.Equal(MailCommand.NotPosted, code);
        Assert.Contains("is not a game's data folder", errors, StringComparison.Ordinal);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void ADatabaseThatCannotBeReadIsSaidSoAndLeftAsItWas()
    {
        _folder.Write("Services/server.db", "not a database");
        // With no items in the mail, a bad item cannot be the reason for the refusal.
        var (code, _, errors) = Post([]);
        Assert.Equal(MailCommand.NotPosted, code);
        Assert.Contains("cannot be written", errors, StringComparison.Ordinal);
        Assert.Equal(["Services/server.db"], _folder.Files);
        Assert.Equal("not a database", File.ReadAllText(_folder["Services/server.db"]));
    }

    /// <summary>
    /// A count that parses but lies outside 1 to 1000000 is a range fault; 2147483648 is one more
    /// than an int holds, so it fails as bad form instead. Item 1110 is in the shipped tables, as a
    /// later test shows, but not in the unpacked ones here, which take precedence.
    /// </summary>
    [Theory]
    [InlineData("999:1", "no item or dress 999")]
    [InlineData("1110:1", "no item or dress 1110")]
    [InlineData("101:-5", "from 1 to")]
    [InlineData("101:0", "from 1 to")]
    [InlineData("101:1000001", "from 1 to")]
    [InlineData("-101:5", "ID:COUNT")]
    [InlineData("101", "ID:COUNT")]
    [InlineData("coin:5", "ID:COUNT")]
    [InlineData("101:2147483648", "ID:COUNT")]
    public void AnItemThatTheGameHasNotOrACountOutOfRangeIsRefusedAndNothingPosted(string item, string says)
    {
        using var server = PlayerFolder(items: [101, 102], dresses: [1501]);
        // The good item goes first, to show that one bad item stops the whole mail.
        var (code, _, errors) = Post(["102:1", item]);
        Assert.Equal(MailCommand.BadItem, code);
        Assert.Contains(says, errors, StringComparison.Ordinal);
        Assert.Empty(server.Mailbox.WaitingFor(Player));
    }

    [Fact]
    public void AMailOfKnownItemsIsPostedUpToTheMostAndOneItemMoreIsRefused()
    {
        using var server = PlayerFolder(items: [101, 102], dresses: [1501]);
        // Comes to exactly MostItems entries, each 101 at the highest count allowed. The limit
        // counts entries, not different ids, as the 101 repeats.
        var most = Enumerable.Repeat("101:1000000", MailCommand.MostItems - 1).Append("1501:1").ToArray();
        var (code, output, _) = Post(most);
        Assert.Equal((MailCommand.Posted, $"Mail 1 is waiting for player {Player}."), (code, output.Trim()));
        var items = server.Mailbox.WaitingFor(Player).Single()!["item_list"]!.AsArray();
        Assert.Equal(["101", "1501"], items.Select(gift => (string)gift!["item_id"]!).Distinct());

        var (tooMany, _, errors) = Post([.. most, "102:1"]);
        Assert.Equal(MailCommand.BadItem, tooMany);
        Assert.Contains($"at most {MailCommand.MostItems} items", errors, StringComparison.Ordinal);
        Assert.Single(server.Mailbox.WaitingFor(Player));
    }

    [Fact]
    public void BeforeTheGameHasUnpackedItsTablesTheItemsAreCheckedAgainstTheShippedOnes()
    {
        // Null items leave config.json unwritten, which is what sends the command to the shipped
        // tables.
        using var server = PlayerFolder(items: null, dresses: null);
        Assert.Equal(MailCommand.BadItem, Post(["999:1"]).Code);
        Assert.Equal(MailCommand.Posted, Post(["101:50", "1110:1"]).Code);
        Assert.Single(server.Mailbox.WaitingFor(Player));
    }

    /// <summary>A data folder whose server holds one player, and whose unpacked tables list these ids, or none at all.</summary>
    private LocalServer PlayerFolder(int[]? items, int[]? dresses)
    {
        // Dresses count only when items are given, as both tables go into one file.
        if (items is not null)
        {
            var rows = (int[] ids) => new JsonArray([.. ids.Select(id => new JsonObject { ["id"] = id })]);
            _folder.Write("Data/files/config.json", new JsonObject { ["DataItem"] = rows(items), ["DataDressRC1"] = rows(dresses ?? []) }.ToJsonString());
        }

        // The server is returned open, and the caller must dispose of it.
        var server = new LocalServer(new ServerOptions(_folder["Services"], "prefix__", TimeProvider.System, _ => true));
        server.Accounts.Store(Player, "record");
        return server;
    }

    private (int Code, string Output, string Errors) Post(string[] items)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = MailCommand.Post(_folder.Root, "reward", items, isOrdinary: false, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Sorted because the file system promises no order; directories are listed too, so even an
    /// empty new one is noticed.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.GetFileSystemEntries(_folder.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
