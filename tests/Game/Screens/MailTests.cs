/*
 * Tests the player's mailbox against the local server: which mails a fetch keeps, how awards are
 * claimed, when the home icon and its red point show, and which survey links get the player's
 * keys. Post puts a mail on the server and Fetch brings it into Box, so a test posts first and
 * fetches after. A claim is written to mailClaimInfo before it is settled, and a later fetch can
 * finish one that was cut off. Each test registers its own random user, which keeps mails of
 * different tests apart.
 */
using System.Globalization;

using Kestal.LocalServices;
using Kestal.Screens;
using Mail = Kestal.LocalServices.Mail;

namespace Kestal.Tests.Screens;

public sealed class MailTests : Kestal.Tests.Player.PlayerStage
{
    private const string Surveys = "https://survey.example";
    private const string LocalSurveys = "http://127.0.0.1:4000";

    private readonly string _user = Guid.NewGuid().ToString("N");

    /// <summary>
    /// The test framework builds a new instance for each test case, so each one starts with a newly
    /// registered user and an empty server mailbox.
    /// </summary>
    public MailTests() => Manager.RegisteredWith(AcctType.PlumcrestGuest, _user, "open");

    private static MailManager Box => MailManager.Instance;

    private static Mailbox Server => TestGame.Services.Server.Mailbox;

    private static int Coins => UserDataReader.package_get_cnt(ZentiItems.Coin);

    [Fact]
    public void AFetchKeepsTheKnownKindsSkipsTheRestAndMarksTheImportant()
    {
        Post("reward", importance: 1);
        Post("poem");
        Post("compensate");
        Post("text");
        Post("survey", importance: 1);
        Fetch();

        // The poem and the text are of no kept kind and drop out; the other three stay in the
        // order of posting.
        Assert.Equal([MailType.reward, MailType.compensate, MailType.survey], Box.GetMails().Select(mail => mail.msg_type));
        // The flag runs opposite to its name: importance 1 gives false, and the compensate mail,
        // posted with the default 0, is the important one.
        Assert.Equal([false, true, false], Box.GetMails().Select(mail => mail.Importanted));
        Assert.True(Box.hasImportantMail);
        Assert.Contains(ContainerWidget.RightData.icons, icon => icon.id == MailManager.MainIconId);

        // Delaying the first mail takes it from the front, so the compensate mail comes next;
        // removing that one leaves no important mail.
        Box.DelayHandleMail(Box.GetFirstMail()!);
        Assert.Equal(MailType.compensate, Box.GetFirstMail()!.msg_type);
        Box.RemoveMailById(Box.GetFirstMail()!.mail_id);
        Assert.False(Box.hasImportantMail);
    }

    [Fact]
    public void EveryFetchWithMailKeepsTheOneIconUpAndSaysNothing()
    {
        Post("reward");
        Fetch();
        Post("survey");

        // Two fetches in a row bring the same two mails again, which must neither double the list
        // nor add a second icon or log a warning.
        var log = TestGame.LogOf(() => { Fetch(); Fetch(); });

        Assert.Single(ContainerWidget.RightData.icons, icon => icon.id == MailManager.MainIconId);
        Assert.DoesNotContain(log, entry => entry.Kind >= LogKind.Warning);
        Assert.Equal(2, Box.GetMails().Count);
    }

    [Fact]
    public void AClaimCutOffAfterItsReportIsGivenOnceAtTheNextFetchAndItsMalformedItemIsLeftOut()
    {
        // The second item's id, 1x, is not a number, so only item 101 may reach the saved claim.
        Post("reward", items: [new("item", "101", 50), new("item", "1x", 3)]);
        Fetch();
        var mail = Box.GetFirstMail()!;
        var coins = Coins;
        bool? done = null;
        // With the server out, the claim is recorded but its report fails: the answer is false, no
        // coins are given and the claim stays for later.
        using (new ServerOutage())
        {
            Box.ClaimAward(mail, isDone => done = isDone);
            TestGame.RunUntil(() => done is not null);
        }

        Assert.Equal((false, coins), (done, Coins));
        Assert.Equal([101], Manager.Init().mailClaimInfo.Claims.Single().items.Select(item => item.id));

        // Handling the mail directly on the server puts it in the state left by a report that
        // arrived but whose answer was lost.
        Assert.Equal(MailHandling.Success, Server.Handle(_user, long.Parse(mail.mail_id, CultureInfo.InvariantCulture)));
        Fetch();
        TestGame.RunUntil(() => Coins != coins);
        // A further fetch after the payment shows that the claim is not paid twice: the coins
        // stand at 50 more, not 100.
        Fetch();

        Assert.Equal(coins + 50, Coins);
        Assert.Empty(Manager.Init().mailClaimInfo.Claims);
        Assert.Empty(Box.GetMails());
    }

    [Fact]
    public void AClaimGivesOnSuccessAndAClaimThatTheServerRefusesIsDropped()
    {
        Post("compensate", items: [new("item", "101", 20)]);
        Fetch();
        var (mail, coins) = (Box.GetFirstMail()!, Coins);
        List<bool> answers = [];
        Box.ClaimAward(mail, answers.Add);
        TestGame.RunUntil(() => answers.Count == 1);
        // A copy of the mail under an id the server does not hold is refused. Unlike a claim cut
        // off by an outage, it must leave no record to try again, and the coins rise only by the
        // first claim's 20.
        Box.ClaimAward(mail with { mail_id = "987654321" }, answers.Add);
        TestGame.RunUntil(() => answers.Count == 2);

        Assert.Equal([true, false], answers);
        Assert.Equal(coins + 20, Coins);
        Assert.Empty(Info.mailClaimInfo.Claims);
        Assert.Empty(Box.GetMails());
    }

    [Fact]
    public void TheLocalServersOwnSurveyPageIsTheSurveyServerOfTheShippedSettings()
    {
        using var shipped = new SettingsOverride(GameSettings.Load());
        Post("survey");
        Fetch();
        var link = Box.GetFirstMail()!.redirect_url;
        Assert.StartsWith(Env.LocalServer + "/", link, StringComparison.Ordinal);
        // The keys are joined with an ampersand because the server's own link already carries a
        // query.
        Assert.Equal($"{link}&access_token=t&role_id=r&server_id=7&device_id=d", PopUpUserMail.SurveyUrl(link, Env.SurveyServer, "t", "r", 7, "d"));
    }

    [Fact]
    public void AnImportantMailFetchedWhileTheIconIsUpLightsItsRedPoint()
    {
        Post("reward", importance: 1);
        Fetch();
        // The icon is built here from its provider, so the test also has to destroy it in the
        // finally block.
        var icon = (MailIcon)ContainerWidget.RightData.icons.Single(item => item.id == MailManager.MainIconId).provider();
        try
        {
            Assert.False(icon.RedPoint.IsActive);

            // The first mail had importance 1 and left the point dark; this one has the default 0,
            // which counts as important and lights it.
            Post("compensate");
            Fetch();

            Assert.True(icon.RedPoint.IsActive);
        }
        finally
        {
            MailManager.HideIcon();
            icon.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The keys are added only if scheme, host and port match the survey server; letter case and a
    /// written-out default port make no difference. Other web pages open with the link unchanged,
    /// and null means that nothing opens. The keys go before a fragment and are escaped, so
    /// a+b&amp;c becomes a%2Bb%26c.
    /// </summary>
    [Theory]
    [InlineData(Surveys, "https://survey.example/s?x=1", "https://survey.example/s?x=1&{keys}")]
    [InlineData(Surveys, "https://SURVEY.example:443/s", "https://SURVEY.example:443/s?{keys}")]
    [InlineData(Surveys, "https://survey.example/s?", "https://survey.example/s?{keys}")]
    [InlineData(Surveys, "https://survey.example/s?x=1#end", "https://survey.example/s?x=1&{keys}#end")]
    [InlineData(Surveys, "https://evil.example/steal?x=1", "https://evil.example/steal?x=1")]
    [InlineData(Surveys, "https://evil.example/steal", "https://evil.example/steal")]
    [InlineData(Surveys, "https://survey.example.evil.example/s", "https://survey.example.evil.example/s")]
    [InlineData(Surveys, "https://survey.example@evil.example/s", "https://survey.example@evil.example/s")]
    [InlineData(Surveys, "https://survey.example:8443/s", "https://survey.example:8443/s")]
    [InlineData("http://survey.example", "http://survey.example/s?x=1", null)]
    [InlineData(Surveys, "javascript:alert(1)", null)]
    [InlineData(Surveys, "/survey?mail=3", null)]
    [InlineData(LocalSurveys, "http://127.0.0.1:4000/survey?mail=3", "http://127.0.0.1:4000/survey?mail=3&{keys}")]
    [InlineData(LocalSurveys, "http://127.0.0.1:4001/survey?mail=3", "http://127.0.0.1:4001/survey?mail=3")]
    [InlineData(LocalSurveys, "https://survey.example/s", "https://survey.example/s")]
    public void ASurveyTakesItsFourKeysEscapedOnlyToTheSurveyServerAndOpensOnlyAWebPage(string server, string link, string? expected) =>
        Assert.Equal(expected?.Replace("{keys}", "access_token=a%2Bb%26c&role_id=r%201&server_id=7&device_id=d%3D", StringComparison.Ordinal),
            PopUpUserMail.SurveyUrl(link, server, "a+b&c", "r 1", 7, "d="));

    /// <summary>
    /// Leaving importance at 0 posts a mail that the box treats as important; pass 1 for an
    /// ordinary one.
    /// </summary>
    private void Post(string kind, int importance = 0, IReadOnlyList<MailItem>? items = null) =>
        Server.Post(_user, new Mail("title", "content", kind) { IsImportance = importance, ItemList = items ?? [] });

    /// <summary>
    /// Reads the count before asking, because the answer comes later; reading it afterwards could
    /// miss the rise and wait in vain.
    /// </summary>
    private static void Fetch()
    {
        var count = Box.fetchCount;
        Box.GetMailsFromSer();
        TestGame.RunUntil(() => Box.fetchCount > count);
    }
}
