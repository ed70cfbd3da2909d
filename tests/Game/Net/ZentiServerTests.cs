/*
 * Checks what the game client sends to its server and how it reads the replies. A ServerOutage
 * stands in for the server while it is in scope, either with a handler, with a fixed body or with
 * no answer at all, so it has to be created before the request is sent. Reply turns the callback
 * style of ZentiServer into a plain return value by running the game until the answer arrives.
 */
using Kestal.LocalServices;
using Kestal.Net;

namespace Kestal.Tests.Net;

public sealed class ZentiServerTests
{
    public ZentiServerTests() => TestGame.Boot();

    [Fact]
    public void ALoginSendsASignedEnvelopeWithTheBoundUserInItsPlace()
    {
        var (body, signature) = ("", "");
        using var spy = new ServerOutage(async (context, _) =>
        {
            (body, signature) = (await new StreamReader(context.Request.Body).ReadToEndAsync(), context.Request.Headers["sign"]!);
            await context.Response.WriteAsync("{}");
        });

        Reply(done => ZentiServer.Login(done, new Dictionary<string, string> { ["gameUserId"] = "bound" }));

        Assert.Matches(
            """^{"version":"[\d.]+","store":"\w+","devId":[^,]+,"gameUserId":"bound","time":"\d+","cmd":"login","data":{}}$""",
            body);
        Assert.Equal(SecurityUtil.MD5String(GameConfig.ServerSign + body), signature);
    }

    /// <summary>
    /// A missing code counts as 0, and data that is an array is dropped without making the reply a
    /// failure. A code that is no number, or a body that is no JSON object, gives Unreadable.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{}}""", SrvCode.Success, true)]
    [InlineData("""{"code":0,"data":[]}""", SrvCode.Success, false)]
    [InlineData("""{"code":88}""", SrvCode.ERR_USER_FORBIDDEN, false)]
    [InlineData("""{"code":"x"}""", SrvCode.Unreadable, false)]
    [InlineData("[1]", SrvCode.Unreadable, false)]
    [InlineData("<html>", SrvCode.Unreadable, false)]
    public void EveryBodyReachesTheCallerWithACode(string body, int code, bool hasData)
    {
        using var server = ServerOutage.Answering(body);
        var reply = Reply(ZentiServer.CheckUserStatus);
        Assert.Equal((code, code == 0, hasData), (reply.ec, reply.IsSuccess, reply.Data is not null));
    }

    [Fact]
    public void ALostConnectionIsNoSuccessAlthoughItsCodeIsZero()
    {
        using var outage = new ServerOutage();
        var reply = Reply(ZentiServer.CheckUserStatus);
        // The code alone cannot tell a lost connection from a success, as both give 0; IsSuccess
        // must also take IsHttpSuccess into account.
        Assert.Equal((0, false, false), (reply.ec, reply.IsHttpSuccess, reply.IsSuccess));
        Assert.NotEmpty(reply.errorMsg);
    }

    [Fact]
    public void TheLocalServersConfigurationIsWholeAndIsKeptForTheNextStart()
    {
        // The counter is read before the forced fetch, so a fetch that finished during boot cannot
        // end the wait.
        var fetches = DynamicDataManager.fetchId;
        DynamicDataManager.Fetch(isForce: true);
        TestGame.RunUntil(() => DynamicDataManager.fetchId > fetches);

        var kept = DynamicDataManager.Load(GameConfig.DynamicDataPath);
        // Compares serialised text, so any sign-in field that is lost between the configuration in
        // use and the kept file shows up.
        Assert.Equal(DynamicDataManager.Config.signin.Serialize().ToString(), kept.signin.Serialize().ToString());
        Assert.All(kept.signin.configs, day => Assert.NotEmpty(day.awards));
    }

    /// <summary>
    /// Starts the request and ticks the game until the callback has delivered, so an answer that
    /// never comes ends in RunUntil and not in a null result.
    /// </summary>
    private static ZentiServerResponse Reply(Action<Action<ZentiServerResponse>> send)
    {
        ZentiServerResponse? reply = null;
        send(answer => reply = answer);
        TestGame.RunUntil(() => reply is not null);
        return reply!;
    }
}
