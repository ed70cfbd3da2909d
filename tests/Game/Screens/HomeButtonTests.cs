using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Screens;

public sealed class HomeButtonTests : InterfaceStage
{
    private static ProfilesWidget Profiles => World.Current.Find("Widget/Profiles")!.RequireComponent<ProfilesWidget>();

    [Fact]
    public void TheProfilesButtonKeepsOneLockUntilTheFirstLevelsLessonAndALockedTapOnlySaysSo()
    {
        var lessons = UserDataReader.Info.tutorialInfo;
        try
        {
            for (var visit = 0; visit < 2; visit++)
                Visit();
            Assert.Equal((0f, 1), (Profiles.iconRoot.Alpha, Profiles.bgRoot.Children.Count(child => child.SceneObject.Name == "Lock")));

            Pointer.Click("Widget/Profiles/Main/Button");
            Assert.Contains("TipBox", NamesOn(UILayerNames.Top));

            lessons.OnTutorialCompleted(TutorialMgr.LevelOneCase);
            Visit();
            Assert.Equal((1f, false), (Profiles.iconRoot.Alpha, Profiles.IsLocked));
        }
        finally
        {
            lessons.CompletedCases.Clear();
        }
    }

    private static void Visit()
    {
        WidgetData.Create().ExitAll().Push();
        Settle();
        Widgets.Instance.SetDefault();
        Settle();
    }
}
