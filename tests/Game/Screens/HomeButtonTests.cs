using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Screens;

public sealed class HomeButtonTests : InterfaceStage
{
    private static ProfilesWidget Profiles => World.Current.Find("Widget/Profiles")!.RequireComponent<ProfilesWidget>();

    [Fact]
    public void TheProfilesButtonKeepsOneLockWhileThereIsNoProfileBookAndALockedTapOnlySaysSo()
    {
        var lessons = UserDataReader.Info.tutorialInfo;
        try
        {
            for (var visit = 0; visit < 2; visit++)
                Visit();
            Assert.Equal((0f, 1), (Profiles.iconRoot.Alpha, Profiles.bgRoot.Children.Count(child => child.SceneObject.Name == "Lock")));

            Pointer.Click("Widget/Profiles/Main/Button");
            Assert.Equal((true, "k.ui_home_locked_profiles"), Said(Profiles.lockedNote));
            Assert.DoesNotContain("TipBox", NamesOn(UILayerNames.Top));

            // The first levels' lesson opens the button only to a book that is there.
            lessons.OnTutorialCompleted(TutorialMgr.LevelOneCase);
            Visit();
            Assert.False(Pages.Has(Pages.Profile));
            Assert.Equal((0f, true), (Profiles.iconRoot.Alpha, Profiles.IsLocked));
            Pointer.Click("Widget/Profiles/Main/Button");
            Assert.Equal((true, "k.ui_home_locked_profiles"), Said(Profiles.lockedNote));
        }
        finally
        {
            lessons.CompletedCases.Clear();
        }
    }

    [Theory]
    [InlineData("Clothers", "k.ui_home_locked_wardrobe")]
    public void ALockedButtonSaysBesideItWhatItOpensForAFewSeconds(string widget, string says)
    {
        Visit();
        var note = World.Current.Find($"Widget/{widget}")!.RequireComponent<ButtonNote>();
        Pointer.Click($"Widget/{widget}/Main/Button");
        TestGame.RunFor(2);
        Assert.Equal((true, says), Said(note));

        Pointer.Click($"Widget/{widget}/Main/Button");
        TestGame.RunFor(2);
        Assert.True(note.IsShown);
        TestGame.RunFor(1.5f);
        Assert.False(note.bubble.SceneObject.IsActive);
        Assert.DoesNotContain("TipBox", NamesOn(UILayerNames.Top));
    }

    private static (bool, string) Said(ButtonNote note) =>
        (note.IsShown, note.bubble.SceneObject.GetComponentInChildren<LangText>()!.LangKey);

    private static void Visit()
    {
        WidgetData.Create().ExitAll().Push();
        Settle();
        Widgets.Instance.SetDefault();
        Settle();
    }
}
