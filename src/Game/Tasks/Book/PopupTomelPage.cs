/*
 * Pages through the stories handed to Init, with _currIndex as the reader's place. Init and both
 * arrows lead to ShowPage, which bounds the index, fills in the page, replays its clips and brings
 * the arrows in line. OnEnter pushes a widget layout, which OnExit pops while it starts the exit
 * clips.
 */
namespace Kestal.Tasks;

/// <summary>The stories of a list one page at a time: the date, the text and the photo, with arrows to either side.</summary>
public sealed class PopupTomelPage : PopupElement
{
    public const string TemplateName = "PopupTomelPage";
    public const string PhotoPath = "Sprites/Profile/StoryPhotos/";

    private const float ExitSeconds = 0.3f;

    public Text titleLabel = null!;
    public Text contentLabel = null!;
    public Image photo = null!;
    public ActionElement mainAe = null!;
    public ActionElement titleAe = null!;
    public ActionElement iconAe = null!;
    public ActionElement contentAe = null!;
    public ActionElement closeAe = null!;
    public ActionElement leftBtnAe = null!;
    public ActionElement rightBtnAe = null!;

    private List<DataStory> _dataStories = [];
    private int _currIndex;
    private WidgetData? _widgetData;
    private Vector2 _leftOri;
    private Vector2 _rightOri;

    public int CurrIndex => _currIndex;

    private SceneObject LeftBtn => leftBtnAe.SceneObject;

    private SceneObject RightBtn => rightBtnAe.SceneObject;

    public void Init(List<DataStory> stories, int index)
    {
        (_dataStories, _currIndex) = (stories, index);
        (_leftOri, _rightOri) = (LeftBtn.Transform.Box.AnchoredPosition, RightBtn.Transform.Box.AnchoredPosition);
        mainAe.InitPlay(ActionElement.KeyEnter);
        closeAe.InitPlay(ActionElement.KeyEnter);
        // Both arrows are set at once, without a clip, so that Side, reached through ShowPage,
        // finds them already right and plays nothing. With one story, index 0 is both first and
        // last, and both stay hidden.
        LeftBtn.SetActive(index != 0);
        RightBtn.SetActive(index != stories.Count - 1);
        ShowPage();
    }

    public void OnPrevClicked() => Turn(-1);

    public void OnNextClicked() => Turn(1);

    public void enter() => mainAe.InitPlay(ActionElement.KeyEnter);

    public void exit() => mainAe.InitPlay(ActionElement.KeyExit);

    public override void OnEnter() => _widgetData = WidgetData.Create().ExitAll().Push();

    public override void OnExit()
    {
        _widgetData?.Pop();
        _widgetData = null;
        mainAe.InitPlay(ActionElement.KeyExit);
        leftBtnAe.InitPlay(ActionElement.KeyExit);
        rightBtnAe.InitPlay(ActionElement.KeyExit);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The exit is a plain wait, which gives the clips started in OnExit time to play.
        ActionHolder.Register(BasePopup.CustomPopupExitKey, complete => SceneObject.RunAfter(ExitSeconds, complete));
    }

    /// <summary>
    /// The step itself is unchecked, as ShowPage bounds the result: from index 4 of 5 stories, next
    /// gives 5, which is clamped to 4, and the last page shows again.
    /// </summary>
    private void Turn(int by)
    {
        SoundManager.Instance.PlayEffect(UISounds.Click);
        _currIndex += by;
        ShowPage();
    }

    private void ShowPage()
    {
        // An empty list must stop here, since Math.Clamp throws when its upper bound, here -1, is
        // below the lower.
        if (_dataStories.Count == 0)
            return;

        _currIndex = Math.Clamp(_currIndex, 0, _dataStories.Count - 1);
        SoundManager.Instance.PlayEffect(UISounds.Enter);
        var story = _dataStories[_currIndex];
        titleLabel.Content = Utils.TomelDate(story.date);
        contentLabel.Content = story.Content_i18n;
        // Photos are found by story id: story 12 loads 12.png under PhotoPath.
        photo.Sprite = AssetsUtil.GetSprite(KString.Format("{0}{1}.png", PhotoPath, story.id));
        titleAe.InitPlay(ActionElement.KeyEnter);
        contentAe.InitPlay(ActionElement.KeyEnter);
        iconAe.InitPlay(ActionElement.KeyEnter);
        // The arrows go back to the places read in Init before Side may start a clip on them, so a
        // shift from an earlier clip is not carried over.
        LeftBtn.Transform.Box.AnchoredPosition = _leftOri;
        RightBtn.Transform.Box.AnchoredPosition = _rightOri;
        Side(leftBtnAe, _currIndex == 0);
        Side(rightBtnAe, _currIndex == _dataStories.Count - 1);
    }

    /// <summary>
    /// Acts only when the arrow's state has to change, so paging through the middle replays
    /// nothing. An arrow is switched off after its exit clip has ended, but switched on before its
    /// entry clip starts.
    /// </summary>
    private static void Side(ActionElement button, bool atEnd)
    {
        if (button.SceneObject.IsActive && atEnd)
            button.Play(ActionElement.KeyExit, () => button.SceneObject.SetActive(false));
        else if (!button.SceneObject.IsActive && !atEnd)
        {
            button.SceneObject.SetActive(true);
            button.InitPlay(ActionElement.KeyEnter);
        }
    }
}
