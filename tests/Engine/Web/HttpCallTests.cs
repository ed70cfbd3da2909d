/*
 * Checks HTTP calls against a local TCP server that each test scripts by hand, including slow,
 * cut-off and missing replies. A call does its transfer in the background, but its outcome becomes
 * visible only through a tick of the world, so the tests send, let the server act, tick and then
 * look. The server must be listening before a test reads its endpoint for the address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestal.Engine;

namespace Kestal.Tests.Web;

public sealed class HttpCallTests : IDisposable
{
    private readonly World _world = new(new HeadlessHost());
    /// <summary>
    /// Port 0 lets the system pick a free port, so the tests do not collide with other programs.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpCallTests() => _server.Start();

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData("200 OK", 5, 200, "hello")]
    [InlineData("404 Not Found", 5, 404, null)]
    [InlineData("200 OK", 50, 0, null)]
    public async Task TheOutcomeShowsOnlyInALaterFrame(string status, int promisedLength, int expectedStatus, string? body)
    {
        var request = new HttpCall(HttpMethod.Get, $"http://{_server.LocalEndpoint}/").Send();
        using (var client = await _server.AcceptSocketAsync())
        {
            // The request is read first, because closing a socket with unread input can reset the
            // connection and lose the reply.
            await client.ReceiveAsync(new byte[1024]);
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {promisedLength}\r\n\r\nhello"));
        }

        await request.Transfer;
        // The transfer is over, yet the call is not done until a frame has run.
        Assert.False(request.IsDone);

        _world.Tick(0);
        Assert.Equal((true, expectedStatus, body), (request.IsDone, request.Status, request.Error is null ? request.Text : null));
    }

    /// <summary>Far longer than a frame takes, as a busy machine's server may be.</summary>
    private static readonly TimeSpan SlowReply = TimeSpan.FromMilliseconds(600);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ASimulatedFrameWaitsForASlowReply(bool toFile)
    {
        var file = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        var request = new HttpCall(HttpMethod.Get, $"http://{_server.LocalEndpoint}/") { DownloadPath = toFile ? file : null }.Send();
        // The server runs on another thread because the tick below blocks this one until the reply
        // has come.
        var replying = Task.Run(async () =>
        {
            using var client = await _server.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[1024]);
            await Task.Delay(SlowReply);
            await client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello"));
        });

        _world.Tick(0);
        await replying;
        var body = toFile && File.Exists(file) ? File.ReadAllText(file) : request.Text;
        File.Delete(file);
        Assert.Equal((true, 200, "hello"), (request.IsDone, request.Status, body));
    }

    [Fact]
    public void ASilentServerIsGivenUp()
    {
        // The listener is never asked to accept, so no reply comes and the call ends by its stall
        // timeout.
        var request = new HttpCall(HttpMethod.Get, $"http://{_server.LocalEndpoint}/") { StallTimeout = 2 }.Send();
        Assert.Equal("Request timeout", Finish(request).Error);
    }

    [Theory]
    [InlineData("http://example.invalid/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("nonsense")]
    public void OnlySecureOrLocalAddressesAreTried(string address) =>
        Assert.StartsWith("Only HTTPS", Finish(new HttpCall(HttpMethod.Get, address).Send()).Error, StringComparison.Ordinal);

    private HttpCall Finish(HttpCall request)
    {
        // The limit of 200 frames turns a call that never finishes into a failed assertion instead
        // of an endless loop.
        for (var frame = 0; frame < 200 && !request.IsDone; frame++)
            _world.Tick(1);
        return request;
    }
}
