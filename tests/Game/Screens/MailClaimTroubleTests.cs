/*
 * Checks that a claim which cannot be saved changes nothing. A gift is posted to a fresh user,
 * fetched and opened as a letter, then claimed while PrivateFile reports a full disk. The player
 * must be told the reason and keep the same coins, and the mail must still be open to handling on
 * the server.
 */
using System.Globalization;
using Kestal.LocalServices;
using Kestal.Screens;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

/// <summary>The letter of an award mail, on a disk that cannot take the claim.</summary>
public sealed class MailClaimTroubleTests : InterfaceStage
{
    private readonly string _user = Guid.NewGuid().ToString("N");

    private static int Coins => UserDataReader.package_get_cnt(ZentiItems.Coin);

    protected override void TearDown()
    {
        Popups.Instance.CloseAll();
        TestGame.RunFor(1);
        UserInfoManager.Instance.SaveData();
    }

    [Fact]
    public void AClaimThatCannotBeSavedIsNotReportedAndTheLetterSaysThatTheDiskIsFull()
    {
        UserInfoManager.Instance.RegisteredWith(AcctType.PlumcrestGuest, _user, "open");
        TestGame.Services.Server.Mailbox.Post(_user, new Kestal.LocalServices.Mail("gift", "content", "reward") { ItemList = [new("item", "101", 50)] });
        // The fetch finishes later, so the count is read before it starts and a rise tells that it
        // is done.
        var fetches = MailManager.Instance.fetchCount;
        MailManager.Instance.GetMailsFromSer();
        TestGame.RunUntil(() => MailManager.Instance.fetchCount > fetches);
        var (mail, coins) = (MailManager.Instance.GetFirstMail()!, Coins);
        var letter = PopupUtils.Load<PopUpUserMail>(nameof(PopUpUserMail), popup => popup.Init())!;
        letter.Show();
        Settle();

        // The fault ends with this block, so the save in TearDown is not hit by it.
        using (PrivateFile.InjectFault(GameConfig.UserPath, PrivateFile.DiskFullError))
        {
            letter.SceneObject.RequireComponent<PopUpUserMail>().ClaimFun();
            Settle();
            Assert.Equal(
                "The disk is full, so the gift cannot be taken yet. It waits in your mail until there is room.",
                Popups.Instance.topPopup?.GetComponent<PopupSimpleBox>()?.content.text);
        }

        Assert.Equal(coins, Coins);
        Assert.Empty(UserDataReader.Info.mailClaimInfo.Claims);
        var id = long.Parse(mail.mail_id, CultureInfo.InvariantCulture);
        // Success here means that the failed claim had not already used up the letter on the
        // server.
        Assert.Equal(MailHandling.Success, TestGame.Services.Server.Mailbox.Handle(_user, id));
    }
}
