using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>The guide's layer over the home screen: which taps it takes, and how its figures come and go.</summary>
public sealed class GuideTests : IDisposable
{
    /// <summary>A few frames, far less than a shade's fade: a step on a shade that stayed in has come in by then.</summary>
    private const float StepSettles = 0.05f;

    private readonly List<TutoMsgType> _heard = [];

    public GuideTests()
    {
        TestGame.Tick();
        InterfaceStage.ChangeScene();
        UserInfoManager.Instance.StartOver();
        TutorialMgr.Instance.Init();
        StandInCase.Scripts.Clear();
        StandInCase.Scripts["GameLevel_1"] = new StandInScript(TutoMsgType.GameLevelStarted)
        {
            OnMsg = (_, type) => _heard.Add(type),
        };
        TutorialMgr.Instance.Templates = StandInCase.Template;
        TutorialMgr.Instance.Init();
        TutorialMgr.Instance.OnMsg(TutoMsgType.GameLevelStarted, new TutoMsgData(1));
    }

    /// <summary>
    /// Asks the manager at each use, since a change of scene replaces the guide. A test that needs
    /// the same guide throughout, or the old one afterwards, must keep it in a local.
    /// </summary>
    private static TutorialGuide Guide => TutorialMgr.Instance.Guide;

    /// <summary>
    /// The driver is handed TestGame.Tick as its way to let frames pass, so a click can move game
    /// time on as well.
    /// </summary>
    private PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    [Fact]
    public void AnEmptyHoleTurnsEveryTapIntoATapOnTheShade()
    {
        // A hole of zero size has no inside, so a tap at the middle of the screen, where the hole
        // is centred, counts as one on the shade just like the tap near the corner.
        Guide.Show();
        Guide.ShowHoleThrough(Vector3.Zero, Vector2.Zero);

        Pointer.Click(Display.Size / 2);
        Pointer.Click(new Vector2(10, 10));

        Assert.Equal([TutoMsgType.BlackMaskClick, TutoMsgType.BlackMaskClick], _heard);
    }

    [Fact]
    public void ATapInsideTheHoleReachesTheScreenAndOneOutsideIsReported()
    {
        Guide.Show();
        Guide.ShowHoleThrough(Vector3.Zero, new Vector2(200, 200));

        // Asks only what lies under the pointer, without clicking, so the single message expected
        // below can come from the outside tap alone. The hole is 200 high and reaches 100 from its
        // middle, which leaves a tap 200 away outside it.
        Assert.DoesNotContain(PointerRouter.Current.HitsAt(Display.Size / 2), hit => hit is HoleThroughImage);
        Pointer.Click((Display.Size / 2) + new Vector2(0, 200));
        Assert.Equal([TutoMsgType.BlackMaskClick], _heard);
    }

    [Fact]
    public void WhileTheGuideInterceptsATapCallsItsCallbackAndAfterHideTapsPassAndTheCallbackIsGone()
    {
        var taps = 0;
        Guide.Show();
        Guide.InterceptClick(true);
        Guide.interactBtnCB = () => taps++;

        // Only this first tap may count. The same tap after Hide would bring the count to 2 if the
        // guide still intercepted or had kept the callback.
        Pointer.Click(Display.Size / 2);
        Guide.Hide();
        Pointer.Click(Display.Size / 2);

        Assert.Equal(1, taps);
        Assert.Null(Guide.interactBtnCB);
        Assert.False(Guide.IsIntercepting);
    }

    [Fact]
    public void TheOpeningChangesItsPictureOnlyWithItsShape()
    {
        // The three shapes follow one another on one guide without a Hide between them, so each
        // call has to replace the picture the last one left.
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, new Vector2(100, 100), null, TutorialMaskShape.Rect);
        Assert.Equal(Guide.shape.texRect, Guide.shape.shapeRect.Sprite);

        Guide.ShowNormalMask(new Vector3(10, 0, 0), new Vector2(80, 80), null, TutorialMaskShape.Circle);
        Assert.Equal(Guide.shape.texCircle, Guide.shape.shapeRect.Sprite);
        Assert.False(Guide.shape.cellRoot.SceneObject.IsActive);

        Guide.ShowNormalMask(Vector3.Zero, new Vector2(104, 104), null, TutorialMaskShape.Round);
        Assert.Equal(Guide.shape.texRound, Guide.shape.shapeRect.Sprite);
    }

    [Theory]
    [InlineData(TutorialMaskShape.Circle, 80, 80)]
    [InlineData(TutorialMaskShape.Circle, 116, 68)]
    [InlineData(TutorialMaskShape.Rect, 120, 50)]
    [InlineData(TutorialMaskShape.Round, 104, 104)]
    [InlineData(TutorialMaskShape.Round, 112, 109)]
    public void TheOpeningsClearMiddleTakesTheWholeTargetWithRoomToSpare(TutorialMaskShape shape, float width, float height)
    {
        var target = new Vector2(width, height);
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, target, null, shape);

        var opening = Guide.shape.shapeRect.Box.Size;
        // The part of the opening that is fully clear: a share of the whole size for a circle, the
        // size less a rim on both sides for the others. A 120 by 50 rectangle thus needs an
        // opening wider than 120 plus two rims and higher than 50 plus two rims.
        var clear = shape == TutorialMaskShape.Circle ? opening * TutorialShape.CircleClear : opening - new Vector2(2 * TutorialShape.RectRim);
        Assert.True(clear.X > width && clear.Y > height, $"{clear} leaves part of {target} in the rim");
        if (shape != TutorialMaskShape.Round)
            return;

        // The round corners of the clear middle still take in the target's corners.
        var corner = (clear / 2) - new Vector2(TutorialShape.RoundCorner);
        // The variable corner is the centre of the rounding arc in one quarter of the clear
        // middle. Max moves the target's corner onto that centre along an axis where it falls
        // short of it, so a target clear of the rounding gives distance 0. For 112 by 109 the
        // target's corner is (56, 54.5), and it may lie at most RoundCorner from the centre.
        Assert.InRange(Vector2.Distance(Vector2.Max(target / 2, corner), corner), 0, TutorialShape.RoundCorner);
    }

    [Fact]
    public void ATargetOfNoSizeLeavesTheWholeScreenDark()
    {
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, Vector2.Zero, null, TutorialMaskShape.Circle);

        // The size must be exactly zero: room added for the rim, as other targets get, would leave
        // a lit spot around nothing.
        Assert.Equal(Vector2.Zero, Guide.shape.shapeRect.Box.Size);
    }

    [Fact]
    public void TheArrowCallsBackOnceForEachShowThoughItKeepsBobbing()
    {
        var calls = 0;
        Guide.Show();
        Guide.ShowArrow(Vector3.Zero, (int)Dir.Left, new Vector2(100, 100), () => calls++);
        // Five seconds give the arrow time to come in and go on bobbing, so a callback tied to
        // each bob would be counted more than once. Hiding twice checks that a second call neither
        // calls back nor changes the state.
        TestGame.RunFor(5);
        Guide.HideArrow();
        Guide.HideArrow();

        Assert.Equal((1, TutoWidgetState.Hide), (calls, Guide.arrow.state));
    }

    /// <summary>
    /// The arrow's tip stands short of the edge it points at as it comes in, as it bobs and as it leaves, so that it never
    /// touches what it points at.
    /// </summary>
    [Fact]
    public void TheArrowsTipNeverReachesTheEdgeItPointsAt()
    {
        Guide.Show();
        Guide.ShowArrow(Vector3.Zero, (int)Dir.Left, new Vector2(100, 100), null);
        // Collects the tip's X in the rig's own space, frame by frame, while the tip can be seen.
        // Zero is the edge pointed at and positive values stand short of it, so the smallest one
        // is the closest approach.
        List<float> reach = [];
        void Look(float seconds)
        {
            for (var time = 0f; time < seconds; time += TestGame.Step)
            {
                TestGame.Tick();
                if (Guide.arrow.rigArrow.rigGraph.FindBone("arrow") is { Alpha: > 0 } tip)
                    reach.Add(tip.Position.X);
            }
        }

        // Two seconds cover the arrow's entrance and its bobbing; the half second after HideArrow
        // covers its leaving.
        Look(2);
        Guide.HideArrow();
        Look(0.5f);

        // Without a single visible frame the check on the tip would have nothing to judge.
        Assert.NotEmpty(reach);
        Assert.True(reach.Min() > 0, $"The arrow's tip comes {-reach.Min()} past the edge it points at.");
    }

    /// <summary>
    /// From the guide's making, through a step that lays its shade and either points or puts the arrow away, the arrow is
    /// never more opaque than the shade over the board: it never shows over a board not yet dimmed. The shade's fade counts
    /// no time in its first frame, so the arrow is held to the shade of the frame after.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArrowNeverShowsAheadOfItsShade(bool points)
    {
        // A new scene makes the next read of Guide build a new one, so the frames begin at its
        // making and not after the constructor's work.
        InterfaceStage.ChangeScene();
        var guide = Guide;
        List<(float Arrow, float Shade)> frames = [];
        void Look()
        {
            // An object that is switched off counts as 0, since its bone or its opacity may still
            // hold a visible value while nothing is drawn.
            var rig = guide.arrow.rigArrow.rigGraph;
            var arrow = rig.SceneObject.IsActiveInScene ? rig.FindBone("arrow")?.Alpha ?? 0 : 0;
            var shade = guide.shape.SceneObject.IsActive ? guide.shape.SceneObject.GetOpacity() : 0;
            frames.Add((arrow, shade));
        }

        Look();
        TestGame.Tick();
        Look();
        guide.Show();
        guide.ShowNormalMask(Vector3.Zero, new Vector2(100, 100), null, TutorialMaskShape.Rect);
        if (points)
            guide.ShowArrow(Vector3.Zero, (int)Dir.Left, new Vector2(100, 100), null);
        else
            guide.HideArrow();
        for (var frame = 0; frame < 30; frame++)
        {
            Look();
            TestGame.Tick();
        }

        // Pairs each frame's arrow with the next frame's shade. Two looks before the step and 30
        // after it make 32 samples and so 31 pairs; the last arrow has no later shade to be held
        // to.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.First.Arrow <= pair.Second.Shade, $"arrow {pair.First.Arrow} over shade {pair.Second.Shade}"));
        // Keeps the test from passing on an arrow that never came: when the step points, it must
        // be visible by the last frame, and otherwise it must not.
        Assert.Equal(points, frames[^1].Arrow > 0);
    }

    /// <summary>
    /// The next step moves the shade's opening and keeps the board as dim as it was, waiting for no fade; a shade that has
    /// gone fades in again.
    /// </summary>
    [Fact]
    public void TheShadeStaysDarkFromOneStepToTheNext()
    {
        var shade = Guide.shape.SceneObject;
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, new Vector2(100, 100), null, TutorialMaskShape.Rect);
        TestGame.RunFor(1);
        // The opacity after a full second stands for the finished fade, and both later steps are
        // measured against it.
        var dark = shade.GetOpacity();

        var shown = false;
        Guide.ShowNormalMask(new Vector3(60, 0, 0), new Vector2(80, 80), () => shown = true, TutorialMaskShape.Circle);
        TestGame.RunFor(StepSettles);
        // The opacity must equal the full one and the callback must have run within StepSettles,
        // which a restarted fade would not manage.
        Assert.Equal((dark, true), (shade.GetOpacity(), shown));

        Guide.Hide();
        TestGame.RunFor(1);
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, new Vector2(100, 100), null, TutorialMaskShape.Rect);
        // One frame is enough to tell the two cases apart: a shade that had stayed in would
        // already be at its full opacity.
        TestGame.Tick();
        Assert.True(shade.GetOpacity() < dark, "a shade shown anew fades in");
    }

    /// <summary>
    /// The target is 120 by 100, so its edges lie 60 and 50 from the middle. An arrow pointing up
    /// stands at the lower edge (0, -50) turned by -90, and one pointing left stands at the right
    /// edge (60, 0) unturned. A diagonal has no edge of its own and stays at the middle. The
    /// target's place (5, 5, 0) does not enter into the root's local position.
    /// </summary>
    [Theory]
    [InlineData(Dir.Up, 0, -50, -90)]
    [InlineData(Dir.Down, 0, 50, 90)]
    [InlineData(Dir.Left, 60, 0, 0)]
    [InlineData(Dir.UpLeft, 0, 0, 0)]
    public void TheArrowSitsAtTheMiddleOfTheEdgeItPointsFrom(Dir dir, float x, float y, float turn)
    {
        Guide.arrow.RefreshPos(new Vector3(5, 5, 0), (int)dir, new Vector2(120, 100));

        Assert.Equal(new Vector3(x, y, 0), Guide.arrow.rootArrow.LocalPosition);
        Assert.Equal(turn, Guide.arrow.rootArrow.LocalAngles.Z);
    }

    [Fact]
    public void TheGuideIsMadeAgainUnderTheNextScenesCanvas()
    {
        // Kept in a local because Guide would give the new one after the change of scene, and the
        // old one's end could not be checked.
        var first = Guide;
        InterfaceStage.ChangeScene();
        TestGame.Tick();

        Assert.False(first.IsAlive);
        Assert.True(Guide.IsAlive);
        Assert.NotSame(first, Guide);
    }

    [Fact]
    public void ALessonsOwnFigureOnTheGuideGoesWhenTheGuideHides()
    {
        Guide.Show();
        var figure = new SceneObject("Flying", Guide.uiRoot);
        // Hide leaves the guide itself standing for the next Show, so lying under uiRoot would not
        // remove the figure; handing it over with Carry does. It is looked for after a tick.
        Guide.Carry(figure);
        Guide.Hide();
        TestGame.Tick();

        Assert.False(figure.IsAlive);
    }

    [Fact]
    public void ShowHandShowsNothingAndNeverCallsBack()
    {
        var called = false;
        Guide.ShowHand(Vector3.Zero, Vector2.Zero, () => called = true);
        TestGame.RunFor(1);

        // Fails if either happened: the callback ran or the hand's object became active.
        Assert.False(called || Guide.hand.SceneObject.IsActive);
    }

    /// <summary>
    /// One unit of text height makes the difference: 101 gives a box 36 higher than the text, while
    /// 102 gives one 66 higher.
    /// </summary>
    [Theory]
    [InlineData(101, 137)]
    [InlineData(102, 168)]
    public void TheSpeechBoxGrowsForAThirdLine(float textHeight, float boxHeight) =>
        Assert.Equal(boxHeight, TutorialDialog.HeightFor(textHeight));

    /// <summary>
    /// The mark's name in lower case after guide_ is the face. Only the mark itself is cut out, so
    /// the space before a mark at the end stays in the words, and a line without a mark comes back
    /// whole with an empty face.
    /// </summary>
    [Theory]
    [InlineData("[:Wink:]Hello", "guide_wink", "Hello")]
    [InlineData("No mark", "", "No mark")]
    [InlineData("Hello [:Shy:]", "guide_shy", "Hello ")]
    public void ALinesMarkChoosesTheFaceAndLeavesTheWords(string line, string face, string words)
    {
        Assert.Equal(face, TutorialDialog.FaceOf(line, out var shown));
        Assert.Equal(words, shown);
    }

    [Theory]
    [InlineData("k.tuto_tomel_1_1")]
    [InlineData("k.tuto_tomel_2_1")]
    [InlineData("k.tuto_tomel_2_2")]
    [InlineData("k.tuto_tomel_3_1")]
    [InlineData("k.tuto_tomel_4_1")]
    [InlineData("k.tuto_tomel_4_2")]
    [InlineData("k.tuto_tomel_4_3")]
    public void TheStoryPagesCatHasTheFaceThatEachOfItsLinesAsksFor(string line)
    {
        var face = TutorialDialog.FaceOf(LangUtil.Get(line), out _);
        // Loads the cat's rig by the path the dialog gives for it, so a line that asks for a face
        // the rig has no clip for fails here.
        var cat = AssetsUtil.Get<TutoRig>(TutorialDialog.RigPath(TutoRigType.Cat), Guide.uiRoot);
        Assert.NotNull(cat.rigGraph.Data!.FindClip(face));
    }

    [Fact]
    public void ADialogShownAgainChangesItsWordsAtOnceAndAPropPutsThemBesideItsPicture()
    {
        var done = 0;
        Guide.ShowDialog(TutoRigType.Tracy, Vector3.Zero, "k.tuto_level_1_1", TutoProp.None, () => done++);
        TestGame.RunFor(1);
        Guide.ShowDialog(TutoRigType.Tracy, Vector3.Zero, "k.tuto_level_5_2", TutoProp.Color, () => done++);

        // No frame passes after the second ShowDialog, so its callback must have run inside the
        // call. The first one had a second to finish.
        Assert.Equal(2, done);
        // The two labels take turns: with a prop the words go to contentBomb beside the picture,
        // and content must be emptied or the old line would show as well.
        Assert.Equal("", Guide.dialog.content.text);
        Assert.NotEqual("", Guide.dialog.contentBomb.text);
        Assert.True(Guide.dialog.imgBomb.SceneObject.IsActive);
        Assert.Equal(TutoRigType.Tracy, Guide.dialog.CurrentRig!.rigType);
    }

    [Fact]
    public void ABoxLowOnTheScreenLiftsItsCharacterSoThatHerFeetStayOnIt()
    {
        // The lowest Y of the screen in the guide root's own space, where the dialog's position is
        // given too.
        var bottom = ArrowSide.Screen(Guide.uiRoot).Y;
        Guide.ShowDialog(TutoRigType.Tracy, new Vector3(0, bottom, 0), "k.tuto_level_1_1", TutoProp.None, null);
        var stand = Guide.dialog.rootHuman;

        // The lower bound is float.Epsilon because InRange includes its ends: the stand must be
        // above the screen's bottom, not on it.
        Assert.InRange(stand.ScreenCenter().Y, float.Epsilon, Display.Size.Y);
        Assert.Equal(new Vector3(0, bottom, 0), Guide.dialog.Transform.LocalPosition);

        Guide.ShowDialog(TutoRigType.Tracy, Vector3.Zero, "k.tuto_level_1_1", TutoProp.None, null);
        // A box shown higher up needs no lift, so the one from the last showing must be taken back
        // and not added to.
        Assert.Equal(0, stand.LocalPosition.Y);
    }

    /// <summary>A box shown low on a tall window keeps its character's shoes on the screen when the window gets shorter.</summary>
    [Fact]
    public void ACharacterShownLowStaysOnTheScreenWhenTheWindowGetsShorter()
    {
        var designed = Display.Size;
        World.Current.ResizeDisplay(new Vector2(1400, 900));
        try
        {
            TestGame.RunFor(0.2f);
            var bottom = ArrowSide.Screen(Guide.uiRoot).Y;
            Guide.ShowDialog(TutoRigType.Tracy, new Vector3(0, bottom, 0), "k.tuto_level_1_1", TutoProp.None, null);
            // The lift given at the very bottom is what the character lacks there. A box higher by
            // that much, plus 2 to spare, needs none: with a lift of 40 the box would go to bottom
            // + 42. That is the lowest place where the shorter window must then cause a lift.
            var lowest = bottom + Guide.dialog.rootHuman.LocalPosition.Y + 2;
            Guide.ShowDialog(TutoRigType.Tracy, new Vector3(0, lowest, 0), "k.tuto_level_1_1", TutoProp.None, null);
            TestGame.RunFor(0.5f);
            Assert.Equal(0, Guide.dialog.rootHuman.LocalPosition.Y);

            // The dialog is not shown again after this, so the lift has to come from the change of
            // size itself.
            World.Current.ResizeDisplay(designed);
            TestGame.RunFor(0.2f);

            Assert.InRange(Guide.dialog.rootHuman.ScreenCenter().Y, float.Epsilon, Display.Size.Y);
            Assert.True(Guide.dialog.rootHuman.LocalPosition.Y > 0, "the character kept her place on the taller window");
        }
        finally
        {
            // Runs after a failed assertion too, since the display's size outlives the test and
            // others measure against it.
            World.Current.ResizeDisplay(designed);
            TestGame.RunFor(0.2f);
        }
    }

    /// <summary>Chinese lesson lines whose bubbles once began a line inside a word, and the prop shown beside each.</summary>
    public static TheoryData<TutoRigType, string, TutoProp> LinesThatBrokeInsideAWord => new()
    {
        { TutoRigType.Tracy, "k.tuto_level_2_2", TutoProp.Vertical },
        { TutoRigType.Tracy, "k.tuto_level_8_1", TutoProp.Color },
        { TutoRigType.Tracy, "k.tuto_level_5_2", TutoProp.Color },
        { TutoRigType.Tracy, "k.tuto_task_clothchoose_2", TutoProp.None },
        { TutoRigType.Cat, "k.tuto_tomel_2_2", TutoProp.None },
        { TutoRigType.Tracy, "k.tuto_task_clother_1", TutoProp.None },
        { TutoRigType.Alfred, "k.tuto_task_tomel_1", TutoProp.None },
    };

    [Theory]
    [MemberData(nameof(LinesThatBrokeInsideAWord))]
    public void AChineseLessonLineBeginsItsLinesOnlyAfterAPhrasesEnd(TutoRigType rig, string key, TutoProp prop)
    {
        LanguageManager.Instance.SwitchTo("zh");
        try
        {
            Guide.ShowDialog(rig, Vector3.Zero, key, prop, null);
            TestGame.Tick();
            // The words are in the label beside the picture when there is a prop and in the plain
            // one otherwise; the other label is empty.
            var words = (prop == TutoProp.None ? Guide.dialog.content : Guide.dialog.contentBomb).Label;
            var (text, layout) = (words.Content, words.Layout);
            // An index begins a line when its caret stands at another height than the one before.
            // If a text wraps after its seventh character, the start is 7 and text[6] is the
            // character that must end a phrase or be a line feed.
            var starts = Enumerable.Range(1, text.Length - 1).Where(i => layout.CaretAt(i).Y != layout.CaretAt(i - 1).Y).ToList();

            // Assert.All passes on an empty list, so a line that did not wrap at all would
            // otherwise prove nothing.
            Assert.NotEmpty(starts);
            Assert.All(starts, start => Assert.True((PhraseBreaks.Ends + "\n").Contains(text[start - 1]), text));
        }
        finally
        {
            LanguageManager.Instance.SwitchTo("en");
        }
    }

    /// <summary>
    /// The last line has no punctuation to break after, and the second already has its own line
    /// feed after a sentence's end.
    /// </summary>
    [Theory]
    [InlineData("Swap it with a piece to take every piece of that colour off the board, all at once!")]
    [InlineData("条纹炸弹解锁啦，再送你三个！\n点它一下，带进关卡吧。")]
    [InlineData("这一行没有任何标点所以只能照常在词与词之间换行而不会被挪到别处去")]
    public void AWrappingThatCannotOrNeedNotMoveToAPhrasesEndIsKept(string line)
    {
        var words = Guide.dialog.content.Label;
        words.Content = line;
        PhraseBreaks.Apply(words, maxLines: 3);
        // Apply works on the label's own Content, so an equal text means that no break was put in.
        Assert.Equal(line, words.Content);
    }

    [Fact]
    public void ANarrowedBoxKeepsItsLeftEdgeBesideTheSpeakerAndTheNextLineHasTheFullWidthAgain()
    {
        Guide.ShowDialog(TutoRigType.Tracy, Vector3.Zero, "k.tuto_task_clothmake_4", TutoProp.None, null);
        var box = Guide.dialog.bg;
        var (left, width, height) = (LeftEdge(box), box.Box.Size.X, box.Box.Size.Y);

        Guide.dialog.Narrow(width * 0.6f);
        // The left edge must stay while the width shrinks, so the anchor has to move by the
        // pivot's share of the loss. With a pivot of 0.5, going from 200 to 120 wide moves it 40
        // to the left.
        Assert.Equal((left, width * 0.6f), (LeftEdge(box), box.Box.Size.X));
        Assert.Equal(TutorialDialog.HeightFor(Guide.dialog.content.Label.PreferredHeight), box.Box.Size.Y);
        Assert.True(box.Box.Size.Y > height);

        Guide.ShowDialog(TutoRigType.Tracy, Vector3.Zero, "k.tuto_task_clothmake_6", TutoProp.None, null);
        // Narrowing lasts for one line: the next ShowDialog must bring back both the width and the
        // place.
        Assert.Equal((left, width), (LeftEdge(box), box.Box.Size.X));

        static float LeftEdge(Transform box) => box.Box.AnchoredPosition.X - (box.Box.Size.X * box.Box.Pivot.X);
    }

    public void Dispose()
    {
        StandInCase.Scripts.Clear();
        TutorialMgr.Instance.Templates = TutorialMgr.DefaultTemplates;
        TutorialMgr.Instance.Clear();
        InterfaceStage.ClearScene();
    }
}
