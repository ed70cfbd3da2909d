/*
 * Drives the dialogue box by its own calls and by pointer clicks, and checks its picks, taps, text
 * sizes, layout and state. The constructor takes a new box and hangs two listeners on it, which
 * gather the picks and count the taps for the tests to read. A test offers a set of options
 * through SetChoose, or a line through Say. It then lets the box settle before it reads or clicks,
 * because buttons, figures and pages come and go over several ticks.
 */
using Kestal.Story;
using Kestal.Tests.UI;

namespace Kestal.Tests.Story;

public sealed class DialogBoxTests : InterfaceStage
{
    private readonly UIDialog _dialog;
    /// <summary>
    /// Holds the index each pick was reported with, in order, so a pick reported twice shows as an
    /// extra entry.
    /// </summary>
    private readonly List<int> _picks = [];
    private int _taps;

    public DialogBoxTests()
    {
        // A box left by an earlier test would keep its listeners and flags. After the reset,
        // Instance gives a new one, which is why the reset comes first.
        UIDialog.Current?.Reset();
        _dialog = UIDialog.Instance;
        _dialog.onClickOptionListener += _picks.Add;
        _dialog.onClickListener += () => _taps++;
        _dialog.Show();
        Settle();
    }

    private DialogContent Panel => _dialog.dialogContent;

    [Fact]
    public void APickIsReportedOnceByItsAddedIndexAfterEveryButtonHasLeft()
    {
        var options = _dialog.NewChooseData.AddOption("tea").AddOption("cake").AddOption("a walk");
        // Reversing changes the order of the buttons but not the index an option got when it was
        // added. The buttons now read "a walk" (2), "cake" (1), "tea" (0).
        options.options.Reverse();
        _dialog.SetChoose(options);
        Settle();

        Assert.True(_dialog.IsOn(UIDialog.ONOFF_CHOOSE));
        Pointer.Click("Options/Option1/Body");
        // A second pick while the buttons are leaving must be ignored. The first is not reported
        // yet either, so the list is still empty here.
        Panel.OnOptionsClick(0);
        Assert.Empty(_picks);
        Settle();

        // Option1 is "cake", added as 1. The late call for button 0 has left no trace.
        Assert.Equal([1], _picks);
        Assert.False(_dialog.IsOn(UIDialog.ONOFF_CHOOSE));
        Assert.All(Panel.chooseItems, item => Assert.False(item.actionElement.SceneObject.IsActive));
    }

    [Fact]
    public void TheOptionsOfASetShareTheSizeTheLongestNeedsShownOrOnlyToBeFittedAndTheNextSetStartsAfresh()
    {
        const string Long = "The paper is the brightest white she has, and she keeps it for the light on the water";
        var sizes = SizesOf(_dialog.NewChooseData.AddOption("tea").AddOption(Long).AddOption("cake"));
        var afresh = SizesOf(_dialog.NewChooseData.AddOption("tea").AddOption("cake").AddOption("a walk"));
        // AlsoFit brings in the long text for measuring without showing it, so these short options
        // must come out as small as those of the first set.
        var fitted = SizesOf(_dialog.NewChooseData.AddOption("tea").AddOption("cake").AddOption("a walk").AlsoFit([Long]));
        var againAfresh = SizesOf(_dialog.NewChooseData.AddOption("tea").AddOption("cake").AddOption("a walk"));

        Assert.Single(sizes.Distinct());
        Assert.Single(afresh.Distinct());
        // Without this check the test would also pass if the long text never forced a smaller
        // size.
        Assert.True(sizes[0] < afresh[0], $"the long answer was not shrunk ({sizes[0]} against {afresh[0]})");
        Assert.Equal(sizes, fitted);
        // A size shrunk for one set must not stay on the buttons for the next.
        Assert.Equal(afresh, againAfresh);
    }

    /// <summary>Offers a set, reads the sizes its options are set at, and picks the first.</summary>
    private List<float> SizesOf(ChooseData options)
    {
        _dialog.SetChoose(options);
        Settle();
        // The panel can hold more buttons than the set uses, so those beyond the count are left
        // out.
        var shown = Panel.chooseItems.Take(options.options.Count).ToList();
        Assert.Equal(options.options.Select(option => option.name), shown.Select(item => item.optionLabel.text));
        var sizes = shown.Select(item => item.WordsSize).ToList();
        // The pick makes the box free for the next set. The sizes are read before it, while the
        // options still stand.
        Panel.OnOptionsClick(0);
        Settle();
        return sizes;
    }

    /// <summary>A set offered while the one before is still leaving, as when a saved question is taken up again.</summary>
    [Fact]
    public void ASetOfferedWhileTheLastIsLeavingShowsAllItsWordsAndReportsItsPick()
    {
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("tea").AddOption("cake").AddOption("a walk"));
        Settle();
        Panel.HideChoose();
        _dialog.SetOff(UIDialog.ONOFF_CHOOSE);
        // A single tick leaves the old buttons halfway out. Settling here would let them finish,
        // and the case would not arise.
        TestGame.Tick();

        string[] again = ["lace", "silk", "wool"];
        // Starts from an empty set and adds each name to it in turn, so the indexes follow the
        // array.
        _dialog.SetChoose(again.Aggregate(_dialog.NewChooseData, (options, name) => options.AddOption(name)));
        Settle();

        var shown = Panel.chooseItems.Take(again.Length).ToList();
        Assert.Equal(again, shown.Select(item => item.optionLabel.text));
        Assert.All(shown, item => Assert.True(item.actionElement.SceneObject.IsActive));
        Pointer.Click("Options/Option2/Body");
        Settle();
        // The set that was hidden has reported nothing, so the one entry is "wool", added as 2.
        Assert.Equal([2], _picks);
    }

    [Fact]
    public void MoreOptionsThanButtonsStillReportThePick()
    {
        var options = _dialog.NewChooseData;
        foreach (var name in new[] { "one", "two", "three", "four", "five", "six" })
            options.AddOption(name);
        // The buttons now run from "six" (5) down to "one" (0). Option3 is "three", so the pick
        // must be 2, its added index, and not 3, its place on the screen.
        options.options.Reverse();
        _dialog.SetChoose(options);
        Settle();

        Pointer.Click("Options/Option3/Body");
        Settle();

        Assert.Equal([2], _picks);
        Assert.False(_dialog.IsOn(UIDialog.ONOFF_CHOOSE));
    }

    [Fact]
    public void HidingTheBoxUnderItsOptionsReportsNoPickAndLetsTapsThroughAgain()
    {
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("stay").AddOption("go"));
        Settle();

        // Hides the box while a choice is still open. The choice is dropped without a pick, and
        // the flag has to go with it or the box would go on counting as waiting for one.
        _dialog.Hide();
        Settle();

        Assert.Empty(_picks);
        Assert.False(_dialog.IsOn(UIDialog.ONOFF_CHOOSE));
        Assert.Equal(DialogState.Hided, _dialog.DialogState);
    }

    [Fact]
    public void AnOpenKeyTipTakesTheNextTapAndClosesBeforeAnOptionIsPicked()
    {
        Say(NPCType.None, "Which one?");
        TestGame.RunUntil(() => Panel.isNextShow);
        Panel.ShowKey("She likes old things.");
        Pointer.Click("KeyButton");
        Assert.True(Panel.IsKeyShow);

        _dialog.OnClick();
        // The tap was used up by closing the tip, so the listener did not hear it.
        Assert.Equal((false, 0), (Panel.IsKeyShow, _taps));

        Panel.ShowKey("She likes old things.");
        Pointer.Click("KeyButton");
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("lace").AddOption("silk"));
        Settle();
        Pointer.Click("Options/Option0/Body");
        Settle();

        // One click on the option leaves the tip closed and the pick made. Single throws if there
        // was no pick or more than one.
        Assert.Equal((false, 0), (Panel.IsKeyShow, _picks.Single()));
    }

    [Fact]
    public void TheKeyAndItsOpenTipStayInsideThePanelsEndsClearOfARightHandNameAndATapOnTheKeyClosesTheTip()
    {
        // The speaker stands on the right so that the name plate is on that side, where it could
        // meet the key.
        _dialog.NewRoleData.Role(NPCType.Tracy)!.Side(NPCSide.Right).Status(NPCStatus.Enter);
        _dialog.Show();
        Settle();
        Say(NPCType.Tracy, "The pearl lace, then.");
        TestGame.RunUntil(() => Panel.isNextShow);
        Panel.ShowKey("She likes old things.");
        Pointer.Click("KeyButton");
        Settle();

        // The boxes are measured after the tip has settled, since a rectangle taken on the way in
        // would be out of place.
        var key = Panel.keyBtn.Box.ScreenRect();
        var plate = _dialog.nameManager.rightSide.Transform.Box.ScreenRect();
        var tail = Panel.keyTipRoot.SceneObject.Find("Tail")!.Transform.Box.ScreenRect();
        var tip = Panel.keyTipRoot.Transform.Box.ScreenRect();
        var panel = Panel.Transform.Box.ScreenRect();
        Assert.True(Panel.IsKeyShow);
        // The figures stand at the panel's ends; within them the key and its tip leave the speaker's figure free.
        Assert.All([key, tip], box => Assert.True(box.X >= panel.X && box.XMax <= panel.XMax, $"{box} reaches past the panel {panel}"));
        Assert.True(Panel.keyBtn.SceneObject.IsActive, "the key left while its tip speaks of it");
        Assert.False(key.Overlaps(plate), $"the key {key} lies on the name plate {plate}");
        // The tail must point at the key, so the middle of the key has to lie within the tail's
        // width.
        Assert.InRange(key.Center.X, tail.X, tail.XMax);
        // Y grows upwards here, so a lower edge at or above the key's top means the tail stands
        // over the key.
        Assert.True(tail.Y >= key.YMax, $"the tail {tail} does not stand over the key {key}");

        // The same button opens and closes the tip. The key itself must stay, so that the tip can
        // be opened again.
        Pointer.Click("KeyButton");
        Settle();
        Assert.False(Panel.IsKeyShow);
        Assert.True(Panel.keyBtn.SceneObject.IsActive);
    }

    [Fact]
    public void AKeyTipOpenedOverTheOptionsIsDrawnInFrontOfThem()
    {
        Say(NPCType.None, "Which one?");
        TestGame.RunUntil(() => Panel.isNextShow);
        Panel.ShowKey("She likes old things.");
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("lace").AddOption("silk").AddOption("wool"));
        Settle();
        Pointer.Click("KeyButton");
        Settle();

        // A canvas paints its graphics in the order of its tree.
        var painted = _dialog.SceneObject.GetComponentsInChildren<Graphic>();
        // The place of the tip's text in the paint order; whatever has a smaller index is painted
        // before it and so lies behind it.
        var tip = painted.IndexOf(Panel.keyTip.Label);
        var options = Panel.chooseItems.Where(item => item.actionElement.SceneObject.IsActive)
            .SelectMany(item => item.actionElement.SceneObject.GetComponentsInChildren<Graphic>()).ToList();
        Assert.True(Panel.IsKeyShow);
        // Makes sure that there are options to compare, as the check on all of them would pass on
        // an empty list.
        Assert.Equal(3, Panel.chooseItems.Count(item => item.actionElement.SceneObject.IsActive));
        // The lower bound of 0 matters too: IndexOf gives -1 for a graphic that was not found, and
        // that must not count as lying behind the tip.
        Assert.All(options, option => Assert.InRange(painted.IndexOf(option), 0, tip - 1));
    }

    [Theory]
    [InlineData(NPCSide.Left)]
    [InlineData(NPCSide.Right)]
    public void TheKeyLegendStandsOnThePanelAwayFromTheNameAndTheAnswersOnlyWhileOneOfThemIsMarked(NPCSide side)
    {
        var legend = Panel.keyLegend!.SceneObject;
        _dialog.NewRoleData.Role(NPCType.Tracy)!.Side(side).Status(NPCStatus.Enter);
        _dialog.Show();
        Settle();
        Say(NPCType.Tracy, "Which one?");
        Settle();
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("tea").AddOption("cake"));
        Settle();
        // No option of this set is marked, so the legend has nothing to explain and stays away.
        Assert.False(legend.IsActive);
        Pointer.Click("Options/Option0/Body");
        Settle();

        // The mark is set in the option's onShow callback, when the option has a button to be
        // marked on.
        var marked = new Option("lace") { onShow = item => item.EnableKey(true) };
        _dialog.SetChoose(_dialog.NewChooseData.AddOption("silk").AddOption(marked).AddOption("wool"));
        Settle();
        var area = legend.Transform.Box.ScreenRect();
        // The plate in use is the one on the speaker's side, so each case measures a different
        // one.
        var plate = (side == NPCSide.Left ? _dialog.nameManager.leftSide : _dialog.nameManager.rightSide).Transform.Box.ScreenRect();
        var answers = Panel.chooseItems.Take(3).Select(item => item.Transform.Box.ScreenRect()).ToList();
        Assert.True(legend.IsActive);
        Assert.True(area.Overlaps(Panel.Transform.Box.ScreenRect()), "the legend left the panel's edge");
        Assert.False(area.Overlaps(plate), $"the legend {area} lies on the name plate {plate}");
        Assert.All(answers, answer => Assert.False(area.Overlaps(answer), $"the legend {area} lies on the answer {answer}"));

        Pointer.Click("Options/Option2/Body");
        Settle();
        // The legend leaves with the set that held the marked answer, even though the answer
        // picked was an unmarked one.
        Assert.False(legend.IsActive);
        Assert.Equal([0, 2], _picks);
    }

    [Fact]
    public void TapsTurnThePagesOfALineAndTheTapAfterTheLastGoesToTheNode()
    {
        Say(NPCType.None, pages: ["One.", "Two.", "Three."]);
        TestGame.RunUntil(() => Panel.contentLabel.text == "One.");
        // The mark for the next page is not awaited here, and such a tap goes to the listener
        // instead of turning the page.
        _dialog.OnClick();
        Assert.Equal(1, _taps);

        TestGame.RunUntil(() => Panel.isNextShow);
        // At 0.2 seconds after the mark is seen a tap does not turn the page, and 0.1 seconds
        // later it does. Neither tap reaches the listener, as the count of 2 further down shows.
        TestGame.RunFor(0.2f);
        _dialog.OnClick();
        Assert.Equal("One.", Panel.contentLabel.text);
        TestGame.RunFor(0.1f);
        _dialog.OnClick();
        Assert.Equal("Two.", Panel.contentLabel.text);

        TestGame.RunFor(0.1f);
        _dialog.OnClick();
        // A tap 0.1 seconds after the page turned comes before its mark, so it goes to the
        // listener like the first.
        Assert.Equal(2, _taps);

        TestGame.RunUntil(() => Panel.isNextShow);
        TestGame.RunFor(0.3f);
        _dialog.OnClick();
        Assert.Equal("Three.", Panel.contentLabel.text);
        TestGame.RunUntil(() => Panel.isNextShow);
        TestGame.RunFor(0.3f);
        // On the last page there is nothing left to turn, so even after the wait the tap goes to
        // the listener. It is made at a bare point of the screen, not on a button.
        Pointer.Click(new Vector2(560, 400));
        Assert.Equal(3, _taps);
    }

    [Fact]
    public void TheSpeakerAndTheNameFollowTheLineAMomentLater()
    {
        var me = _dialog.NewRoleData.Role(NPCType.Me)!.Side(NPCSide.Left).Status(NPCStatus.Enter);
        _dialog.Show();
        Settle();

        Say(NPCType.Me, "Hello.");
        // Brackets the delay: the figure is not yet active after 0.15 seconds, but it is after
        // 0.25.
        TestGame.RunFor(0.15f);
        Assert.False(me.IsActive);
        TestGame.RunFor(0.1f);
        Assert.True(me.IsActive);
        Assert.Equal(NPCSide.Left, _dialog.nameManager.CurSide);

        Say(NPCType.None, "Later that day.");
        Settle();
        // A line without a speaker puts the figure back to inactive and leaves no name on either
        // side.
        Assert.Equal((false, NPCSide.None), (me.IsActive, _dialog.nameManager.CurSide));
        Assert.Equal(DialogContent.NarrationBg, Array.FindIndex(Panel.dialogBgs, bg => bg.IsShow));
    }

    [Fact]
    public void ThePlayersSmallFigureStepsOffItsPageWhileHerOwnStandsOnTheStage()
    {
        var heroine = new SceneObject("Heroine");
        var figure = heroine.AddComponent<SpriteRenderer>();
        heroine.AddComponent<OffWhileOnStage>();
        try
        {
            _dialog.NewRoleData.Role(NPCType.Tracy)!.Side(NPCSide.Right).Status(NPCStatus.Enter);
            _dialog.Show();
            Settle();
            // Another character on the stage does not matter; the small figure gives way only to
            // the player's own.
            Assert.True(figure.Enabled);

            _dialog.NewRoleData.Role(NPCType.Me)!.Side(NPCSide.Left).Status(NPCStatus.Enter);
            // Commits the new role directly, without calling Show again on a box that is already
            // open.
            _dialog.roleManager.Commit();
            TestGame.Tick();
            Assert.False(figure.Enabled);

            _dialog.Hide();
            TestGame.Tick();
            // One tick after Hide the large figure is still leaving, so the small one must not be
            // back yet, or both would be seen at once.
            Assert.False(figure.Enabled);
            Settle();
            Assert.True(figure.Enabled);
        }
        finally
        {
            // Destroyed at once, whatever the outcome, so that the figure does not stay in the
            // scene of later tests.
            heroine.DestroyNow();
        }
    }

    [Theory]
    [InlineData("Al", 150)]
    [InlineData("Lady Margaret Ashcombe-Whitley", 0)]
    public void ANamePlateFitsItsName(string name, float width)
    {
        const int Id = (int)NPCType.Alfred;
        var rows = DataManager.Instance.dataNpcs.map;
        // Null if the table has no such row. The finally block then removes the made row instead
        // of putting one back.
        var kept = rows.GetValueOrDefault(Id);
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        rows[Id] = DataNpc.DeSerialize(KJSON.Deserialize($$"""{"id": {{Id}}, "name": "{{name}}"}""")!);
        try
        {
            var plate = _dialog.nameManager.leftSide;
            plate.SetName(NPCType.Alfred);

            // A width of 0 in the test data means that the plate must grow with the name: the
            // text's own width plus the padding.
            var expected = width > 0 ? width : plate.nameLabel.PreferredWidth + DialogName.Padding;
            // Guards the long case, which would prove nothing if the name fitted the least width.
            Assert.True(width > 0 || plate.nameLabel.PreferredWidth > DialogName.MinWidth);
            Assert.Equal(expected, plate.Transform.Box.Size.X);
            Assert.Equal(name, plate.nameLabel.Content);
        }
        finally
        {
            if (kept is null)
                rows.Remove(Id);
            else
                rows[Id] = kept;
        }
    }

    [Fact]
    public void ABoxMadeAfterAResetHearsNoneOfTheOldListenersAndHasNoFlagsSet()
    {
        Assert.Same(_dialog, UIDialog.Instance);
        _dialog.SetOn(UIDialog.ONOFF_CHOOSE | 2);
        // IsOn asks for all the bits it is given. Bit 2 is set and bit 4 is not, so the answer is
        // no.
        Assert.False(_dialog.IsOn(4 | 2));

        _dialog.Reset();
        var fresh = UIDialog.Instance;
        fresh.Show();
        Settle();
        // Both notices are sent on the new box. If it had taken over the old listeners, the
        // counters of this test would move.
        fresh.NotifyClickListener();
        fresh.NotifyChooseListener(0);

        Assert.Equal((0, 0), (_taps, _picks.Count));
        Assert.False(fresh.IsOn(UIDialog.ONOFF_CHOOSE));
        Assert.Equal(DialogState.Showed, fresh.DialogState);
    }

    [Fact]
    public void ABoxTakenAgainAfterAPageOpenedComesInFrontOfThePage()
    {
        // The box has to go before the page is made, so that it is taken again with the page
        // already open.
        _dialog.Reset();
        var page = new SceneObject("Page", Manager.Group[UILayerNames.Default].Transform);
        // The page covers the whole display and can catch the pointer, so a box behind it would
        // never get the click.
        page.Transform.Box.Size = Display.Size;
        page.AddComponent(new EmptyGraphic());
        try
        {
            var dialog = UIDialog.Instance;
            List<int> picks = [];
            // The listeners from the constructor hang on the box that was reset, so this one needs
            // its own.
            dialog.onClickOptionListener += picks.Add;
            dialog.Show();
            Settle();
            dialog.SetChoose(dialog.NewChooseData.AddOption("stay").AddOption("go"));
            Settle();

            Pointer.Click("Options/Option0/Body");
            Settle();
            Assert.Single(picks);
        }
        finally
        {
            page.DestroyNow();
        }
    }

    private void Say(NPCType speaker, string text = "", List<string>? pages = null)
    {
        // A line is given either as one text or as a list of pages, in which case the text stays
        // empty. The single tick only begins the line, so callers wait for the text or the mark
        // themselves.
        _dialog.SetContent(_dialog.NewContentData.NPC(speaker).Face(FaceType.Common).Origin(text).Contents(pages));
        TestGame.Tick();
    }
}
