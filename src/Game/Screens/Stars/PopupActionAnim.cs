/*
 * Plays a short written explanation and lets the player leave once it has begun. OnEnter prepares
 * the rig, the continue prompt and the words, OnEntered plays them, and OnExit undoes the layout
 * and plays the closing clips. _isCanExit links the two halves: it is lowered on entry, raised by
 * the first word, and checked by the tap on the shade.
 */
namespace Kestal.Screens;

/// <summary>What the star counter opens: a quill writes that stars are won in levels. A tap on the shade closes it.</summary>
public sealed class PopupActionAnim : PopupElement
{
    public const string TemplateName = "PopupActionAnim";
    public const string RigName = "getaction";
    public const string OpenClip = "open";
    public const string CloseClip = "close";

    public Transform rigRoot = null!;
    public ActionElement aeRoot = null!;
    public List<ActionElement> aeWords = [];

    private WidgetData? _widgetData;
    private UIContinue? _uiContinue;
    private RigItem? skeletonGraphic;
    private bool _isCanExit;

    public bool IsCanExit => _isCanExit;

    public override void OnEnter()
    {
        _isCanExit = false;
        // A rig that is still alive from an earlier entry is used again, so a second one is not
        // stacked under rigRoot.
        if (skeletonGraphic.IfAlive() is null)
        {
            skeletonGraphic = AssetsUtil.GetUiElement<RigItem>(RigName, rigRoot);
            skeletonGraphic.Transform.LocalPosition = Vector3.Zero;
        }

        _uiContinue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
        _uiContinue?.Show(Transform);
        _widgetData = WidgetData.Create().ExitAll().Push();
        aeWords.ForEach(word => word.Init(ActionElement.KeyEnter));
    }

    public override void OnEntered()
    {
        skeletonGraphic?.Play(OpenClip, isLoop: false);
        // Only the word at index 0 gets a callback, so the shade answers as soon as that one ends,
        // even if others are still playing.
        foreach (var (index, word) in aeWords.Index())
            word.Play(ActionElement.KeyEnter, index == 0 ? () => _isCanExit = true : null);
        // With no words no callback would ever come, and the shade could not close the popup.
        if (aeWords.Count == 0)
            _isCanExit = true;
    }

    public override void OnExit()
    {
        _widgetData?.Pop();
        _widgetData = null;
        _uiContinue?.Hide();
        skeletonGraphic?.Play(CloseClip, isLoop: false);
        aeRoot.Play(ActionElement.KeyExit);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        popup.onMaskClicked = OnBlackMaskClicked;
    }

    private void OnBlackMaskClicked()
    {
        if (!_isCanExit)
            return;

        // Lowered at once, so a second tap during the exit does not close it again.
        _isCanExit = false;
        popup.Close();
    }
}
