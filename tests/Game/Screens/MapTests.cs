/*
 * Tests the story map: which scenes count as new, how an opening reveals them, how residents line
 * up in the bar, and where the pointer hand points. Most tests unlock scenes in the shared Scenes
 * record, call Open to show the popup, and then read it through Page. Opening has a lasting
 * effect, since it marks the recorded scenes as seen, so what is unlocked or marked must be set
 * before Open. The explicit Dispose puts scenes, flags and relations back after each test.
 */
using System.Globalization;
using Kestal.Story;
using Kestal.Tutorial;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

/// <summary>
/// IDisposable is listed again so that a call through the interface reaches the Dispose declared
/// here and not only the inherited one.
/// </summary>
public sealed class MapTests : InterfaceStage, IDisposable
{
    private const string Popup = "PopupUIMap(Clone)";
    private const int Street = 1001;
    private const int TeaRoom = 1005;
    private const int Park = 1002;

    private static UserSceneInfo Scenes => UserDataReader.Info.sceneInfo;

    private static UIMap Page => World.Current.FindComponent<UIMap>()!;

    /// <summary>
    /// Closes the popup and lets it go before resetting the records it reads. The plain Dispose
    /// call at the end is the inherited one, since an explicit implementation cannot be called by
    /// its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        Popups.Instance.CloseAll();
        TestGame.RunFor(1);
        (Scenes.SceneMapChecked, Scenes.FlipMark) = (false, false);
        Scenes.Reset();
        UserDataWriter.relation_update(1004, RelationProgress.Unknow);
        Dispose();
    }

    [Fact]
    public void OnlyAnUnseenSceneOfTheMapCountsAsNew()
    {
        Scenes.Reset();
        // The park alone does not count as new, so it is unlocked first to show that a scene
        // outside the map's count is passed over.
        Scenes.UnLockScene(Park);
        Assert.False(UIMap.HasUnMarkedScene);
        Scenes.UnLockScene(TeaRoom);
        Scenes.UnLockScene(Street);
        Scenes.SetSceneMark(Street, SceneStatus.Marked);
        Assert.True(UIMap.HasUnMarkedScene);
        // Of the three unlocked scenes the street is marked and the park does not count, which
        // leaves the tea room.
        Assert.Equal([TeaRoom], UIMap.UnMarkScenes());
        Assert.Equal(36, UIMap.ids.Distinct().Count());
        Assert.All(UIMap.ids, id => Assert.NotNull(DataManager.Instance.dataScenes.Get(id)));
    }

    [Fact]
    public void EveryPlaceCountsAsManyResidentsAsLiveThere()
    {
        // A lookup gives an empty group for a missing key, so a scene where nobody lives is
        // expected to have a live_cnt of 0.
        var residents = DataManager.Instance.dataNpcs.datas.Where(npc => npc.live_house > 0).ToLookup(npc => npc.live_house);
        Assert.All(DataManager.Instance.dataScenes.datas, scene => Assert.Equal(residents[scene.id].Count(), scene.live_cnt));
        Assert.All(residents, home => Assert.NotNull(DataManager.Instance.dataScenes.Get(home.Key)));
    }

    [Fact]
    public void AnOpeningRevealsTheNewPlaceOnceAndMarksEverySceneOfTheRecordSeen()
    {
        Scenes.Reset();
        Scenes.UnLockScene(Street);
        Scenes.SetSceneMark(Street, SceneStatus.Marked);
        Scenes.UnLockScene(TeaRoom);
        Scenes.UnLockScene(Park);
        Open();

        var tea = Page.map[TeaRoom];
        Assert.Equal((true, TeaRoom.ToString(CultureInfo.InvariantCulture)), (tea.IsUnlocked, tea.icon.Sprite!.Name));
        Assert.Equal(LangUtil.Get("k.DataScene_mapname_1005"), tea.title!.Content);
        Assert.Equal(UIMapItem.UnknownSprite, Page.map[1013].icon.Sprite!.Name);
        // The park is in the record too, so it must be marked although the map does not count it
        // as new.
        Assert.All(UserInfoManager.Instance.Init().sceneInfo.SceneList, scene => Assert.Equal(SceneStatus.Marked, scene.SceneState));
        Assert.False(UIMap.HasUnMarkedScene);

        Close();
        Open();
        // The tea room is marked by now, so the second opening shows it at full size at once, with
        // no reveal.
        Assert.Equal(Vector3.One, Page.map[TeaRoom].Transform.LocalScale);
        Assert.Equal(SceneStatus.Marked, Page.map[TeaRoom].status);
    }

    [Fact]
    public void TheResidentBarPutsTheKnownFacesFirstAndTheNameTipFollowsTheChosenFace()
    {
        Scenes.UnLockScene(Street);
        UserDataWriter.relation_update(1004, RelationProgress.Recognize);
        Open();
        Pointer.Click($"{Popup}/Map/Root/{Street}");
        TestGame.RunUntil(() => !Page.IsBarBusy);
        Settle();

        var count = DataManager.Instance.dataScenes.Get(Street)!.live_cnt;
        Assert.Equal(DataManager.Instance.dataNpcs.datas.Count(npc => npc.live_house == Street), count);
        // Each resident takes 60 units and the bar has 60 more: five residents would make it 360
        // wide.
        Assert.Equal((count * 60) + 60, Page.npcContainer.Size.X, 1);
        // The player stands first, then the recognized 1004; the remaining count - 2 slots show
        // unknown faces.
        Assert.Equal([UIMap.PlayerId, 1004, .. Enumerable.Repeat(UIMapNpcItem.Unknown, count - 2)], Page.Slots.Select(slot => slot.npcId));
        Assert.Equal(Page.Slots.Select(slot => slot.Transform), Page.npcContainer.Transform.Children.Where(child => child.SceneObject.IsActive));

        var (me, tracy) = (Page.Slots[0], Page.Slots[1]);
        Pointer.Click(me.SceneObject);
        Settle();
        Assert.Equal((true, DataManager.Instance.dataNpcs.Get(UIMap.PlayerId)!.Name_i18n), (Page.IsNameTipShown, Page.lbName.Content));
        Assert.Equal(me.Transform.Position.X, Page.rootNameTip.Transform.Position.X, 1);
        Assert.Equal(UIMapNpcItem.ChosenBack, me.bg.Sprite!.Name);
        // A second tap on the chosen face must keep it chosen and not switch it off.
        Pointer.Click(me.SceneObject);
        Assert.True(me.IsSelected);
        Pointer.Click(tracy.SceneObject);
        Settle();
        Assert.Equal((false, true), (me.IsSelected, tracy.IsSelected));
        Assert.Equal(DataManager.Instance.dataNpcs.Get(1004)!.Name_i18n, Page.lbName.Content);
        Assert.Equal(Page.lbName.PreferredWidth + 60, Page.rootNameTip.Transform.Box.Size.X, 1);
        Assert.Equal(tracy.Transform.Position.X, Page.rootNameTip.Transform.Position.X, 1);

        // The third slot is an unknown face, so tapping it leaves the choice where it was.
        Pointer.Click(Page.Slots[2].SceneObject);
        Assert.True(tracy.IsSelected);
    }

    /// <summary>
    /// The recognized 1004 comes before 1003 despite its higher id, 1003 and 1006 are both unknown
    /// and go by id, and negative ids are empty slots that come last and tie with each other.
    /// </summary>
    [Theory]
    [InlineData(1000, 1004, -1)]
    [InlineData(1004, 1003, -1)]
    [InlineData(1003, 1006, -1)]
    [InlineData(-1, 1003, 1)]
    [InlineData(-1, -2, 0)]
    public void SlotsGoKnownFacesFirstThenByIdThenTheEmpty(int a, int b, int order)
    {
        UserDataWriter.relation_update(1004, RelationProgress.Recognize);
        Assert.Equal(order, Math.Sign(UIMap.NpcSort(a, b)));
    }

    [Fact]
    public void ThePointerShowsUntilTheFirstTapOnAPlaceAndALockedPlaceTakesNoTap()
    {
        Scenes.UnLockScene(Street);
        Open();
        Assert.True(Page.rootHand.IsActive);
        // Place 1013 is still locked, so this tap must neither hide the hand nor start the bar.
        Pointer.Click($"{Popup}/Map/Root/1013");
        Assert.True(Page.rootHand.IsActive);
        Assert.False(Page.IsBarBusy);

        Pointer.Click($"{Popup}/Map/Root/{Street}");
        Assert.False(Page.rootHand.IsActive);
        // The first tap is remembered in the scene record, which is why the hand stays hidden
        // after closing and opening again.
        Assert.True(Scenes.SceneMapChecked);
        Close();
        Open();
        Assert.False(Page.rootHand.IsActive);
    }

    [Fact]
    public void NoTwoPlacesCoverEachOtherAndThePointerPointsAtTheStreet()
    {
        Scenes.UnLockScene(Street);
        Open();
        var places = Page.uiMapItems;
        var unknown = places.First(place => !place.IsUnlocked).icon.Transform;
        // The drawn width is the box width times the scale. No two places may be closer than this
        // width of a locked icon, and the pairs are tried in both directions.
        var unknownWidth = unknown.Box.Size.X * unknown.LocalScale.X;
        Assert.All(
            places.SelectMany(a => places.Where(b => b != a), (a, b) => (a, b)),
            pair => Assert.True(
                Vector2.Distance(pair.a.Transform.Box.AnchoredPosition, pair.b.Transform.Box.AnchoredPosition) >= unknownWidth,
                $"{pair.a.SceneId} and {pair.b.SceneId} overlap"));

        Assert.Equal(Street, PointedPlace());
    }

    [Fact]
    public void ThePointerFollowsThePlaceRevealedNowAndGoesBackToTheStreetAfter()
    {
        Scenes.UnLockScene(Street);
        // With the street already marked, the tea room is the one place left to reveal, and the
        // hand goes there.
        Scenes.SetSceneMark(Street, SceneStatus.Marked);
        Scenes.UnLockScene(TeaRoom);
        Open();
        Assert.Equal(TeaRoom, PointedPlace());

        Close();
        Open();
        Assert.Equal(Street, PointedPlace());
    }

    /// <summary>A place close on the pointer's side, a little below or above its arrow, or clear of it.</summary>
    [Theory]
    [InlineData(80, -30, 1)]
    [InlineData(80, 34, -1)]
    [InlineData(130, 23, 0)]
    [InlineData(-60, 0, 0)]
    public void ThePointerRisesOrSinksAwayFromAPlaceInTheWayOfItsArrow(float dx, float dy, int way)
    {
        Open();
        var scale = Page.rootHand.Transform.LocalScale.X;
        var aim = new Vector2(400, 300);
        var alone = UIMap.PointerLift(aim, [], scale);
        // The lift is compared with that of an empty map. A place at (80, -30) lies below the
        // arrow and makes it rise, one at (80, 34) makes it sink, and those at 130 across or on
        // the other side change nothing. The second place, 300 below, must not matter in those
        // last two cases either.
        var lift = UIMap.PointerLift(aim, [aim + new Vector2(dx, dy), aim + new Vector2(0, -300)], scale);
        Assert.Equal(way, Math.Sign(lift - alone));
    }

    /// <summary>
    /// Finds the place nearest to the arrow's root, not to the hand itself; Single throws unless
    /// the hand has exactly one child.
    /// </summary>
    private static int PointedPlace()
    {
        var arrow = Page.rootHand.Transform.Children.Single().SceneObject.RequireComponent<TutorialArrow>().rootArrow.Position;
        return Page.uiMapItems.MinBy(place => Vector3.Distance(place.Transform.Position, arrow))!.SceneId;
    }

    private static void Open()
    {
        PopupUtils.StoryMap();
        Settle();
        Settle();
    }

    private static void Close()
    {
        Popups.Instance.CloseAll();
        Settle();
    }
}
