/*
 * Tests when the profiles and wardrobe buttons of the home page are locked, what they say when
 * tapped and when they open their pages. A test sets up the shared user data where it needs to,
 * calls Visit to put up the widgets anew, then taps through Pointer and runs the game until the
 * note or page has answered. Levels, lessons and dresses live in UserDataReader.Info and outlast a
 * test, so the tests that change them clean up in a finally block.
 */
using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Screens;

public sealed class HomeButtonTests : InterfaceStage
{
    private static ProfilesWidget Profiles => World.Current.Find("Widget/Profiles")!.RequireComponent<ProfilesWidget>();

    [Fact]
    public void TheProfilesButtonKeepsOneLockUntilItsLessonAndThenOpensTheProfileBook()
    {
        var lessons = UserDataReader.Info.tutorialInfo;
        try
        {
            // Two visits show that entering again adds no second lock: the count of children named
            // Lock must still be 1.
            for (var visit = 0; visit < 2; visit++)
                Visit();
            Assert.Equal((0f, 1), (Profiles.iconRoot.Alpha, Profiles.bgRoot.Children.Count(child => child.SceneObject.Name == "Lock")));

            Pointer.Click("Widget/Profiles/Main/Button");
            Assert.Equal((true, "k.ui_home_locked_profiles"), Said(Profiles.lockedNote));
            Assert.DoesNotContain("TipBox", NamesOn(UILayerNames.Top));

            // The story book's lesson and the first levels' open the button to the book of profiles.
            lessons.OnTutorialCompleted(TutorialMgr.StoryBookCase);
            lessons.OnTutorialCompleted(TutorialMgr.LevelOneCase);
            Visit();
            Assert.True(Pages.Has(Pages.Profile));
            Assert.Equal((1f, false), (Profiles.iconRoot.Alpha, Profiles.IsLocked));
            HomeWorld.GetOrCreate().Init();
            Pointer.Click("Widget/Profiles/Main/Button");
            TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Profile));

            // Back home, so that no page of profiles lies under the next test's taps.
            var book = HomeWorld.GetOrCreate().bookManager;
            TestGame.RunUntil(() => book.IsIdle);
            Pages.Instance.Go(Pages.Main);
            TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && book.IsIdle);
        }
        finally
        {
            // The record of lessons outlives the test, so it is emptied even when an assertion
            // fails; otherwise a later test would find the button already open.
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

        // The second tap comes 2 seconds after the first. The note is checked at 4 seconds and
        // must be gone at 5.5, which is 3.5 seconds after the last tap.
        Pointer.Click($"Widget/{widget}/Main/Button");
        TestGame.RunFor(2);
        Assert.True(note.IsShown);
        TestGame.RunFor(1.5f);
        Assert.False(note.bubble.SceneObject.IsActive);
        Assert.DoesNotContain("TipBox", NamesOn(UILayerNames.Top));
    }

    [Fact]
    public void TheWardrobeButtonOpensOnceItsLessonIsPassedAndThenMarksNewDresses()
    {
        var level = UserDataReader.Info.levelInfo;
        var before = level.level;
        try
        {
            Visit();
            Assert.Equal((0f, true), (Wardrobe.iconRoot.Alpha, Wardrobe.IsLocked));
            Wardrobe.newMark.SetActive(false);
            // The dress is taken out of the owned list first, so that adding it makes it a new
            // one; the mark must stay off all the same while the button is locked.
            UserDataReader.Info.dressInfo.owned.Remove(2150);
            UserDataWriter.package_add(2150, 1);
            UserDataReader.Info.dressInfo.UpdateHasNewDress();
            Assert.False(Wardrobe.newMark.IsActive);

            level.level = 4;
            UserDataReader.Info.tutorialInfo.OnTutorialCompleted(TutorialMgr.WardrobeSnapCase);
            Visit();
            Assert.Equal((1f, false, true), (Wardrobe.iconRoot.Alpha, Wardrobe.IsLocked, Wardrobe.newMark.IsActive));
            UserDataReader.Info.dressInfo.OnClearDressNewSign(2150);
            // Other dresses may still be new, so the mark is compared with hasNewDress and not
            // with a plain false.
            Assert.Equal(UserDataReader.Info.dressInfo.hasNewDress, Wardrobe.newMark.IsActive);

            // A tap while the book turns is ignored: the book would refuse a second turn.
            var book = HomeWorld.GetOrCreate().bookManager;
            book.Init();
            book.AutoFlipTo(PageIds.Blank, FlipDir.Right);
            Pointer.Click("Widget/Clothers/Main/Button");
            Assert.False(Pages.Instance.IsIn(Pages.Cloth));
            TestGame.RunUntil(() => book.IsIdle);
            Pointer.Click("Widget/Clothers/Main/Button");
            TestGame.RunUntil(() => Pages.Instance.IsIn(Pages.Cloth) && book.IsIdle);
        }
        finally
        {
            level.level = before;
            UserDataReader.Info.tutorialInfo.CompletedCases.Remove(TutorialMgr.WardrobeSnapCase);
            // Adding the negative of the count held brings the dress back to zero, however far the
            // test got.
            UserDataWriter.package_add(2150, -UserDataReader.package_get_cnt(2150));
        }
    }

    private static ClothersWidget Wardrobe => World.Current.Find("Widget/Clothers")!.RequireComponent<ClothersWidget>();

    private static (bool, string) Said(ButtonNote note) =>
        (note.IsShown, note.bubble.SceneObject.GetComponentInChildren<LangText>()!.LangKey);

    /// <summary>
    /// Replaces the whole widget stack, so changes to lessons or level must be made before the call
    /// for the buttons to show them.
    /// </summary>
    private static void Visit()
    {
        WidgetData.Create().ExitAll().Push();
        Settle();
        Widgets.Instance.SetDefault();
        Settle();
    }
}
