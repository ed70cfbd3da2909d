namespace Kestal.Story;

/// <summary>One option button of the dialog panel. It takes taps only once its entrance has ended.</summary>
public sealed class DialogChooseItem : Component
{
    public UIAnimationAware aware = null!;
    public LangText optionLabel = null!;

    /// <summary>The key mark: the player holds the key that this option wants.</summary>
    public Transform key = null!;
    public ActionElement actionElement = null!;
    public Image clickImage = null!;

    [NonSerialized] public Action? onHideComplete;

    private bool _hasOwnSize;
    private float? _ownSize;

    /// <summary>The size that the option's words are set at, shrunk as far as they need to fit the button.</summary>
    public float WordsSize => Label.Layout.FontSize;

    private Text Label => optionLabel.SceneObject.RequireComponent<Text>();

    public void Init()
    {
        aware.RemoveAllListeners();
        aware.AddListener(OnAnimation);
        ResetLook();
    }

    /// <summary>Takes the option's words; an exit of the set before that still runs, or waits for its turn, ends unfinished.</summary>
    public void ShowOption(Option option)
    {
        actionElement.StopAll();
        actionElement.SceneObject.SetActive(true);
        clickImage.TakesPointer = false;
        EnableKey(false);
        optionLabel.text = option.name;
        option.onShow?.Invoke(this);
    }

    public void HideOption(Option option) => option.onHide?.Invoke(this);

    /// <summary>The size that other words would be set at on this button; its own words stay as they are.</summary>
    public float SizeFor(string words)
    {
        var own = optionLabel.text;
        optionLabel.text = words;
        var size = WordsSize;
        optionLabel.text = own;
        return size;
    }

    /// <summary>Sets the words at a size of the set's choosing, or back at the button's own size.</summary>
    public void SizeWords(float? size)
    {
        if (!_hasOwnSize)
            (_ownSize, _hasOwnSize) = (Label.Size, true);
        Label.Size = size ?? _ownSize;
    }

    /// <summary>The end of the exit: the button is blank and hidden again.</summary>
    public void OnHideComplete()
    {
        ResetLook();
        onHideComplete?.Invoke();
    }

    public void EnableKey(bool isOn) => key.SceneObject.SetActive(isOn);

    public bool IsKeyShown => key.SceneObject.IsActive;

    private void ResetLook()
    {
        optionLabel.text = "";
        clickImage.TakesPointer = false;
        actionElement.Init(ActionElement.KeyEnter);
        actionElement.SceneObject.SetActive(false);
    }

    private void OnAnimation(int type, float delay, Action done)
    {
        switch (type)
        {
            case UIAnimationAware.CommonEnter:
                actionElement.InitPlay(ActionElement.KeyEnter, delay, () =>
                {
                    SoundManager.Instance.PlayEffect(DialogSounds.ChoiceIn);
                    clickImage.TakesPointer = true;
                    done();
                });
                break;
            case UIAnimationAware.CommonExit:
                clickImage.TakesPointer = false;
                actionElement.Play(ActionElement.KeyExit, delay, () =>
                {
                    OnHideComplete();
                    done();
                });
                break;
            default:
                done();
                break;
        }
    }
}
