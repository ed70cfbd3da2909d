/*
 * Runs the developer file server on a loopback port over a temporary folder and checks its answers
 * across real connections. The constructor switches to debug mode, without which the server will
 * not start, and writes four files; tests then start the server themselves, often after changing
 * the folder or the type table. Get and Upload use HttpClient, while RawGet, Raw and RawOn write a
 * request exactly as given, for paths and bodies HttpClient would tidy up first. Each start gives
 * a new token. Dispose stops the server before its folder is removed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Kestal.DevTools;

namespace Kestal.Tests.DevTools;

public sealed class FileServerTests : IDisposable
{
    /// <summary>
    /// Held without the two dashes that multipart puts before each delimiter; the helpers add them,
    /// and two more after the last one.
    /// </summary>
    private const string Boundary = "----zentiform";

    private readonly TempFolder _folder = new();
    private readonly SettingsOverride _debug;
    private readonly HttpClient _client = new();
    private readonly int _port = FreePort();
    private readonly SimpleHTTPServer _server;

    public FileServerTests()
    {
        TestGame.Boot();
        _debug = new SettingsOverride(Env.Settings with { Mode = RunningMode.DEBUG });
        _server = new SimpleHTTPServer(_folder.Root, _port);
        _folder.Write("save/user.json", "{}");
        _folder.Write("a.PNG", "png");
        _folder.Write("noext", "bytes");
        // The ampersand and angle brackets need one kind of escaping in a link and another in
        // visible text. The content is three bytes long, which the listing test expects as the
        // size.
        _folder.Write("x&<y>.txt", "odd");
    }

    private string Home => $"http://127.0.0.1:{_port}/";

    /// <summary>
    /// Read from the server at each use, because a stored copy would be out of date after a
    /// restart.
    /// </summary>
    private string Token => $"?token={_server.Token}";

    public void Dispose()
    {
        _server.Stop();
        _client.Dispose();
        _debug.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ItListsTheDataFolderOnTheLoopbackAddressWithEscapedLinksThatStayInsideAFolderAskedForWithoutItsSlash()
    {
        Assert.True(_server.Start());
        Assert.Equal(Home + Token, _server.Address);
        var root = Get("");
        Assert.Equal((HttpStatusCode.OK, "text/html"), (root.StatusCode, root.Content.Headers.ContentType!.MediaType));
        var page = Text(root);
        Assert.Contains($"<a href=\"/{Token}\">[HOME]/</a></h2>", page);
        Assert.Contains($"<form id=\"upload-form\" action=\"/{Token}\"", page);
        Assert.Contains($"<li style=\"background: #eeeeee;\"><a href=\"/save/{Token}\">save/</a>", page);
        // The link carries percent escapes, such as %26 for the ampersand, while the label beside
        // it carries HTML entities.
        Assert.Contains($"<a href=\"/x%26%3Cy%3E.txt{Token}\">x&amp;&lt;y&gt;.txt</a><span>3&nbsp; B &nbsp;&nbsp; ", page);
        // Without an Accept-Language header the button is labelled in Chinese; the request for
        // en-US below gets the English word.
        Assert.Contains("value=\"上传\"", page);

        // Asked for without its closing slash. A browser would resolve relative links against the
        // root here, so the links must spell out /save/ themselves.
        var save = Get("save", language: "en-US");
        Assert.Contains($"<a href=\"/save/user.json{Token}\">user.json</a>", Text(save));
        Assert.Contains($"action=\"/save/{Token}\"", Text(save));
        Assert.Contains("value=\"Upload\"", Text(save));
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("localhost")]
    [InlineData("LocalHost")]
    public void OnTheLoopbackAddressUnderEitherOfItsNamesItServesOnlyWithTheTokenOfItsStart(string host)
    {
        Assert.True(_server.Start());
        HttpStatusCode Status(string query) => _client.Send(
            new HttpRequestMessage(HttpMethod.Get, $"{Home}save/user.json{query}") { Headers = { Host = $"{host}:{_port}" } }).StatusCode;

        Assert.Equal(HttpStatusCode.OK, Status(Token));
        Assert.Equal(HttpStatusCode.Forbidden, Status(""));
        Assert.Equal(HttpStatusCode.Forbidden, Status("?token="));
        // The token less its last character: a matching beginning is not enough.
        Assert.Equal(HttpStatusCode.Forbidden, Status(Token[..^1]));

        // Kept from the first start to show that a restart makes it worthless.
        var token = _server.Token;
        _server.Stop();
        Assert.True(_server.Start());
        Assert.Equal(HttpStatusCode.Forbidden, Status($"?token={token}"));
    }

    /// <summary>
    /// The upper-case extension of a.PNG must still find its type, and a name without an extension
    /// falls back to the general binary type.
    /// </summary>
    [Theory]
    [InlineData("a.PNG", "image/png", "png")]
    [InlineData("noext", "application/octet-stream", "bytes")]
    [InlineData("save/user.json", "application/json", "{}")]
    public void FilesComeWithTheTypeOfTheirExtension(string path, string type, string body)
    {
        _server.Start();
        var answer = Get(path);
        Assert.Equal((type, body), (answer.Content.Headers.ContentType!.MediaType, Text(answer)));
    }

    [Fact]
    public void TheTypeTableTakesNewTypesAndTypesOfOtherExtensions()
    {
        _server.Mime.SetMimeType(".json", "text/x-record");
        // The first extension takes the type of the second, so .png is now served as text/plain.
        _server.Mime.SetMimeTypeEqualTo(".png", ".txt");
        // The extension .nothing has no type, so .htm loses its own and reads as null, while .html
        // keeps its entry.
        _server.Mime.SetMimeTypeEqualTo(".htm", ".nothing");
        _server.Start();

        Assert.Equal("text/x-record", Get("save/user.json").Content.Headers.ContentType!.MediaType);
        Assert.Equal("text/plain", Get("a.PNG").Content.Headers.ContentType!.MediaType);
        Assert.Equal((null, "text/html"), (_server.Mime.GetMimeType(".htm"), _server.Mime.GetMimeType(".html")));
    }

    [Theory]
    [InlineData("../")]
    [InlineData("%2e%2e/")]
    [InlineData("save/%2E%2E/%2e%2e/etc/passwd")]
    [InlineData("..%5c..%5cetc")]
    [InlineData("missing.txt")]
    public void PathsOutsideTheRootOrMissingAreNotFound(string path)
    {
        _server.Start();
        // Sent raw, because HttpClient would resolve the dot segments before sending and the
        // server would never see them. The escapes %2e and %5c stand for a dot and a backslash.
        var answer = RawGet(path);
        Assert.StartsWith("HTTP/1.1 404", answer);
        // A path outside the root gets the same body as a missing file, so the answer does not
        // tell the two apart.
        Assert.EndsWith("404 Not Found", answer);
    }

    /// <summary>
    /// Control characters and incomplete or non-hexadecimal escapes are malformed and get 400. The
    /// last case has well-formed escapes whose bytes are not valid UTF-8; it counts as a name that
    /// does not exist and gets 404.
    /// </summary>
    [Theory]
    [InlineData("save/user.json%00.png", 400)]
    [InlineData("save/user.json%00", 400)]
    [InlineData("save/%0auser.json", 400)]
    [InlineData("save/user%2.json", 400)]
    [InlineData("save/user.json%", 400)]
    [InlineData("save/%zzuser.json", 400)]
    [InlineData("save/user.json%C3%28", 404)]
    public void AMalformedPathIsAnsweredWithAnErrorAndTheNextRequestIsServed(string path, int status)
    {
        _server.Start();
        Assert.StartsWith($"HTTP/1.1 {status}", RawGet(path));
        // A plain request afterwards shows that the bad one did not end the server's loop.
        Assert.Equal("{}", Text(Get("save/user.json")));
    }

    [Fact]
    public void ARequestThatFailsWhileItIsAnsweredIsAnsweredWithAServerErrorAndTheNextIsServed()
    {
        // A socket is listed as a file, but it cannot be opened as one.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(_folder["save/socket"]));
        _server.Start();
        Assert.StartsWith("HTTP/1.1 500", RawGet("save/socket"));
        Assert.Equal("{}", Text(Get("save/user.json")));
    }

    /// <summary>
    /// The refused spellings vary letter case, escape a letter (%55 is U), double the slash or add
    /// a final dot or space, so the name has to be judged after decoding and tidying. The last two
    /// rows are neighbours in the same folders and are still served, so the refusal goes by file
    /// and not by folder.
    /// </summary>
    [Theory]
    [InlineData("User/install.key", 403)]
    [InlineData("user/INSTALL.KEY", 403)]
    [InlineData("%55ser/install.key", 403)]
    [InlineData("User//install.key.", 403)]
    [InlineData("Services/sdk.json", 403)]
    [InlineData("Services/Sdk.Json%20", 403)]
    [InlineData("Services/server.db", 403)]
    [InlineData("Services/server.db-wal", 403)]
    [InlineData("Services/server.db-journal", 403)]
    [InlineData("Services/events.jsonl", 200)]
    [InlineData("User/user.json", 200)]
    public void TheKeyOfTheLoginTokenAndTheServicesFilesThatHoldAccountsAreNeverSentEvenWithTheToken(string path, int status)
    {
        // The files are written for each row, so the plainly spelled names are refused although
        // they exist, and the allowed ones have something to send.
        foreach (var file in new[] { "User/install.key", "User/user.json", "Services/sdk.json", "Services/server.db",
            "Services/server.db-wal", "Services/server.db-journal", "Services/events.jsonl" })
            _folder.Write(file, "secret");
        _server.Start();
        Assert.StartsWith($"HTTP/1.1 {status}", RawGet(path));
    }

    [Fact]
    public void AnUploadNeitherWritesThroughALinkNorReplacesALinkOrASecret()
    {
        using var outside = new TempFolder();
        var target = outside.Write("target.txt", "mine");
        _folder.Write("sub/kept.txt", "kept");
        // A link already waits at the uploaded name plus .upload. Storing note.txt must still
        // succeed, leaving both this link and its target as they were.
        File.CreateSymbolicLink(_folder["sub/note.txt.upload"], target);
        File.CreateSymbolicLink(_folder["sub/link.txt"], target);
        _folder.Write("User/install.key", "key");
        _server.Start();

        Assert.Equal(HttpStatusCode.OK, Upload("sub/", ("note.txt", "new"u8.ToArray())).StatusCode);
        Assert.Equal("new", File.ReadAllText(_folder["sub/note.txt"]));
        // Here the final name itself is a link, so the upload is refused instead of replacing it.
        Assert.Equal(HttpStatusCode.Forbidden, Upload("sub/", ("link.txt", "new"u8.ToArray())).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, Upload("User/", ("install.key", "new"u8.ToArray())).StatusCode);

        Assert.Equal("mine", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(_folder["sub/link.txt"]).LinkTarget);
        Assert.Equal("key", File.ReadAllText(_folder["User/install.key"]));
        // The full list also shows that the link at note.txt.upload is still there and that no
        // further temporary file was left.
        Assert.Equal(["sub/kept.txt", "sub/link.txt", "sub/note.txt", "sub/note.txt.upload"],
            _folder.Files.Where(file => file.StartsWith("sub/", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALinkOutOfTheRootIsNotFollowed()
    {
        using var outside = new TempFolder();
        outside.Write("secret.txt", "no");
        Directory.CreateSymbolicLink(_folder["out"], outside.Root);
        _server.Start();
        // The file can be reached on disk through the link, so the 404 comes from the server's own
        // check.
        Assert.Equal(HttpStatusCode.NotFound, Get("out/secret.txt").StatusCode);
    }

    [Theory]
    [InlineData("Host", "evil.example:80")]
    [InlineData("Origin", "http://evil.example")]
    public void ARequestNamingAForeignHostOrOriginIsRefusedEvenWithTheToken(string header, string value)
    {
        // Started shared, so the check on Host and Origin has to hold when the server listens
        // beyond loopback too.
        _server.Start(shared: true);
        var request = new HttpRequestMessage(HttpMethod.Get, Home + Token);
        if (header == "Host")
            request.Headers.Host = value;
        else
            request.Headers.Add(header, value);
        Assert.Equal(HttpStatusCode.Forbidden, _client.Send(request).StatusCode);
    }

    [Fact]
    public void SharedOnTheNetworkItNeedsTheTokenOfItsStartAndPutsItInEveryLink()
    {
        Assert.True(_server.Start(shared: true));
        var token = _server.Token;
        // The host part depends on the machine, so only the end of the address is compared.
        Assert.EndsWith($":{_port}/?token={token}", _server.Address);
        // An empty string is not null, so Get sends no query at all instead of falling back to the
        // current token.
        Assert.Equal(HttpStatusCode.Forbidden, Get("", token: "").StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, Get("", token: "?token=wrong").StatusCode);
        var page = Text(Get(""));
        Assert.Contains($"<a href=\"/save/?token={token}\">", page);
        Assert.Contains($"action=\"/?token={token}\"", page);

        _server.Stop();
        Assert.True(_server.Start(shared: true));
        Assert.NotEqual(token, _server.Token);
    }

    [Fact]
    public void UploadsKeepTheirExactBytesAcrossFullBuffersAndAClosingCarriageReturn()
    {
        _server.Start();
        // Long enough to span several reads, and the repeating alphabet makes swapped or repeated
        // blocks visible.
        var long10000 = Enumerable.Range(0, 10000).Select(i => (byte)('a' + (i % 26))).ToArray();
        // The content ends in a carriage return and the delimiter begins with another, so the
        // server sees two in a row and must give the first back as data.
        var endsInReturn = "one\r\ntwo\n\r"u8.ToArray();
        // The carriage return falls last in a full buffer, with the line feed and the delimiter after it.
        var atBufferEdge = Enumerable.Repeat((byte)'z', 3900).Append((byte)'\r').ToArray();
        // The last two names test the naming rule: %20 is decoded to a space, and the leading
        // folders are dropped, so the file lands in the upload folder as up.txt.
        var answer = Upload("", ("long.bin", long10000), ("cr.txt", endsInReturn), ("edge.bin", atBufferEdge),
            ("sp%20ace.txt", "x"u8.ToArray()), ("../../up.txt", "y"u8.ToArray()));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(long10000, File.ReadAllBytes(_folder["long.bin"]));
        Assert.Equal(endsInReturn, File.ReadAllBytes(_folder["cr.txt"]));
        Assert.Equal(atBufferEdge, File.ReadAllBytes(_folder["edge.bin"]));
        Assert.Equal("x", File.ReadAllText(_folder["sp ace.txt"]));
        Assert.Equal("y", File.ReadAllText(_folder["up.txt"]));
        Assert.DoesNotContain(_folder.Files, file => file.EndsWith(".upload", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrokenOffUploadKeepsTheOldFileAndIsAnsweredWithAnError()
    {
        _server.Start();
        // The body stops after "broken" with no closing delimiter. Content-Length matches what is
        // sent (the text is ASCII, so characters equal bytes), which leaves the missing delimiter
        // as the only sign that the upload is incomplete.
        var head = $"--{Boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"user.json\"\r\n\r\nbroken";
        var answer = Raw($"POST /save/{Token} HTTP/1.1\r\nHost: 127.0.0.1:{_port}\r\nContent-Type: multipart/form-data; boundary={Boundary}\r\n"
            + $"Content-Length: {head.Length}\r\nConnection: close\r\n\r\n{head}");
        Assert.StartsWith("HTTP/1.1 400", answer);
        // Just the constructor's four files: no temporary file remains, and the check below shows
        // the old user.json unchanged.
        Assert.Equal(["a.PNG", "noext", "save/user.json", "x&<y>.txt"], _folder.Files);
        Assert.Equal("{}", File.ReadAllText(_folder["save/user.json"]));
    }

    [Fact]
    public void WithThePortTakenItStaysStoppedAndSaysWhyAndInAReleaseRunItNeverStarts()
    {
        using var taken = new TcpListener(IPAddress.Loopback, _port);
        taken.Start();
        Assert.False(_server.Start());
        Assert.False(_server.IsRunning);
        Assert.NotEmpty(_server.Failure);
        // With the port free again, the refusal that follows can come only from the release mode.
        taken.Stop();

        using (new SettingsOverride(Env.Settings with { Mode = RunningMode.RELEASE }))
            Assert.False(_server.Start());
        Assert.False(_server.IsRunning);
    }

    /// <summary>A slow client is cut within these, and the GET behind it waits no longer.</summary>
    private static readonly FileServerLimits Quick = new()
    {
        Silence = TimeSpan.FromMilliseconds(300),
        HeadTime = TimeSpan.FromMilliseconds(600),
        RateWindow = TimeSpan.FromMilliseconds(300),
    };

    /// <summary>
    /// Each text is also the key by which the switch below picks what the slow client sends.
    /// </summary>
    [Theory]
    [InlineData("an upload that sends a byte at a time")]
    [InlineData("an upload that falls silent")]
    [InlineData("a head that sends a byte at a time")]
    [InlineData("a head that never ends")]
    [InlineData("a download that is never read")]
    public async Task ASlowClientIsCutAndDelaysAGetByAtMostTheTimeOut(string client)
    {
        // 64 MiB, meant to be more than the connection's buffers take in, so that the server gets
        // stuck sending to a client that does not read.
        const int LargeFile = 64 << 20;
        var port = FreePort();
        // A second server with the short limits, on a port of its own; the one from the
        // constructor is not started here.
        var server = new SimpleHTTPServer(_folder.Root, port, limits: Quick);
        Assert.True(server.Start());
        try
        {
            var upload = $"--{Boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"slow.txt\"\r\n\r\n";
            var head = $"POST /?token={server.Token} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n"
                + $"Content-Type: multipart/form-data; boundary={Boundary}\r\nContent-Length: 100000\r\n\r\n";
            using var slow = new TcpClient();
            await slow.ConnectAsync(IPAddress.Loopback, port);
            // The first part goes out at once, the second one byte every 50 ms. Such a drip never
            // leaves a gap of 300 ms, so the silence limit cannot end it: the rate window has to
            // cut the upload and the head time the request head. The last case sends only 20
            // characters of a head.
            var (first, trickled) = client switch
            {
                "an upload that sends a byte at a time" => (head + upload, new string('x', 200)),
                "an upload that falls silent" => (head + upload + "some", ""),
                "a head that sends a byte at a time" => ("", head),
                "a download that is never read" => ($"GET /large.bin?token={server.Token} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n", ""),
                _ => (head[..20], ""),
            };
            if (client.Contains("download", StringComparison.Ordinal))
            {
                using var large = File.Create(_folder["large.bin"]);
                // Setting the length gives the file its size without writing 64 MiB of content.
                large.SetLength(LargeFile);
            }

            await slow.Client.SendAsync(Encoding.ASCII.GetBytes(first));
            // Runs in the background, so that the GET can be timed while the bytes are still
            // dripping.
            var trickling = Task.Run(async () =>
            {
                try
                {
                    foreach (var character in trickled)
                    {
                        await slow.Client.SendAsync(new[] { (byte)character });
                        await Task.Delay(50);
                    }
                }
                catch (SocketException)
                {
                    // Cut off, as it should be.
                }
            });
            // Gives the slow request time to reach the server first, so that the GET really comes
            // in behind it.
            await Task.Delay(100);

            // Left alone, the slow client would take ten seconds; the GET waits at most for the longer time-out.
            var asked = Stopwatch.StartNew();
            var answer = await Task.Run(() => RawOn(port, $"GET /save/user.json?token={server.Token} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n"));
            Assert.EndsWith("\r\n\r\n{}", answer);
            // Both limits are 300 ms, so the GET has 1.3 seconds, well below the ten the drip
            // would last.
            Assert.InRange(asked.Elapsed, TimeSpan.Zero, Max(Quick.RateWindow, Quick.Silence) + TimeSpan.FromSeconds(1));

            // The slow client finds its connection closed, and a download cut short.
            var ended = Stopwatch.StartNew();
            var (reply, received) = (new byte[64 << 10], 0L);
            try
            {
                // A read of zero means the server closed the connection. If neither data nor an
                // end comes within five seconds, WaitAsync throws and the test fails.
                for (int read; (read = await slow.Client.ReceiveAsync(reply.AsMemory()).AsTask().WaitAsync(TimeSpan.FromSeconds(5))) > 0;)
                    received += read;
            }
            catch (SocketException)
            {
                // Reset, as a client cut off may well be.
            }

            // The slow uploads and heads must be cut without a single byte of reply. A download
            // may have received some, but less than the file's full size.
            Assert.InRange(received, 0, client.Contains("download", StringComparison.Ordinal) ? LargeFile - 1 : 0);
            Assert.InRange(ended.Elapsed, TimeSpan.Zero, Quick.HeadTime + TimeSpan.FromSeconds(1));
            // Waits for the sender before the client is disposed, and passes on any error other
            // than the expected SocketException.
            await trickling.WaitAsync(TimeSpan.FromSeconds(20));
            Assert.DoesNotContain(_folder.Files, file => file.Contains("slow", StringComparison.Ordinal) || file.EndsWith(".upload", StringComparison.Ordinal));
        }
        finally
        {
            server.Stop();
        }
    }

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>
    /// The two numbers choose the shape. Positive lines make a part head, zero lines with a
    /// positive length make a long path, and a negative length counts header fields: -400 gives 400
    /// fields, 21,890 bytes in all.
    /// </summary>
    [Theory]
    [InlineData("an endless part head", 1, 40_000)]
    [InlineData("a part head of many lines", 2_000, 20)]
    [InlineData("a request line", 0, 20_000)]
    [InlineData("a request head of many fields", 0, -400)]
    public void AHeadOverItsLimitIsRefusedAtOnceAndTheServerGoesOn(string what, int lines, int lineLength)
    {
        _server.Start();
        var path = lines == 0 && lineLength > 0 ? new string('a', lineLength) : "";
        var fields = lineLength < 0 ? string.Concat(Enumerable.Range(0, -lineLength).Select(i => $"X-Field-{i}: {new string('v', 40)}\r\n")) : "";
        // A single line is sent without a line break, so it never ends. With 2,000 lines each one
        // ends, about 60,000 bytes in all, but the blank line that would close the part head never
        // comes.
        var part = lines > 0
            ? $"--{Boundary}\r\n" + string.Concat(Enumerable.Repeat("X-Part: " + new string('p', lineLength) + (lines > 1 ? "\r\n" : ""), lines))
            : "";

        // The body is declared far longer than what is sent, and the client keeps its end open: only the limit ends the wait.
        using var socket = new TcpClient("127.0.0.1", _port);
        socket.GetStream().Write(Encoding.ASCII.GetBytes($"POST /{path}{Token} HTTP/1.1\r\nHost: 127.0.0.1:{_port}\r\n{fields}"
            + $"Content-Type: multipart/form-data; boundary={Boundary}\r\nContent-Length: 100000000\r\n\r\n{part}"));
        // A server that kept waiting for the rest of the body would let this run out, and ReadLine
        // would throw.
        socket.ReceiveTimeout = (int)TimeSpan.FromSeconds(3).TotalMilliseconds;
        var answer = new StreamReader(socket.GetStream()).ReadLine();
        Assert.True(answer?.StartsWith("HTTP/1.1 400 ", StringComparison.Ordinal), $"{what}: {answer}");
        // The first client is still connected here, so its refused request must not hold up the
        // next one.
        Assert.Equal("{}", Text(Get("save/user.json")));
    }

    /// <summary>
    /// The limit is 255 bytes of UTF-8, not characters: 128 letters of two bytes each make 256 and
    /// are refused. A name of 250 is allowed although adding .upload would make 257, so the
    /// temporary name cannot simply be the full name with that ending.
    /// </summary>
    [Theory]
    [InlineData(250, 'n', HttpStatusCode.OK)]
    [InlineData(255, 'n', HttpStatusCode.OK)]
    [InlineData(256, 'n', HttpStatusCode.BadRequest)]
    [InlineData(128, 'é', HttpStatusCode.BadRequest)]
    public void AnUploadOfTheLongestNameTheFolderTakesIsStoredAndALongerOneRefused(int length, char letter, HttpStatusCode status)
    {
        _server.Start();
        var name = new string(letter, length);
        Assert.Equal(status, Upload("save/", (name, "long"u8.ToArray())).StatusCode);
        // File.Exists answers false for a name that is too long instead of throwing, so this line
        // serves the refused cases too.
        Assert.Equal(status == HttpStatusCode.OK, File.Exists(_folder["save/" + name]));
        Assert.DoesNotContain(_folder.Files, file => file.EndsWith(".upload", StringComparison.Ordinal));
    }

    /// <summary>
    /// Units step by 1024 and a fraction appears only when there is one: 1536 / 1024 gives 1.5 KB,
    /// while 3L shifted by 40 gives a plain 3 TB. Only plain bytes have the non-breaking space
    /// before the unit.
    /// </summary>
    [Theory]
    [InlineData(0, "0&nbsp; B")]
    [InlineData(1023, "1023&nbsp; B")]
    [InlineData(1024, "1 KB")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1048576, "1 MB")]
    [InlineData(3L << 40, "3 TB")]
    public void SizesReadAsPeopleCount(long bytes, string text) => Assert.Equal(text, FolderListing.GetBytesReadable(bytes));

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is closed on return, so the caller can
    /// listen on that number itself.
    /// </summary>
    internal static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static string Text(HttpResponseMessage answer) => answer.Content.ReadAsStringAsync().Result;

    /// <summary>Asks for a path below the root, with the server's token unless another query is given.</summary>
    private HttpResponseMessage Get(string path, string? language = null, string? token = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, Home + path + (token ?? Token));
        if (language is not null)
            request.Headers.AcceptLanguage.Add(new StringWithQualityHeaderValue(language));
        return _client.Send(request);
    }

    /// <summary>
    /// The folder is joined to the address as it stands, so it must be empty or end in a slash. The
    /// body is put together by hand so that file names go out exactly as given, with their percent
    /// signs, dots and accents.
    /// </summary>
    private HttpResponseMessage Upload(string folder, params (string Name, byte[] Bytes)[] files)
    {
        var body = new MemoryStream();
        foreach (var (name, bytes) in files)
        {
            body.Write(Encoding.UTF8.GetBytes($"--{Boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{name}\"\r\n"
                + "Content-Type: application/octet-stream\r\n\r\n"));
            body.Write(bytes);
            // This line break belongs to the delimiter that follows, so the server must not store
            // it as part of the file.
            body.Write("\r\n"u8);
        }

        body.Write(Encoding.UTF8.GetBytes($"--{Boundary}--\r\n"));
        var content = new ByteArrayContent(body.ToArray());
        content.Headers.TryAddWithoutValidation("Content-Type", $"multipart/form-data; boundary={Boundary}");
        return _client.Send(new HttpRequestMessage(HttpMethod.Post, Home + folder + Token) { Content = content });
    }

    /// <summary>Asks for a path as written, with the token.</summary>
    private string RawGet(string path) => Raw($"GET /{path}{Token} HTTP/1.1\r\nHost: 127.0.0.1:{_port}\r\nConnection: close\r\n\r\n");

    private string Raw(string request) => RawOn(_port, request);

    /// <summary>Sends a request as written and reads the answer until the server closes it.</summary>
    private static string RawOn(int port, string request)
    {
        // The time-out covers each read, so a server that neither answers nor closes fails the
        // test instead of hanging it.
        using var socket = new TcpClient("127.0.0.1", port) { ReceiveTimeout = (int)TimeSpan.FromSeconds(20).TotalMilliseconds };
        var stream = socket.GetStream();
        stream.Write(Encoding.UTF8.GetBytes(request));
        // Closes only the sending side: the server sees that nothing more will come, while the
        // answer can still be read.
        socket.Client.Shutdown(SocketShutdown.Send);
        // Returns only when the server closes the connection, so a server that kept it open would
        // run into the time-out above.
        return new StreamReader(stream).ReadToEnd();
    }
}
