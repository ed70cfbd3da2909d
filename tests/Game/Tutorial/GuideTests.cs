using Kestal.Tests.UI;
using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>The guide's layer over the home screen: which taps it takes, and how its figures come and go.</summary>
public sealed class GuideTests : IDisposable
{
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

    private static TutorialGuide Guide => TutorialMgr.Instance.Guide;

    private PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    [Fact]
    public void AnEmptyHoleTurnsEveryTapIntoATapOnTheShade()
    {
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
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, new Vector2(100, 100), null, TutorialMaskShape.Rect);
        Assert.Equal(Guide.shape.texRect, Guide.shape.shapeRect.Sprite);

        Guide.ShowNormalMask(new Vector3(10, 0, 0), new Vector2(80, 80), null, TutorialMaskShape.Circle);
        Assert.Equal(Guide.shape.texCircle, Guide.shape.shapeRect.Sprite);
        Assert.False(Guide.shape.cellRoot.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(TutorialMaskShape.Circle, 80, 80)]
    [InlineData(TutorialMaskShape.Circle, 116, 68)]
    [InlineData(TutorialMaskShape.Rect, 120, 50)]
    public void TheOpeningsClearMiddleTakesTheWholeTargetWithRoomToSpare(TutorialMaskShape shape, float width, float height)
    {
        var target = new Vector2(width, height);
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, target, null, shape);

        var opening = Guide.shape.shapeRect.Box.Size;
        var clear = shape == TutorialMaskShape.Circle ? opening * TutorialShape.CircleClear : opening - new Vector2(2 * TutorialShape.RectRim);
        Assert.True(clear.X > width && clear.Y > height, $"{clear} leaves part of {target} in the rim");
    }

    [Fact]
    public void ATargetOfNoSizeLeavesTheWholeScreenDark()
    {
        Guide.Show();
        Guide.ShowNormalMask(Vector3.Zero, Vector2.Zero, null, TutorialMaskShape.Circle);

        Assert.Equal(Vector2.Zero, Guide.shape.shapeRect.Box.Size);
    }

    [Fact]
    public void TheArrowCallsBackOnceForEachShowThoughItKeepsBobbing()
    {
        var calls = 0;
        Guide.Show();
        Guide.ShowArrow(Vector3.Zero, (int)Dir.Left, new Vector2(100, 100), () => calls++);
        TestGame.RunFor(5);
        Guide.HideArrow();
        Guide.HideArrow();

        Assert.Equal((1, TutoWidgetState.Hide), (calls, Guide.arrow.state));
    }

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

        Assert.False(called || Guide.hand.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(101, 137)]
    [InlineData(102, 168)]
    public void TheSpeechBoxGrowsForAThirdLine(float textHeight, float boxHeight) =>
        Assert.Equal(boxHeight, TutorialDialog.HeightFor(textHeight));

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

        Assert.Equal(2, done);
        Assert.Equal("", Guide.dialog.content.text);
        Assert.NotEqual("", Guide.dialog.contentBomb.text);
        Assert.True(Guide.dialog.imgBomb.SceneObject.IsActive);
        Assert.Equal(TutoRigType.Tracy, Guide.dialog.CurrentRig!.rigType);
    }

    public void Dispose()
    {
        StandInCase.Scripts.Clear();
        TutorialMgr.Instance.Templates = TutorialMgr.DefaultTemplates;
        TutorialMgr.Instance.Clear();
        InterfaceStage.ClearScene();
    }
}
