/*
 * Checks that a mail's items are given exactly once when the game dies between the server's
 * handling of the claim and the grant. A first session prints what the mail holds, taps the claim
 * and is killed. Two further sessions take that printed line as arguments and report what they
 * find. The sessions exchange nothing but console lines and the saved installation.
 */
using System.Globalization;
using Kestal.LocalServices;
using Kestal.Screens;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>An award mail claimed with the pointer, and the game killed once the server has taken the claim.</summary>
public sealed class MailScenarios : IDisposable
{
    private const string Icon = "MailIcon(Clone)";
    private const string Popup = "PopUpUserMail(Clone)";
    private const string Killed = "killed after the server's answer";

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void AKillBetweenTheServersAnswerAndTheGrantGivesTheItemsOnceAtTheNextStartAndTheMailIsGone()
    {
        // The two lines are the mail with its items and the kill notice. Any other second line,
        // such as "not killed", fails the next check.
        var printed = _computer.PlayUntilKilled(ClaimTheFirstMailUntilKilled, afterLines: 2);
        Assert.Equal(Killed, printed[1]);
        var mailAndItems = printed[0].Split(' ');

        var after = _computer.Play(ReadMail, mailAndItems);
        // A second start shows that the grant is not repeated: both reports must be equal.
        var again = _computer.Play(ReadMail, mailAndItems);
        Assert.Equal(after, again);
        Assert.Equal("gone, given once, no claim open", after.Trim());
    }

    /// <summary>Prints the first mail's id with each item as id:count:held, taps its claim, and waits for the kill.</summary>
    private static void ClaimTheFirstMailUntilKilled(Session session)
    {
        session.Game.EnterGame();
        session.WaitForHome();
        session.Game.RunUntil(() => session.Game.World.Find(Icon) is not null);
        session.Game.RunFor(1);
        session.Game.Click(Icon);
        session.Game.RunUntil(() => session.Game.World.Find($"{Popup}/Claim") is { IsActiveInScene: true });
        session.Game.RunFor(1);

        var mail = MailManager.Instance.GetFirstMail()!;
        Assert.Equal(MailType.reward, mail.msg_type);
        var items = MailManager.WellFormedItems(mail);
        Assert.NotEmpty(items);
        // Printed before the claim, so that the held count is the one to add to. An item printed
        // as 7:3:2 must later be held 5 times.
        Console.WriteLine(string.Join(' ', [mail.mail_id, .. items.Select(item =>
            $"{item.id}:{item.cnt}:{UserDataReader.package_get_cnt(item.id)}")]));

        session.Server.Interceptor = async (context, next) =>
        {
            var body = await new StreamReader(context.Request.Body, leaveOpen: true).ReadToEndAsync();
            // Reading moved the stream to its end, so it is rewound for the server's own handler.
            // This needs a body that can seek.
            context.Request.Body.Position = 0;
            // The server handles the request first, so the claim is already taken there when the
            // kill is awaited.
            await next(context);
            if (body.Contains("handleMail", StringComparison.Ordinal))
                Session.AwaitKill(Killed);
        };
        session.Game.Click($"{Popup}/Claim");
        session.Game.RunFor(30);
        Console.WriteLine("not killed");
    }

    /// <summary>Takes the mail's id and its items as printed before the kill, and tells what became of them.</summary>
    private static void ReadMail(Session session)
    {
        var (mailId, counts) = (session.Arguments[0], session.Arguments[1..]);
        session.Game.EnterGame();
        session.WaitForHome();
        var box = MailManager.Instance;
        // Without a completed fetch, an empty box would pass for a claimed mail.
        session.Game.RunUntil(() => box.fetchCount > 0 && UserDataReader.Info.mailClaimInfo.Claims.Count == 0, limitSeconds: 20);
        session.Game.RunFor(2);

        // Equality catches both a missing grant and a double one.
        var given = counts.Select(item => item.Split(':')).All(item =>
            UserDataReader.package_get_cnt(int.Parse(item[0], CultureInfo.InvariantCulture))
            == int.Parse(item[1], CultureInfo.InvariantCulture) + int.Parse(item[2], CultureInfo.InvariantCulture));
        var gone = box.GetMails().All(mail => mail.mail_id != mailId);
        Console.WriteLine($"{(gone ? "gone" : "still listed")}, {(given ? "given once" : "not given once")}, "
            + $"{(UserDataReader.Info.mailClaimInfo.Claims.Count == 0 ? "no claim open" : "a claim open")}");
    }
}
