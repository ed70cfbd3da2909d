using System.Globalization;

namespace Kestal.Screens;

/// <summary>
/// The card that announces a place of the town reached for the first time: its picture, name and description. The head-up
/// widgets leave while it is up. A tap sends it away once its entry has ended; taps before that, and after the first,
/// change nothing.
/// </summary>
public sealed class UnLockScene : BaseUI
{
    public const string TemplateName = "UnLockScene.prefab";

    /// <summary>The part whose clips the card waits for.</summary>
    public const string ContentTag = "content";

    public const string EnterSound = "UI/ui_enter";
    public const string ExitSound = "UI/ui_exit";

    /// <summary>Each has an "enter" and an "exit" clip.</summary>
    public List<ActionElement> actionElements = [];
    public LangText lbName = null!;
    public LangText lbDesc = null!;
    public Image picture = null!;

    /// <summary>Runs once the card has gone.</summary>
    [NonSerialized] public Action? onHideCompleted;

    private bool isClickable;
    private bool isClicked;
    private UIContinue? _uiContinue;
    private WidgetData? _layout;

    public bool IsClickable => isClickable;

    /// <summary>Shows the scene's row and its picture, and puts every part at the start of its entry.</summary>
    public void Init(int sceneId)
    {
        if (DataManager.Instance.dataScenes.Get(sceneId) is { } row)
            (lbName.LangKey, lbDesc.LangKey) = (row.name, row.desc);
        else
            KLog.W("[UnLockScene] the scene {0} has no row", sceneId);

        var name = sceneId.ToString(CultureInfo.InvariantCulture);
        picture.Sprite = SpritePackManager.Instance.GetAtlas(Atlas.Scene_Small)[name];
        picture.SceneObject.SetActive(picture.Sprite is not null);
        actionElements.ForEach(part => part.Init(ActionElement.KeyEnter));
    }

    public void Show()
    {
        UIManager.Instance.Group.Add(this, UILayerNames.Default);
        (isClickable, isClicked) = (false, false);
        _layout ??= WidgetData.Create().ExitAll().Push();
        PlayAll(ActionElement.KeyEnter, EnterSound, BecomeClickable);
    }

    public void OnClicked()
    {
        if (!isClickable || isClicked)
            return;

        isClicked = true;
        Hide();
    }

    public void Hide()
    {
        _uiContinue?.Hide();
        _uiContinue = null;
        PlayAll(ActionElement.KeyExit, ExitSound, Gone);
    }

    /// <summary>Plays a clip on every part, and calls back when the content part's clip ends, or at once without one.</summary>
    private void PlayAll(string clip, string sound, Action whenContentEnds)
    {
        var content = actionElements.Find(part => part.eTag == ContentTag);
        foreach (var part in actionElements)
            part.Play(clip, part == content ? whenContentEnds : null);
        SoundManager.Instance.PlayEffect(sound);
        if (content is not null)
            return;

        KLog.W("[UnLockScene] {0} has no part tagged '{1}' to wait for", SceneObject, ContentTag);
        whenContentEnds();
    }

    private void BecomeClickable()
    {
        isClickable = true;
        _uiContinue = UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _uiContinue?.Show(Transform);
    }

    private void Gone()
    {
        _layout?.Pop();
        _layout = null;
        var completed = onHideCompleted;
        onHideCompleted = null;
        completed?.Invoke();
        SceneObject.Destroy();
    }
}
