/*
 * Checks the local server's HTTP layer over real sockets: parsing, limits, streaming, failures,
 * disconnects and shutdown. Most tests send raw text through Exchange, which reads until the
 * server closes and splits the reply into status, fields and body. Interceptor handlers replace or
 * wrap the server's own answers, and Gates tell a test when a handler has reached a point. Two
 * tests build an HttpServer directly, to set limits small enough to reach at once. Waits on the
 * server are bounded, so a hang fails the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestal.Engine;

namespace Kestal.Tests.LocalServices;

/// <summary>The server's HTTP layer, spoken to byte by byte as an outside client would.</summary>
public sealed class HttpLayerTests : IDisposable
{
    /// <summary>
    /// The longest a test waits for something that should happen soon; reaching it means failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly LocalServer _server;

    public HttpLayerTests() => _server = new LocalServer(new ServerOptions(_folder.Root, "prefix__", TimeProvider.System, _ => true));

    public void Dispose()
    {
        // The server goes first, since it works in the folder that is deleted next.
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Paths match in any case, with a closing slash, with escapes (%6D is "m") and without their
    /// query. A known path with the wrong method gives 405, an unknown one 404. Among the refused,
    /// %zz is not hexadecimal, %C3%28 is not valid UTF-8 as 28 cannot continue C3, and two
    /// differing lengths leave the body's end unclear. The last length is 2 MiB plus one byte.
    /// </summary>
    [Theory]
    [InlineData("GET /terms HTTP/1.1\r\nHost: here\r\n\r\n", 200)]
    [InlineData("GET /TERMS/ HTTP/1.0\r\n\r\n", 200)]
    [InlineData("GET /ter%6Ds?from=mail HTTP/1.1\r\n\r\n", 200)]
    [InlineData("GET /nowhere HTTP/1.1\r\n\r\n", 404)]
    [InlineData("POST /terms HTTP/1.1\r\nContent-Length: 0\r\n\r\n", 405)]
    [InlineData("GET / HTTP/1.1\r\n\r\n", 405)]
    [InlineData("GET /terms HTTP/2.0\r\n\r\n", 505)]
    [InlineData("GET /terms HTTP/1.1 extra\r\n\r\n", 400)]
    [InlineData("GET  /terms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET /terms\r\n\r\n", 400)]
    [InlineData("GET terms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET http://elsewhere/terms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("G(T /terms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET /terms HTTP/1.1\nHost: here\r\n\r\n", 400)]
    [InlineData("GET /terms HTTP/1.1\r\nHost : here\r\n\r\n", 400)]
    [InlineData("GET /terms HTTP/1.1\r\nNo colon\r\n\r\n", 400)]
    [InlineData("GET /terms HTTP/1.1\r\nHost: here\r\n folded\r\n\r\n", 400)]
    [InlineData("GET /terms HTTP/1.1\r\nHost: he\u0001re\r\n\r\n", 400)]
    [InlineData("GET /ter%zzms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET /ter%C3%28ms HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET /terms%00 HTTP/1.1\r\n\r\n", 400)]
    [InlineData("GET /terms% HTTP/1.1\r\n\r\n", 400)]
    [InlineData("POST / HTTP/1.1\r\nContent-Length: -1\r\n\r\n", 400)]
    [InlineData("POST / HTTP/1.1\r\nContent-Length: 2\r\nContent-Length: 3\r\n\r\n{}", 400)]
    [InlineData("POST / HTTP/1.1\r\nContent-Length: 99999999999999999999\r\n\r\n", 400)]
    [InlineData("POST / HTTP/1.1\r\nTransfer-Encoding: chunked\r\n\r\n2\r\n{}\r\n0\r\n\r\n", 501)]
    [InlineData("POST / HTTP/1.1\r\nContent-Length: 2097153\r\n\r\n", 413)]
    public async Task EachRequestIsAnsweredWithItsStatusAndTheConnectionClosed(string request, int status)
    {
        var reply = await Exchange(request);
        Assert.Equal(status, reply.Status);
        Assert.Equal("close", reply.Fields["connection"]);
        // The length counts bytes and not characters, which differ once the body holds anything
        // beyond ASCII.
        Assert.Equal(Encoding.UTF8.GetByteCount(reply.Body), int.Parse(reply.Fields["content-length"], System.Globalization.CultureInfo.InvariantCulture));
        // A 405 has to name the method that the path does take.
        if (status == 405)
            Assert.Contains(reply.Fields["allow"], new[] { "GET", "POST" });
    }

    /// <summary>
    /// A long request line alone gives 414, too many fields give 431. In the last case 8,000
    /// characters of path join about 10,900 bytes of fields: the path passes, and the head as a
    /// whole is what gets refused.
    /// </summary>
    [Theory]
    [InlineData(20_000, 0, 414)]
    [InlineData(100, 400, 431)]
    [InlineData(8_000, 200, 431)]
    public async Task AnOversizedHeadIsRefusedWithoutWaitingForItsEnd(int pathLength, int fields, int status)
    {
        var head = new StringBuilder($"GET /{new string('a', pathLength)} HTTP/1.1\r\n");
        for (var field = 0; field < fields; field++)
            head.Append(System.Globalization.CultureInfo.InvariantCulture, $"X-Field-{field}: {new string('v', 40)}\r\n");

        // The head never ends: the server answers once it has had too much.
        Assert.Equal(status, (await Exchange(head.ToString())).Status);
    }

    [Fact]
    public async Task ABodyOverTheLimitIsRefusedUnreadAndOneAtTheLimitIsAnswered()
    {
        // The head alone is enough for the refusal; the body is never sent.
        var head = $"POST / HTTP/1.1\r\nContent-Length: {LocalServer.LargestRequest + 1}\r\n\r\n";
        Assert.Equal(413, (await Exchange(head)).Status);

        // A client that sends the whole body regardless still reads the refusal rather than a reset.
        using var client = new HttpClient();
        using var tooLarge = await client.PostAsync(_server.Address, new ByteArrayContent(new byte[LocalServer.LargestRequest + 1]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooLarge.StatusCode);

        // The limit is inclusive. A body of zeros is still no sensible request, so the application
        // answers 200 with an error code of 1 in its JSON.
        using var atLimit = await client.PostAsync(_server.Address, new ByteArrayContent(new byte[LocalServer.LargestRequest]));
        Assert.Equal((HttpStatusCode.OK, "application/json"), (atLimit.StatusCode, atLimit.Content.Headers.ContentType?.MediaType));
        Assert.Equal(1, (int)JsonNode.Parse(await atLimit.Content.ReadAsStringAsync())!["code"]!);
    }

    [Fact]
    public async Task AnUpdateFileIsFoundThroughEscapesAndNothingOutsideItsFolderIs()
    {
        // The stored name has an underscore, so the request below can ask for it as %5F.
        _server.Updates.Publish(3, "{}", [("first_one", "inside"u8.ToArray())]);
        // The word "token" marks contents that must not be served; finding it in a reply means a
        // path led outside.
        _folder.Write("secret", "token");
        File.WriteAllText(Path.Combine(_server.Updates.Root, ".hidden"), "token");

        var found = await Exchange("GET /zenti/prod/Android/1.0.0/files/first%5Fone HTTP/1.1\r\n\r\n");
        Assert.Equal((200, "inside"), (found.Status, found.Body));
        // The first path segment is matched in any case, here with a capital.
        Assert.Equal("""{"updateNum":3}""", (await Exchange("GET /Zenti/prod/Android/1.0.0/update.json HTTP/1.1\r\n\r\n")).Body);
        // The names try plain and escaped dots, escaped slashes, a climb out of the files folder,
        // a hidden file, an absolute path and no name at all.
        foreach (var name in new[] { "../secret", "%2E%2E/secret", "..%2Fsecret", "files/..%2F..%2Fsecret", "files/../../secret", ".hidden", "%2Fetc%2Fpasswd", "" })
        {
            var refused = await Exchange($"GET /zenti/prod/Android/1.0.0/{name} HTTP/1.1\r\n\r\n");
            // The body is checked as well as the status, since a 404 could still carry the
            // contents.
            Assert.True(refused.Status == 404 && !refused.Body.Contains("token", StringComparison.Ordinal), name);
        }
    }

    [Fact]
    public async Task AReplyWithALengthStreamsAndEndsCutShortWhileOneWithoutIsHeldAndMeasured()
    {
        // The handler does not call the next one, so what it writes is the entire reply.
        _server.Interceptor = async (exchange, _) =>
        {
            // With the length set before the first write, the bytes can go out at once; only 4 of
            // the 10 announced follow.
            if (exchange.Request.Path == "/streamed")
                exchange.Response.ContentLength = 10;
            await exchange.Response.WriteAsync("half");
            // Here "half" is written while no length is known and is held back. Setting the length
            // afterwards releases it, and 5 of 10 bytes are sent before the abort.
            if (exchange.Request.Path == "/aborted")
            {
                exchange.Response.ContentLength = 10;
                await exchange.Response.WriteAsync("-");
                exchange.Abort();
            }
        };

        var streamed = await Exchange("GET /streamed HTTP/1.1\r\n\r\n");
        Assert.Equal(("10", "half"), (streamed.Fields["content-length"], streamed.Body));
        var aborted = await Exchange("GET /aborted HTTP/1.1\r\n\r\n");
        Assert.Equal(("10", "half-"), (aborted.Fields["content-length"], aborted.Body));
        var held = await Exchange("GET /held HTTP/1.1\r\n\r\n");
        // No length was ever set, so the server holds the reply and measures it: 4 bytes.
        Assert.Equal(("4", "half"), (held.Fields["content-length"], held.Body));

        using var client = new HttpClient();
        // The raw reads above accept a short body. A regular client must get an error, or it would
        // take a cut-off reply for a whole one.
        foreach (var path in new[] { "/streamed", "/aborted" })
        {
            var error = await Assert.ThrowsAnyAsync<Exception>(() => client.GetByteArrayAsync(_server.Address + path));
            Assert.True(error is IOException || error.InnerException is IOException, error.ToString());
        }

        Assert.Equal("half", await client.GetStringAsync(_server.Address + "/held"));
    }

    [Fact]
    public async Task AHandlerThatThrowsIsAServerErrorWithAWarningAndTheServerGoesOn()
    {
        var warnings = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Kind == LogKind.Warning)
            {
                // Entries are written from the server's tasks while the test reads the list, so
                // both sides take the lock.
                lock (warnings)
                    warnings.Add(entry.Message);
            }
        }

        // The event outlives this test, so the finally block has to unsubscribe.
        Log.Written += Listen;
        try
        {
            _server.Interceptor = async (exchange, next) =>
            {
                if (exchange.Request.Path == "/throws")
                {
                    // Written without a length, so it is still held when the handler throws, and
                    // the server can replace it with an empty 500.
                    await exchange.Response.WriteAsync("not this");
                    throw new InvalidOperationException("staged");
                }

                await next(exchange);
            };

            var failed = await Exchange("GET /throws HTTP/1.1\r\n\r\n");
            Assert.Equal((500, ""), (failed.Status, failed.Body));
            // One failed handler must not stop the server from answering the next request.
            Assert.Equal(200, (await Exchange("GET /terms HTTP/1.1\r\n\r\n")).Status);
            lock (warnings)
                Assert.Contains(warnings, warning => warning.Contains("/throws", StringComparison.Ordinal) && warning.Contains("staged", StringComparison.Ordinal));
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public async Task ASilentClientHoldsUpNoOtherAndALeavingOneEndsItsExchange()
    {
        var left = new Gate();
        _server.Interceptor = async (exchange, next) =>
        {
            if (exchange.Request.Path != "/waits")
            {
                await next(exchange);
                return;
            }

            // The callback opens the gate when the server cancels the exchange, which happens here
            // only once the client has gone.
            using (exchange.Aborted.Register(left.Open))
                await Task.Delay(Timeout.Infinite, exchange.Aborted);
        };

        using var silent = await Connect();
        // Stops in the middle of the request line, so the server is left waiting for the rest of
        // the head.
        await silent.GetStream().WriteAsync("GET /ter"u8.ToArray());
        using (var waiting = await Connect())
        {
            await waiting.GetStream().WriteAsync("GET /waits HTTP/1.1\r\n\r\n"u8.ToArray());
            // Answered while one client is silent and another is held in its handler. Leaving the
            // block then disposes the held client.
            Assert.Equal(200, (await Exchange("GET /terms HTTP/1.1\r\n\r\n")).Status);
        }

        // Opens only if the server noticed that the client left while its handler was still
        // running.
        await left.Opened.WaitAsync(Patience);
    }

    [Fact]
    public async Task DisposingReturnsWithExchangesHeldAndClosesTheirConnections()
    {
        var (deaf, listening, ended) = (new Gate(), new Gate(), new Gate());
        _server.Interceptor = async (exchange, _) =>
        {
            if (exchange.Request.Path == "/deaf")
            {
                deaf.Open();
                // This handler ignores the cancellation on purpose, so Dispose cannot count on
                // handlers ending when told to.
                await Task.Delay(Patience, CancellationToken.None);
                return;
            }

            listening.Open();
            using (exchange.Aborted.Register(ended.Open))
                await Task.Delay(Timeout.Infinite, exchange.Aborted);
        };

        using var silent = await Connect();
        using var deafClient = await Connect();
        using var listeningClient = await Connect();
        await deafClient.GetStream().WriteAsync("GET /deaf HTTP/1.1\r\n\r\n"u8.ToArray());
        await listeningClient.GetStream().WriteAsync("GET /listens HTTP/1.1\r\n\r\n"u8.ToArray());
        // Both handlers must be running before the server is disposed, or there would be no held
        // exchange to test.
        await Task.WhenAll(deaf.Opened, listening.Opened).WaitAsync(Patience);

        // Runs on another thread so that a Dispose that blocks becomes a timeout. The test's own
        // Dispose calls it again afterwards, so it must allow a second call.
        await Task.Run(_server.Dispose).WaitAsync(Patience);
        await ended.Opened.WaitAsync(Patience);
        // A read of 0 bytes is an orderly close; a reset would throw instead.
        foreach (var client in new[] { silent, deafClient, listeningClient })
            Assert.Equal(0, await client.GetStream().ReadAsync(new byte[16]).AsTask().WaitAsync(Patience));
    }

    [Fact]
    public async Task AClientThatKeepsSilentInItsRequestIsCutOff()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free one, which is read back from the listener below.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        // The limits are a body of 16 bytes, 200 milliseconds of patience, 4 connections and a
        // budget of 64 bytes for bodies.
        using var server = new HttpServer(listener, _ => Task.CompletedTask, new HttpLimits(16, TimeSpan.FromMilliseconds(200), 4, 64));
        // Not awaited, because it runs for as long as the server does.
        _ = server.RunAsync();

        using var client = new TcpClient();
        await client.ConnectAsync((IPEndPoint)listener.LocalEndPoint!);
        // Announces 8 bytes and sends 4. The body is within the limit, so only the server's
        // patience can end the connection.
        await client.GetStream().WriteAsync("POST / HTTP/1.1\r\nContent-Length: 8\r\n\r\nhalf"u8.ToArray());
        Assert.Equal(0, await client.GetStream().ReadAsync(new byte[16]).AsTask().WaitAsync(Patience));
    }

    [Fact]
    public async Task AFloodOfHeldConnectionsStaysWithinTheLimitsAndTheServerAnswersAgainOnceTheyClose()
    {
        const int Flood = 1_500;
        // Announcing the largest body allowed makes few clients use up the budget, though each
        // sends only a little.
        var head = Encoding.ASCII.GetBytes($"POST / HTTP/1.1\r\nContent-Length: {LocalServer.LargestRequest}\r\n\r\n");
        var (mostOpen, mostHeld) = (0, 0L);
        using var sampling = new CancellationTokenSource();
        // Samples both counters while the clients come and go, so that a brief excess has a chance
        // to be seen. The delay takes no token and so ends without an exception when sampling
        // stops.
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                (mostOpen, mostHeld) = (Math.Max(mostOpen, _server.OpenConnections), Math.Max(mostHeld, _server.HeldBodyBytes));
                await Task.Delay(1);
            }
        });

        var clients = new List<TcpClient>();
        try
        {
            // Each sends its head and a little of a body that never ends, as a client that keeps back the last byte.
            for (var sent = 0; sent < Flood; sent += 100)
                clients.AddRange(await Task.WhenAll(Enumerable.Range(0, 100).Select(_ => HoldOpen(head))));
            // A body is charged by its announced length, so the counter moves in steps of
            // LargestRequest. It can meet the budget exactly only while the budget is a multiple
            // of that size.
            await WaitFor(() => _server.HeldBodyBytes == LocalServer.BodyBudget);

            // The clients are read at the same time, so held ones share one short wait instead of
            // adding theirs up.
            var turnedAway = (await Task.WhenAll(clients.Select(client => ReadsUnavailable(client)))).Count(unavailable => unavailable);
            // At most MostConnections clients can be held, so at least the remainder must have
            // been told that the server is full.
            Assert.InRange(turnedAway, Flood - LocalServer.MostConnections, Flood);
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
            await sampling.CancelAsync();
            // Awaiting the sampler before the maxima are read below means that nothing changes
            // them any more.
            await sampler;
        }

        Assert.InRange(mostOpen, 1, LocalServer.MostConnections);
        // Equality shows both that the budget was filled and that no sample went over it.
        Assert.Equal(LocalServer.BodyBudget, mostHeld);
        // Closed connections must give back their places and their share of the budget, or the
        // server would stay full.
        await WaitFor(() => _server.OpenConnections == 0 && _server.HeldBodyBytes == 0);
        Assert.Equal(200, (await Exchange("GET /terms HTTP/1.1\r\n\r\n")).Status);
    }

    [Fact]
    public async Task PastItsConnectionsOrItsBodyBudgetAServerSaysItIsUnavailableAndReadsNoBody()
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        var endPoint = (IPEndPoint)listener.LocalEndPoint!;
        var bodies = new List<string>();
        using var server = new HttpServer(listener, async exchange =>
        {
            // Exchanges can run at the same time, so the list is locked here and where it is read.
            lock (bodies)
                bodies.Add(Encoding.ASCII.GetString(exchange.Request.Content.Span));
            await exchange.Response.WriteAsync("ok");
        }, new HttpLimits(LargestBody: 16, Patience, MostConnections: 3, BodyBudget: 24));
        _ = server.RunAsync();

        async Task<TcpClient> Send(string request)
        {
            var client = new TcpClient();
            await client.ConnectAsync(endPoint);
            // The connection stays open after the request, so a caller can hold it or send the
            // rest of a body later.
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(request));
            return client;
        }

        // Two bodies of 12 bytes take the budget; a third, however short, is refused before it is read.
        using var first = await Send("POST /a HTTP/1.1\r\nContent-Length: 12\r\n\r\nfirst");
        using var second = await Send("POST /b HTTP/1.1\r\nContent-Length: 12\r\n\r\nsecond");
        // Only 5 and 6 bytes have arrived, yet all 24 are taken, since the announced lengths are
        // what counts.
        await WaitFor(() => server.HeldBodyBytes == 24);
        using (var third = await Send("POST /c HTTP/1.1\r\nContent-Length: 1\r\n\r\nx"))
            Assert.StartsWith("HTTP/1.1 503 ", await ReadToEnd(third));

        // The refused one is counted until its server side is done with it, a moment after its client sees the end.
        await WaitFor(() => server.OpenConnections == 2);

        // With three connections open, a fourth is turned away as it comes.
        using var silent = await Send("GET /d HTTP/1.1\r\n");
        // The unfinished head takes a place but none of the budget. Without this wait the fourth
        // client might come first and get the free place.
        await WaitFor(() => server.OpenConnections == 3);
        using (var fourth = await Send("GET /e HTTP/1.1\r\n\r\n"))
            Assert.StartsWith("HTTP/1.1 503 ", await ReadToEnd(fourth));

        // The held bodies still arrive whole, and once given back the budget takes a new one.
        await first.GetStream().WriteAsync("-body--"u8.ToArray());
        // "first" and "-body--" make 5 + 7 = 12 bytes, so the exchange completes.
        Assert.EndsWith("\r\n\r\nok", await ReadToEnd(first));
        // Answering the first gives back its 12 of 24, just enough for the fifth.
        await WaitFor(() => server.HeldBodyBytes == 12);
        using (var fifth = await Send("POST /f HTTP/1.1\r\nContent-Length: 12\r\n\r\nfifth-body--"))
            Assert.EndsWith("\r\n\r\nok", await ReadToEnd(fifth));
        // This body never completes; closing its connection has to free its 12 bytes.
        second.Dispose();
        silent.Dispose();
        await WaitFor(() => server.HeldBodyBytes == 0 && server.OpenConnections == 0);
        // The handler saw whole bodies only: neither the refused third nor the abandoned second is
        // among them.
        lock (bodies)
            Assert.Equal(["first-body--", "fifth-body--"], bodies);
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Polls, because the server's counters raise no event. The condition is checked before the
        // time, so one that already holds passes at once.
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "The server did not get there in time.");
            await Task.Delay(10);
        }
    }

    private static async Task<string> ReadToEnd(TcpClient client)
    {
        using var reply = new MemoryStream();
        // The copy ends only when the server closes, so this must not be used on a connection that
        // stays open.
        await client.GetStream().CopyToAsync(reply).WaitAsync(Patience);
        return Encoding.ASCII.GetString(reply.ToArray());
    }

    /// <summary>Whether the server said it is full, within a short wait; a held connection says nothing.</summary>
    private static async Task<bool> ReadsUnavailable(TcpClient client)
    {
        var buffer = new byte[64];
        try
        {
            // A timeout ends the wait but not the receive, which stays pending, so the client is
            // only fit to be disposed afterwards. A close without a reply reads 0 bytes and gives
            // false.
            var read = await client.Client.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(TimeSpan.FromSeconds(3));
            return Encoding.ASCII.GetString(buffer, 0, read).StartsWith("HTTP/1.1 503 ", StringComparison.Ordinal);
        }
        catch (Exception error) when (error is SocketException or TimeoutException)
        {
            return false;
        }
    }

    private async Task<TcpClient> HoldOpen(byte[] head)
    {
        var client = await Connect();
        try
        {
            await client.Client.SendAsync(head);
            // Far less than the announced length, so the server goes on waiting for the rest.
            await client.Client.SendAsync(new byte[1024]);
        }
        catch (SocketException)
        {
            // Turned away before its request was sent.
        }

        return client;
    }

    private async Task<TcpClient> Connect()
    {
        var client = new TcpClient();
        // The authority is parsed as an address and port, which works only while the server's
        // address is numeric and not a host name.
        await client.ConnectAsync(IPEndPoint.Parse(new Uri(_server.Address).Authority));
        return client;
    }

    /// <summary>Sends bytes as they are and reads the reply until the server closes.</summary>
    private async Task<Reply> Exchange(string request)
    {
        using var client = await Connect();
        var stream = client.GetStream();
        // Latin-1 turns each character up to 255 into one byte, so control characters reach the
        // server unchanged.
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request));
        using var reply = new MemoryStream();
        // The end of the reply is the closing of the connection and not its content-length, so
        // bodies cut short can be seen as they came.
        await stream.CopyToAsync(reply).WaitAsync(Patience);
        var text = Encoding.UTF8.GetString(reply.ToArray());
        var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.True(end > 0, $"No reply head in \"{text}\"");
        var lines = text[..end].Split("\r\n");
        // Names are put in lower case, since HTTP ignores their case, and tests look them up that
        // way. Splitting at the first ": " keeps later ones in the value; a repeated field would
        // throw.
        var fields = lines[1..].Select(line => line.Split(": ", 2)).ToDictionary(parts => parts[0].ToLowerInvariant(), parts => parts[1]);
        // The status is the second word of the first line: "HTTP/1.1 200 OK" gives 200. The body
        // starts after the 4 characters of the blank line.
        return new Reply(int.Parse(lines[0].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture), fields, text[(end + 4)..]);
    }

    private sealed class Gate
    {
        /// <summary>
        /// Continuations run elsewhere, so opening a gate inside a server callback does not run the
        /// waiting test on the server's thread.
        /// </summary>
        private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task Opened => _opened.Task;

        /// <summary>
        /// Opening an open gate does nothing, so a handler may come by more than once.
        /// </summary>
        public void Open() => _opened.TrySetResult();
    }

    private sealed record Reply(int Status, Dictionary<string, string> Fields, string Body);
}
