/*
 * Checks what must outlive the end of a session: an update whose download was cut off, and the
 * counters and user id of the tracking. In the first test StallInMidFile stands between game and
 * server and keeps one file half sent until the kill, and the next start has to finish the update.
 * In the second the user record is deleted between two starts.
 */
using Kestal.Analytics;
using Kestal.LocalServices;
using Kestal.Update;

namespace Kestal.Tests.Scenarios;

public sealed class ServiceScenarios : IDisposable
{
    /// <summary>
    /// The size of 4 is the length of the published text "once", and StallInMidFile announces it as
    /// the reply's length.
    /// </summary>
    private static readonly UpdateFile Chapter = new("chapter.txt", "aaa", 4);

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void AnUpdateKilledInMidDownloadIsAppliedAtTheNextStart()
    {
        _computer.PlayUntilKilled(session =>
        {
            var shipped = ZentiVersion.Parse(File.ReadAllText(GameConfig.VersionInInner));
            var next = new ZentiVersion(shipped.version + 1, [.. shipped.files, Chapter]);
            session.Server.Updates.Publish(next.version, next.ToJson(), [(Chapter.StoredName, "once"u8.ToArray())]);
            session.Server.Interceptor = StallInMidFile;
            // The length is null until some of the file lies in the download folder, so the line
            // below is printed with the download begun.
            session.Game.RunUntil(() => Chapter.LengthIn(DownloadFolder.Root) is not null);
            Console.WriteLine("downloading");
            session.Game.RunFor(60);
        });

        _computer.Play(session =>
        {
            // Read before the game is entered, because entering is what applies the update.
            var before = UpdateManager.Instance.VersionNum;
            session.Game.EnterGame();
            Assert.Equal(before + 1, UpdateManager.Instance.VersionNum);
            Assert.Equal("once", File.ReadAllText(Chapter.PathIn(GameConfig.DataFilesPath)));
        });
    }

    [Fact]
    public void AStartIsTrackedFromBeforeTheSdkAndTheCountersSurviveARestart()
    {
        var user = _computer.Play(session =>
        {
            session.Game.EnterGame();
            BiMgr.Report(new ChargeFlowInfo("3", "order", 50000, "USD"));
            session.Game.RunFor(11);

            var events = session.Services.Sdk.Events.Read().ToList();
            // Events without a guide id drop out, and sorting makes the check independent of the
            // order in which they were sent.
            Assert.Equal(
                ["cdn_request_end", "entergame", "hotfix_end", "hotfix_start", "sdk_initialize_end", "sdk_login"],
                events.Select(line => (string?)line["params"]!["guide_id"]).OfType<string>().Order(StringComparer.Ordinal));
            Assert.All(events, line => Assert.Equal("201", (string?)line["params"]!["server_id"]));
            Console.Write(UserDataReader.Info.userId);
        });

        // With the user record gone, the same id and counters in the next session must come from
        // elsewhere.
        File.Delete(_computer.PathOf("User/user.json"));
        Assert.Equal(user, _computer.Play(session =>
        {
            session.Game.EnterGame();
            Assert.Equal(5, BiMgr.Instance.Persistence.TotalCharge);
            Assert.True(BiMgr.Instance.Persistence.GameDuration >= 11);
            Console.Write(UserDataReader.Info.userId);
        }));
    }

    private static async Task StallInMidFile(HttpExchange context, ExchangeHandler server)
    {
        if (!context.Request.Path.Contains(Chapter.StoredName))
        {
            await server(context);
            return;
        }

        // Promises 4 bytes, sends 2 and then waits, so the game sees a slow download and not a
        // failed one.
        context.Response.ContentLength = Chapter.size;
        await context.Response.WriteAsync("on");
        await Task.Delay(Timeout.Infinite, context.Aborted);
    }
}
