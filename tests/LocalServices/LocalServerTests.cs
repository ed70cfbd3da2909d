/*
 * Tests the local server over HTTP. Post signs a JSON body, sends it and parses the reply; Send
 * builds that body from command, user and data, and Text, Code and Bind pick one value out of the
 * answer. The server keeps its state in the temp folder, so a test that disposes it and starts
 * another there sees what outlasts a run. The helpers read _server at the moment of the call, so
 * after a restart they reach the new server.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Kestal.Tests.LocalServices;

public sealed class LocalServerTests : IDisposable
{
    /// <summary>
    /// Post signs with this and Started hands it to the server, so the two must agree or requests
    /// are refused with code 1, as the first row below shows.
    /// </summary>
    private const string Prefix = "prefix__";

    /// <summary>What the game stands for here: every upload but this one is a record that it could load.</summary>
    private const string NoRecord = "{}";

    /// <summary>
    /// Belongs to the test and not to a server, which is how data passes from one server to the
    /// next. As a field initializer it runs before the constructor body, where Started needs its
    /// root.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly HttpClient _client = new();
    private LocalServer _server;

    public LocalServerTests() => _server = Started(TimeProvider.System);

    public void Dispose()
    {
        _client.Dispose();
        // The server goes before the folder, because its database lies in there.
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Only the first row is signed with a foreign prefix; the others pass the signature and fail
    /// later. The mock bind gets the same 99 as a command that does not exist, and a repeated key
    /// counts as unreadable, 999, just like JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"fetchConfig"}""", "another_", 1)]
    [InlineData("""{"cmd":"dance"}""", Prefix, 99)]
    [InlineData("""{"cmd":"thirdPartyMockBind","data":{"token":"anyone"}}""", Prefix, 99)]
    [InlineData("""{"cmd":"login","gameUserId":null}""", Prefix, 18)]
    [InlineData("""{"cmd":"thirdPartyBind","data":[7]}""", Prefix, 19)]
    [InlineData("""{"cmd":"login","cmd":"login"}""", Prefix, 999)]
    [InlineData("""{"cmd":""", Prefix, 999)]
    public async Task ABadRequestIsRefusedWithItsCode(string body, string prefix, int code) =>
        Assert.Equal(code, (int)(await Post(body, prefix))["code"]!);

    [Fact]
    public async Task AnOversizedBodyIsRefused()
    {
        // The client sends its headers first and waits for an answer before the body. Without this
        // the server could refuse and close while the body is still being written, and the client
        // might see a broken connection instead of the 413.
        _client.DefaultRequestHeaders.ExpectContinue = true;
        // One byte over the limit is the smallest body that must fail. It carries no sign header,
        // so the size decides the reply.
        var reply = await _client.PostAsync(_server.Address, new ByteArrayContent(new byte[LocalServer.LargestRequest + 1]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
    }

    [Fact]
    public async Task AnAccountKeepsItsUserAndItsRecordAcrossARestart()
    {
        var user = await Bind("token");
        var version = await Text("userDataSync", user, new { gameUserData = "first" }, "newDataVersion");
        Restart();

        // The same token has to lead back to the stored user, while another token must not, or two
        // players would share one record.
        Assert.Equal(user, await Bind("token"));
        Assert.NotEqual(user, await Bind("another token"));
        Assert.Equal("first", await Text("login", user, null, "gameUserData"));
        Assert.Equal(version, await Text("login", user, null, "dataVersion"));
    }

    [Fact]
    public async Task AnUploadMustBuildOnTheStoredVersion()
    {
        // The quote would end a string literal in SQL, so these uploads work only while the id
        // reaches the database as a value and not as part of the statement.
        const string User = "x'; DROP TABLE users; --";
        // With nothing stored yet there is no version to build on, so "any" is accepted.
        var first = await Text("userDataSync", User, new { gameUserData = "first", dataVersion = "any" }, "newDataVersion");
        var second = await Text("userDataSync", User, new { gameUserData = "second", dataVersion = first }, "newDataVersion");
        // Names the first version although the second is stored by now, so the reply is 23 with
        // the server's version and data, and "third" is not taken.
        var stale = await Send("userDataSync", User, new { gameUserData = "third", dataVersion = first });

        // With three dollar signs only triple braces interpolate, so the JSON's own single and
        // double braces stay text. Comparing the whole string also fixes the order of the
        // properties.
        Assert.Equal(
            $$$"""{"code":23,"data":{"serverDataVersion":"{{{second}}}","serverData":"second"}}""", stale.ToJsonString());
    }

    [Theory]
    [InlineData("login")]
    [InlineData("checkUserStatus")]
    [InlineData("userDataSync")]
    public async Task ABannedUserIsRefusedUntilTheBanIsLifted(string command)
    {
        // The ban comes before rosa has sent anything, so it must hold without an earlier login or
        // upload.
        _server.Accounts.SetBanned("rosa", true);
        Assert.Equal(88, await Code(command, "rosa", new { gameUserData = "record" }));
        _server.Accounts.SetBanned("rosa", false);
        Assert.Equal(0, await Code(command, "rosa", new { gameUserData = "record" }));
    }

    [Fact]
    public async Task AMailIsHandledOnceAndOnlyByItsOwner()
    {
        var id = _server.Mailbox.Post("rosa", new Mail("Hello", "A gift", "Award") { ItemList = [new("item", "101", 5)] });
        // The request names the mail by a string, while the list gives mail_id as a number.
        var handle = new { mail_id = FormattableString.Invariant($"{id}") };
        var mail = (await Send("getUserMailList", "rosa"))["data"]!["mails"]![0]!;

        Assert.Equal((id, 5), ((long)mail["mail_id"]!, (int)mail["item_list"]![0]!["item_count"]!));
        // The stranger tries first: rosa's "success" afterwards shows that the failed attempt left
        // the mail unhandled. A repeat says "handled", an id that does not exist "failed".
        Assert.Equal("failed", await Text("handleMail", "thief", handle, "result"));
        Assert.Equal("success", await Text("handleMail", "rosa", handle, "result"));
        Assert.Equal("handled", await Text("handleMail", "rosa", handle, "result"));
        Assert.Equal("failed", await Text("handleMail", "rosa", new { mail_id = "12345" }, "result"));

        Restart();
        Assert.Equal("handled", await Text("handleMail", "rosa", handle, "result"));
        Assert.Equal("[]", await Text("getUserMailList", "rosa", null, "mails"));
    }

    [Fact]
    public async Task ANewAccountFindsTheWelcomeSetOnceAndItsSurveyLinksToThisServer()
    {
        var user = await Bind("newcomer");
        await Send("login", user);
        // The second login must add nothing: the list below has exactly three mails.
        await Send("login", user);
        var mails = (await Send("getUserMailList", user))["data"]!["mails"]!.AsArray();

        Assert.Equal(["reward", "survey", "text"], mails.Select(mail => (string)mail!["msg_type"]!));
        Assert.Equal([0, 1, 1], mails.Select(mail => (int)mail!["is_importance"]!));
        var survey = mails[1]!;
        Assert.Equal($"{_server.Address}/survey?mail={survey["mail_id"]}", (string)survey["redirect_url"]!);
        var page = await _client.GetStringAsync((string)survey["redirect_url"]!);
        Assert.Contains("device_id", page, StringComparison.Ordinal);

        await Text("userDataSync", user, new { gameUserData = "first" }, "newDataVersion");
        // PostTo gets the folder and no user, so it chooses the account itself; the newcomer, who
        // has just uploaded, is expected. The running server then lists the mail without a
        // restart.
        var posted = MailSet.PostTo(_folder.Root, new Mail("Hi", "", "reward") { ItemList = [new("item", "101", 50)] });
        Assert.Equal(user, posted?.User);
        Assert.Equal(mails.Count + 1, (await Send("getUserMailList", user))["data"]!["mails"]!.AsArray().Count);
    }

    [Fact]
    public async Task AnOrderIsConfirmedOnceInARunUntilItsGoodsWereGiven()
    {
        const string Check = "checkMervalePaymentOrder";
        // Setup 1 asks for the order to be confirmed and setup 2 reports its goods as given.
        // Another user's order gives 999, and a second setup 1 in the same run 97.
        var verify = new { orderId = _server.Orders.RecordPayment("rosa", "3").Id, setup = 1 };

        Assert.Equal(999, await Code(Check, "thief", verify));
        Assert.Equal("1", await Text(Check, "rosa", verify, "currentSetup"));
        Assert.Equal(97, await Code(Check, "rosa", verify));

        Restart();
        // Setup 2 has not come yet, so after the restart the order is still listed and may be
        // confirmed again. Once it has come, the next restart finds the list empty and setup 1
        // refused.
        Assert.Contains(verify.orderId, await Text("getUncheckOrder", "rosa", null, "order_list"));
        Assert.Equal(0, await Code(Check, "rosa", verify));
        Assert.Equal(0, await Code(Check, "rosa", verify with { setup = 2 }));

        Restart();
        Assert.Equal("[]", await Text("getUncheckOrder", "rosa", null, "order_list"));
        Assert.Equal(97, await Code(Check, "rosa", verify));
    }

    [Fact]
    public async Task AnUploadThatIsNoRecordIsRefusedAndTheCopyKept()
    {
        var version = await Text("userDataSync", "rosa", new { gameUserData = "first" }, "newDataVersion");

        Assert.Equal(19, await Code("userDataSync", "rosa", new { gameUserData = NoRecord, dataVersion = version }));
        // A wrong version alone would bring 23, as in the stale upload above. Getting 19 shows
        // that the record is checked before the version.
        Assert.Equal(19, await Code("userDataSync", "rosa", new { gameUserData = NoRecord, dataVersion = "1234" }));
        Assert.Equal(new Account("rosa", version, "first"), _server.Accounts.Get("rosa"));
    }

    [Theory]
    [InlineData("no database")]
    [InlineData("damaged pages")]
    [InlineData("truncated")]
    public async Task ADamagedDatabaseIsKeptAsideAndMadeAgainAndTakesTheDevicesRecordAsAFirstUpload(string damage)
    {
        var version = await Text("userDataSync", "rosa", new { gameUserData = "first" }, "newDataVersion");
        // The server has to let go of the database before the test reads and overwrites the file.
        _server.Dispose();
        var path = _folder["server.db"];
        var damaged = Damaged(File.ReadAllBytes(path), damage);
        File.WriteAllBytes(path, damaged);

        _server = Started(TimeProvider.System);
        Assert.Equal(new Account("rosa"), _server.Accounts.Get("rosa"));
        Assert.Contains(_server.Orders.RecordPayment("rosa", "3").Id, await Text("getUncheckOrder", "rosa", null, "order_list"));
        // The device still names a version from the lost database. The new one holds no copy for
        // rosa, so the upload is taken as a first one instead of being refused with 23.
        Assert.Equal(0, await Code("userDataSync", "rosa", new { gameUserData = "second", dataVersion = version }));
        Assert.Equal("second", await Text("login", "rosa", null, "gameUserData"));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged-1"));

        static byte[] Damaged(byte[] whole, string damage)
        {
            // The file's first page is its header and schema; the tables' pages follow.
            const int PageSize = 4096;
            // A fixed pattern keeps runs repeatable. The cast keeps the low eight bits: i = 0
            // gives 13, and i = 1 gives 7932, which becomes 252.
            var garbage = Enumerable.Range(0, PageSize).Select(i => (byte)((i * 7919) + 13)).ToArray();
            // "damaged pages" overwrites only the second page, so the header still looks right and
            // the harm lies in the tables. "truncated" keeps 4196 bytes, which ends 100 bytes into
            // the second page. Both need a database of at least two pages.
            return damage switch
            {
                "no database" => garbage,
                "damaged pages" => [.. whole[..PageSize], .. garbage, .. whole[(2 * PageSize)..]],
                _ => [.. whole[..(PageSize + 100)]],
            };
        }
    }

    [Theory]
    [InlineData("/terms", HttpStatusCode.OK)]
    [InlineData("/privacy", HttpStatusCode.OK)]
    [InlineData(LocalServer.RatePage, HttpStatusCode.OK)]
    [InlineData("/zenti/prod/Android/1.0.0/update.json", HttpStatusCode.OK)]
    [InlineData("/zenti/prod/Android/1.0.0/files/missing", HttpStatusCode.NotFound)]
    [InlineData("/zenti/prod/Android/1.0.0/..%2Fsecret", HttpStatusCode.NotFound)]
    [InlineData("/zenti/prod/Android/1.0.0/..%5Csecret", HttpStatusCode.NotFound)]
    public async Task PagesAndUpdatesAreServedAndNothingElse(string path, HttpStatusCode status)
    {
        // Puts a real file of that name in the folder, so that a 404 for the ".." rows does not
        // come merely from its absence. Their separators are escaped because the client would
        // otherwise resolve ".." before sending.
        _folder.Write("secret", "token");
        Assert.Equal(status, (await _client.GetAsync(_server.Address + path)).StatusCode);
    }

    [Fact]
    public async Task TheScheduleRecursFromTheFirstFetchAndServesEachOccurrenceUnderAnIdOfItsOwn()
    {
        const long Day = 86400;
        var clock = new StoppedClock(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
        // The schedule counts from the first fetch, so the server with the stopped clock must take
        // over before any fetchConfig is sent.
        _server.Dispose();
        _server = Started(clock);
        var first = Windows(await Send("fetchConfig", ""));

        clock.Now += TimeSpan.FromDays(8);
        // A new server on the same folder must go on from the stored start and not begin a
        // schedule of its own.
        _server.Dispose();
        _server = Started(clock);
        var later = Windows(await Send("fetchConfig", ""));

        // The schedule begins at the start of the first fetch's day, 08:00 before it.
        const long Start = 1_800_000_000 - (8 * 3600);
        Assert.Equal(
            [(11, Start, Start + (5 * Day)), (12, Start, Start + (4 * Day)), (13, Start, Start + (7 * Day)), (14, Start, Start + (3 * Day)),
                (15, Start + (2 * Day), Start + (8 * Day)), (16, Start + Day, Start + (6 * Day)), (17, Start, Start + (3 * Day)),
                (18, Start, Start + (3 * Day))],
            first);
        // The fetch comes 8 days and 8 hours after Start, when the first windows are all over, so
        // the second ones are given, with 1000 added to the id. Activity 14 recurs after 6 days,
        // so its window from day 6 to 9 is already running, while that of 11, from day 10 to 15,
        // is still to come.
        Assert.Equal(
            [(1011, Start + (10 * Day), Start + (15 * Day)), (1012, Start + (8 * Day), Start + (12 * Day)),
                (1013, Start + (14 * Day), Start + (21 * Day)), (1014, Start + (6 * Day), Start + (9 * Day)),
                (1015, Start + (14 * Day), Start + (20 * Day)), (1016, Start + (11 * Day), Start + (16 * Day)),
                (1017, Start + (6 * Day), Start + (9 * Day)), (1018, Start + (7 * Day), Start + (10 * Day))],
            later);

        static List<(long, long, long)> Windows(JsonNode reply) =>
        [
            .. reply["data"]!["activities"]!.AsArray().Select(entry =>
                ((long)entry!["id"]!, (long)entry["begin"]!, (long)entry["end"]!)),
        ];
    }

    private void Restart()
    {
        // The old server must be gone first, as both work on the same folder.
        _server.Dispose();
        _server = Started(TimeProvider.System);
    }

    private LocalServer Started(TimeProvider clock) =>
        new(new ServerOptions(_folder.Root, Prefix, clock, record => record != NoRecord));

    /// <summary>
    /// The user is left empty because the reply is what names it.
    /// </summary>
    private Task<string> Bind(string token) => Text("thirdPartyBind", "", new { token }, "gameUserId");

    private async Task<int> Code(string cmd, string user, object? data) => (int)(await Send(cmd, user, data))["code"]!;

    /// <summary>
    /// A string comes back without quotes and an array as JSON text, which is why tests compare
    /// with "[]". A reply without data or without the key throws, so an unexpected refusal fails
    /// the test.
    /// </summary>
    private async Task<string> Text(string cmd, string user, object? data, string key) =>
        (await Send(cmd, user, data))["data"]![key]!.ToString();

    /// <summary>
    /// The parameter names become the JSON property names, so renaming one changes the request.
    /// </summary>
    private Task<JsonNode> Send(string cmd, string gameUserId, object? data = null) =>
        Post(System.Text.Json.JsonSerializer.Serialize(new { gameUserId, cmd, data }), Prefix);

    private async Task<JsonNode> Post(string body, string prefix)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _server.Address) { Content = new StringContent(body) };
        // The hash covers the prefix and the body in UTF-8, which is also how StringContent
        // encodes the body, so the signed bytes are those sent.
        request.Headers.Add("sign", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(prefix + body))));
        return JsonNode.Parse(await (await _client.SendAsync(request)).Content.ReadAsStringAsync())!;
    }

    /// <summary>
    /// Time moves only when a test sets Now. Only GetUtcNow is replaced; timers made through this
    /// provider still run on system time.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
