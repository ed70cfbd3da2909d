/*
 * Drives the items of the home debug menu by setting their fields and calling their handlers, then
 * checks the user data, the widgets, the labels or the scene that results. Menu finds the live
 * menu in the current world, and Item picks one of its entries by type. Because tests here write
 * to the shared user data, the constructor notes energy, level and relations, and TearDown puts
 * them back and saves.
 */
using System.Globalization;
using Kestal.DevTools;
using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.UI;

namespace Kestal.Tests.DevTools;

public sealed class HomeDebugItemTests : InterfaceStage
{
    private readonly (int Cake, int Limitless, int Level) _kept;
    private readonly List<Relation> _relations;

    public HomeDebugItemTests()
    {
        var info = UserDataReader.Info;
        _kept = (info.packageInfo.cake, info.packageInfo.limitlessEnergy, info.levelInfo.level);
        // A copy of the list is needed, since TearDown clears the live list before refilling it
        // from this one.
        _relations = [.. info.relationInfo.relations];
    }

    private static DebugMenu Menu => World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<DebugMenu>();

    /// <summary>
    /// Single throws when the menu holds no item of the type or more than one, so a missing entry
    /// fails here and not later on a null.
    /// </summary>
    private static T Item<T>()
        where T : DebugMenuBaseItem => Menu.Items.OfType<T>().Single();

    [Fact]
    public void TheHomeMenuListsItsItemsInOrder() => Assert.Equal(
        [
            typeof(DebugBasicItem), typeof(DebugCommonMenuItem), typeof(DebugMatchMenuItem), typeof(DebugTaskMenuItem),
            typeof(DebugDailyTaskMenuItem), typeof(DebugRelationMenuItem), typeof(DebugEvaluate), typeof(DebugMenuEditorItem),
            typeof(DebugLevelMenuItem), typeof(DebugDevScenesItem),
        ],
        Menu.Items.Select(item => item.GetType()));

    [Fact]
    public void SavedEnergyIsTheOneTypedEvenAboveTheMaximumAndNoUnlimitedSecondsEndUnlimitedEnergy()
    {
        var item = Item<DebugMatchMenuItem>();
        item.OnClick();
        item.energyInput.SetQuietly("999");
        item.levelInput.SetQuietly("42");
        item.limitlessInput.SetQuietly("0");
        item.SaveMatch();

        var info = UserDataReader.Info;
        Assert.Equal((999, 0, 42), (info.packageInfo.cake, UserDataReader.energy_limitness_left, info.levelInfo.level));

        // The fields are judged separately: "many" is no number, so the level stays 42, while the
        // 3 typed beside it is still saved as energy.
        item.levelInput.SetQuietly("many");
        item.energyInput.SetQuietly("3");
        item.SaveMatch();
        Assert.Equal((3, 42), (info.packageInfo.cake, info.levelInfo.level));
    }

    [Fact]
    public void AStoryTaskCostsOneAndEveryOtherKindNothingAndTheKindsWithoutATaskStartNothing()
    {
        // Kinds run from 0 to one past SpecialDate. The thirteen expected entries give kind 0 a
        // cost of 1, kinds 1 to 7 a cost of 0, and null for kinds 8 to 12, where TaskOf returns no
        // task.
        var costs = Enumerable.Range(0, DebugDailyTaskMenuItem.SpecialDate + 2).Select(kind => DebugDailyTaskMenuItem.TaskOf(kind, 10101)?.Info.Cost);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, null, null, null, null, null], costs);
        Assert.Equal(2001, ((DateInfo)DebugDailyTaskMenuItem.TaskOf(6, 0)!.Value.Info).dateWith);
    }

    [Fact]
    public void WithATaskRunningTheStartButtonLeavesTheHeadUpWidgetsAlone()
    {
        var item = Item<DebugDailyTaskMenuItem>();
        item.OnClick();
        var running = TaskManager.Instance.CreateContext(new VisitTask());
        try
        {
            var widgets = Widgets.Instance.WidgetData;
            item.taskType.Value = 5;
            item.OnBeginTaskBtnClicked();
            // Same compares references, so even widget data rebuilt with equal values would fail.
            // The start must be turned down before it sets new widgets.
            Assert.Same(widgets, Widgets.Instance.WidgetData);
            Assert.Same(running, TaskManager.Instance.TaskContext);
        }
        finally
        {
            TaskManager.Instance.EndTask();
        }
    }

    [Fact]
    public void TheRelationListShowsEachRelationOnceHoweverOftenItIsAskedFor()
    {
        var item = Item<DebugRelationMenuItem>();
        item.OnClick();
        foreach (var npc in new[] { 2001, 3001 })
            UserDataWriter.relation_update(npc, RelationProgress.Recognize);

        item.ViewAllRelation();
        item.ViewAllRelation();
        Settle();

        // Inactive children of the root are left out, so the count, the order and the height are
        // checked against the visible rows alone.
        var shown = item.relationRoot.Children.Where(row => row.SceneObject.IsActive).ToList();
        Assert.Equal(UserDataReader.relation_get_all().Count, shown.Count);
        Assert.Equal(item.relations, shown.Select(row => row.SceneObject));
        Assert.Equal(DebugRelationMenuItem.RowHeight * shown.Count, item.relationRoot.Box.Size.Y);
        item.ClickCloseRelationView();
        Assert.Empty(item.relations);
    }

    [Fact]
    public void TheStagesOfARelationReadAsWordsOfTheLanguageInTheChoiceAndTheListNotAsTheCodesNames()
    {
        var item = Item<DebugRelationMenuItem>();
        item.OnClick();
        item.ViewAllRelation();

        var relations = UserDataReader.relation_get_all();
        var stages = item.relations.Select(row => row.Find("Progress/ProgressLabel")!.GetComponent<Text>()!.Content).ToList();
        Assert.Equal(relations.Select(relation => DebugRelationMenuItem.NameOf(relation.progress)), stages);
        Assert.Equal(["Not met", "Met"], item.dropdown.Options);
        Assert.DoesNotContain(stages, stage => Enum.GetNames<RelationProgress>().Contains(stage));
        item.ClickCloseRelationView();
    }

    /// <summary>
    /// The last value says whether the relation still exists after the save. Choice 0 removes 2002,
    /// which the test first sets to Visitable, but leaves 3006, set to Recognize; choice 1 keeps
    /// 2002. As "nobody" is no id to look up, that case checks that 2002 is still there.
    /// </summary>
    [Theory]
    [InlineData("3006", 0, true)]
    [InlineData("2002", 0, false)]
    [InlineData("2002", 1, true)]
    [InlineData("nobody", 0, true)]
    public void AProgressIsSavedOnlyForAKnownVisitableCharacterAndUnknowEndsTheRelation(string id, int choice, bool known)
    {
        UserDataWriter.relation_update(2002, RelationProgress.Visitable);
        UserDataWriter.relation_update(3006, RelationProgress.Recognize);
        var item = Item<DebugRelationMenuItem>();
        item.OnClick();
        item.roleIdRelationInput.SetQuietly(id);
        item.dropdown.Value = choice;
        item.SaveRelation();
        Assert.Equal(known, UserDataReader.relation_get(id == "nobody" ? 2002 : int.Parse(id, CultureInfo.InvariantCulture)) is not null);
    }

    [Fact]
    public void KeysAreListedOnlyForSuitors()
    {
        var item = Item<DebugRelationMenuItem>();
        item.OnClick();
        foreach (var npc in new[] { 2001, 3001 })
        {
            UserDataWriter.relation_update(npc, RelationProgress.Recognize);
            item.roleIdRelationInput.SetQuietly(DebugFields.Text(npc));
            item.keyDropDown.Value = 0;
            // The key is added twice but stored once. For 2001 the list then reads the name of Art
            // and a semicolon; for 3001 it stays blank although the key is in the data.
            item.OnAddKey();
            item.OnAddKey();
            item.OnListKeys();
            Assert.Single(UserDataReader.relation_get(npc)!.keyIds);
            Assert.Equal(npc < 3000 ? Utils.DomainName(DomainType.Art) + ";" : "", item.keyDetailLabel.Content);
            item.OnClearKey();
            Assert.Empty(UserDataReader.relation_get(npc)!.keyIds);
        }
    }

    [Fact]
    public void TheLevelGridHasAButtonForEachLevelOfTheCampaignInOrder()
    {
        var item = Item<DebugLevelMenuItem>();
        var labels = item.levelContent.Children.Where(button => button.SceneObject.IsActive)
            .Select(button => button.SceneObject.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(Enumerable.Range(1, LevelDataManager.Instance.MaxLevel).Select(DebugFields.Text), labels);
    }

    [Fact]
    public void TheEditorButtonOpensTheLevelEditorOnANewLevelAndItsCloseLeadsHome()
    {
        // The buttons in menuArea stand in the same order as Items, so the index of an item finds
        // its button. If the two orders parted, this would click another entry.
        Menu.menuArea.Children[Menu.Items.FindIndex(item => item is DebugMenuEditorItem)].SceneObject.RequireComponent<Button>().Click.Raise();
        TestGame.Tick(2);
        var editor = LevelEditor.LEEditorManager.instance!;
        Assert.True(editor.ReturnsHome && !editor.IsChanged);
        editor.OnClose();
        TestGame.RunUntil(() => World.Current.Scenes.Current == SceneNames.Home && Pages.Instance.IsIn(Pages.Main));
    }

    [Fact]
    public void ALevelButtonAtHomeOpensTheDebugMatchSceneWithThatLevel()
    {
        Item<DebugLevelMenuItem>().OnPointerClick(3);
        // Waiting for a started match with a stable board comes first, because the level is read
        // and the game ended through that match.
        TestGame.RunUntil(() => ZentiMatch.IsInstantiated && ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });
        Assert.Equal(SceneNames.MatchTest, World.Current.Scenes.Current);
        Assert.Equal(3, ZentiMatch.Instance.Level);
        MatchDebugController.Instance!.EndGame();
    }

    protected override void TearDown()
    {
        var info = UserDataReader.Info;
        (info.packageInfo.cake, info.packageInfo.limitlessEnergy, info.levelInfo.level) = _kept;
        info.relationInfo.relations.Clear();
        info.relationInfo.relations.AddRange(_relations);
        // The cache is dropped once the list is restored; otherwise the reader could still answer
        // with relations the test made. Saving comes last, to store the restored values.
        UserDataReader.relation_purge_cache();
        UserDataService.Save();
    }
}
