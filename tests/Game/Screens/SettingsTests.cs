/*
 * Drives the settings popup, its device information popup and the name popup through clicks,
 * typing and waiting, and checks both what they show and what reaches the user record. Popups
 * animate and account or name replies come later, so a test opens a popup, calls Settle to let the
 * entry finish, acts, and then uses Settle or RunUntil before it asserts. The popup stack, the
 * user record and the sound manager are shared singletons, so the state one pass of a loop leaves
 * behind is where the next pass starts.
 */
using Kestal.Boot;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class SettingsTests : InterfaceStage
{
    private const string ForbiddenName = "Queen admin";

    /// <summary>
    /// Looked up again at each read from whatever popup is on top, so it works only while the
    /// settings are the top popup. Keep the result in a local before opening another popup over
    /// them.
    /// </summary>
    private static PopupUserInfo Settings => Popups.Instance.topPopup!.SceneObject.RequireComponent<PopupUserInfo>();

    /// <summary>
    /// Progress counts from the threshold below the value: 250 lies between 100 and 300, so it has
    /// gone 150 of 200. Past the last threshold the last span stays in use, so 700 gives 700 - 300
    /// = 400 of 300, and the detail still names 600.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 100, "50/100")]
    [InlineData(250, 150, 200, "250/300")]
    [InlineData(700, 400, 300, "700/600")]
    public void AnAttributeShowsItsWayToTheNextThreshold(int value, int current, int max, string detail)
    {
        var (got, span, next) = SkillItem.ProgressOf(value, [100, 300, 600])!.Value;
        Assert.Equal((current, max, detail), (got, span, $"{value}/{next}"));
        // With no thresholds there is no progress to show, and the result is null rather than a
        // zero span.
        Assert.Null(SkillItem.ProgressOf(value, []));
    }

    [Fact]
    public void TheMaskWaitsForTheEntryAndEveryOpeningHasFiveRows()
    {
        // The second opening would show rows piling up from the first.
        for (var opening = 0; opening < 2; opening++)
        {
            PopupUtils.UserInfo();
            // This tap lands before Settle, while the popup is still entering, and must not close
            // it.
            Popups.Instance.topPopup!.OnMaskClicked();
            Assert.True(Popups.Instance.IsPopupOn("user_info"));
            Settle();

            // Counts living rows, so a destroyed row that is still listed as a child does not
            // spoil the number.
            Assert.Equal(5, Settings.skillGrid.Children.Count(row => row.SceneObject.IsAlive));
            Settings.RefreshUI();
            Settle();
            var rows = Settings.skillGrid.Children.Where(row => row.SceneObject.IsAlive).ToList();
            Assert.Equal(5, rows.Count);
            // A refresh must also leave the rows fully visible, not stopped partway through a
            // fade.
            Assert.All(rows, row => Assert.Equal(1, row.SceneObject.Find("Body")!.RequireComponent<CanvasGroup>().Alpha));

            Popups.Instance.topPopup!.OnMaskClicked();
            Settle();
            Assert.False(Popups.Instance.HasPopup);
        }
    }

    [Fact]
    public void TheSwitchesTurnSoundOffAndOnAndShowIt()
    {
        PopupUtils.UserInfo();
        Settle();
        Pointer.Click("Music");
        // The first click turns music off, so the test relies on music being on when it starts.
        Assert.False(SoundManager.Instance.IsMusicEnable);
        Assert.Equal(("icon_yinyue_guan", Settings.colorOnClose), (Settings.btnMusic.Sprite!.Name, Settings.btnMusicText.Color));

        Settle();
        Pointer.Click("Music");
        Assert.True(SoundManager.Instance.IsMusicEnable);
        Assert.Equal(("icon_yinyue_kai", Settings.colorOnOpen), (Settings.btnMusic.Sprite!.Name, Settings.btnMusicText.Color));
    }

    [Fact]
    public void TheDeviceInformationOpensTheSettingsAgainOnceItCloses()
    {
        for (var visit = 0; visit < 2; visit++)
        {
            PopupUtils.UserInfo();
            Settle();
            // Held in a local because the device information becomes the top popup, after which
            // the Settings property would look in the wrong place.
            var settings = Settings;
            settings.OnDevBtnClicked();
            // The second press comes before anything has settled. The stack check further down
            // shows that it leaves no extra popup behind.
            settings.OnDevBtnClicked();
            Settle();
            var info = Popups.Instance.topPopup!.SceneObject.RequireComponent<PopupDevInfo>();
            Assert.Contains($"UserId:{UserDataReader.Info.userId}", info.infoLabel.Content);
            // The first value row is skipped; the rows after it must follow exactly this order.
            Assert.Equal(
                [GameConfig.GetUniqueDeviceIdentifier(), UserDataReader.Info.userId, UserDataReader.Info.sdk_open_id],
                info.values.Skip(1).Select(row => row.Content));

            Pointer.Click("Copy");
            Assert.Equal(info.infoLabel.Content, TestGame.Host.Clipboard);
            info.popup.Close();
            Settle();
            // Closing the information brings the settings back, and they must be alone on the
            // stack.
            Assert.Equal(["user_info"], Popups.Instance.stack.Select(popup => popup.popupKey));
            Popups.Instance.CloseAll();
            Settle();
        }
    }

    [Fact]
    public void TheAccountButtonLinksTheOtherAccountAndUnlinksItWhichStartsTheGameAgain()
    {
        SDKManager.Instance.Init();
        PopupUtils.UserInfo();
        Settle();
        Pointer.Click("Account");
        // The reply arrives some frames after the click, and the loading state marks the wait for
        // it.
        TestGame.RunUntil(() => !UIManager.Instance.IsLoading);
        Assert.Equal((AcctType.Facebook, "k.ui_FB_logout"), (UserDataReader.Info.acctType, Settings.btnBindText.LangKey));
        Assert.DoesNotContain(nameof(OverwriteUserData), NamesOn(UILayerNames.Top));

        Settle();
        Pointer.Click("Account");
        TestGame.RunUntil(() => !UIManager.Instance.IsLoading);
        Settle();
        Assert.Equal(AcctType.PlumcrestGuest, UserDataReader.Info.acctType);
        Assert.False(Popups.Instance.HasPopup);
        // Unlinking closes the popups and puts the overwrite screen on the top layer, which
        // linking did not do.
        Assert.Equal([nameof(OverwriteUserData)], NamesOn(UILayerNames.Top));
    }

    [Fact]
    public void AnAccountReplyThatComesAfterTheSettingsHaveClosedLeavesThemAloneAndStillChangesTheRecord()
    {
        SDKManager.Instance.Init();
        // The order matters: the first pass links the account, and the second starts from that
        // linked account and returns it to guest.
        foreach (var linked in (AcctType[])[AcctType.Facebook, AcctType.PlumcrestGuest])
        {
            PopupUtils.UserInfo();
            Settle();
            var settings = Settings;
            // Copied before the close, so the later comparison shows whether the late reply
            // rebuilt the grid.
            var rows = settings.skillGrid.Children.ToList();
            Pointer.Click("Account");
            // Closed straight after the click with no Settle between, so the reply finds the popup
            // already closing.
            settings.popup.Close();

            var log = TestGame.LogOf(() => TestGame.RunUntil(() => !UIManager.Instance.IsLoading));

            Assert.Equal(linked, UserDataReader.Info.acctType);
            Assert.DoesNotContain(log, entry => entry.Kind is LogKind.Error or LogKind.Exception);
            Assert.Equal(rows, settings.skillGrid.Children);
            Settle();
            Assert.False(Popups.Instance.HasPopup);
        }
    }

    [Fact]
    public void TheInfoWidgetOpensOneSettingsPopup()
    {
        Widgets.Instance.SetDefault();
        Settle();
        Pointer.Click("Widget/Info/Main/Button");
        // Pressed again before the first popup has settled; the stack must still hold one entry.
        Pointer.Click("Widget/Info/Main/Button");
        Settle();
        Assert.Equal(["user_info"], Popups.Instance.stack.Select(popup => popup.popupKey));
    }

    [Fact]
    public void ANameIsTypedThroughTheFilterAndSavedOnceTheServerAllowsIt()
    {
        var closed = 0;
        var popup = PopupUtils.Name(PopupName.ShowType.New, () => closed++)!;
        var naming = popup.SceneObject.RequireComponent<PopupName>();
        Settle();
        // A player choosing a first name gets no close button.
        Assert.False(naming.rootBtnClose.IsActive);

        // A name of nothing but spaces is not accepted, so the popup stays open.
        Pointer.Type("   ");
        naming.OnClickBtnSure();
        Assert.True(Popups.Instance.IsPopupOn("name"));

        // Typing adds to the three spaces already there, and the filter drops the "!" and the ",".
        // The spaces stay in the box and are trimmed when the name is saved.
        Pointer.Type("Rose!,Anna");
        Assert.Equal("   RoseAnna", naming.iptName.Content);
        naming.OnClickBtnSure();
        // A second press while the request is under way must not run the closing callback twice.
        naming.OnClickBtnSure();
        TestGame.RunUntil(() => closed > 0);
        Assert.Equal(("RoseAnna", 1), (UserDataReader.Info.basicInfo.nick, closed));
    }

    [Fact]
    public void AForbiddenNameIsRefusedWithTheWarningUntilTheNextOpening()
    {
        var naming = PopupUtils.Name(PopupName.ShowType.Change, null)!.SceneObject.RequireComponent<PopupName>();
        Settle();
        naming.iptName.Content = ForbiddenName;
        naming.OnClickBtnSure();
        TestGame.RunUntil(() => naming.lbTip.LangKey == "k.ui_Name_Tips_Wrong");
        Assert.True(Popups.Instance.IsPopupOn("name"));

        Pointer.Click("Close");
        Settle();
        // The popup is opened anew, so the component must be fetched again. The warning from the
        // last opening must have given way to the usual tip.
        naming = PopupUtils.Name(PopupName.ShowType.Change, null)!.SceneObject.RequireComponent<PopupName>();
        Settle();
        Assert.Equal("k.ui_Name_Tips", naming.lbTip.LangKey);
    }
}
