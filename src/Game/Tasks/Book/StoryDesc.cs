namespace Kestal.Tasks;

/// <summary>The viewed story's date and text, written on the book's right page.</summary>
public sealed class StoryDesc : BaseUI
{
    public ActionElement aeTitle = null!;
    public ActionElement aeDesc = null!;
    public SceneObject? btnContinue;
    public LangText lbTitle = null!;
    public LangText lbDesc = null!;

    private PopupStory _page = null!;
    private int _storyId;

    public int StoryId => _storyId;

    public void Init(PopupStory page) => _page = page;

    /// <summary>How much of the words' room the viewed story's text leaves empty under its last line.</summary>
    public float RoomLeft
    {
        get
        {
            var words = lbDesc.Label;
            return MathF.Max(0, words.Box.Size.Y - words.PreferredHeight);
        }
    }

    public void Show(Action? completed)
    {
        Fill();
        aeTitle.InitPlay(ActionElement.KeyEnter);
        aeDesc.InitPlay(ActionElement.KeyEnter, completed);
    }

    /// <summary>Writes the viewed story's date and text, without playing them in.</summary>
    public void Fill()
    {
        _storyId = _page.viewData.CurStoryId;
        Refresh();
    }

    public void Refresh()
    {
        var story = DataManager.Instance.dataStorys.Get(_storyId);
        lbTitle.LangKey = "";
        lbTitle.text = story is null ? "" : Utils.TomelDate(story.date);
        lbDesc.LangKey = "";
        lbDesc.text = story?.Content_i18n ?? "";
    }

    public void Hide()
    {
        lbTitle.text = "";
        lbDesc.text = "";
        SceneObject.Destroy();
    }
}
