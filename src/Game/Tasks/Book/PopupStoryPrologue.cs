/*
 * Runs by itself from opening to closing once Init has set the section's texts and prepared the
 * four clips. The enter action plays the clips together, OnEntered then starts the timer that
 * closes the popup, and the exit action plays them out before OnExited tells the caller through
 * exitCB.
 */
namespace Kestal.Tasks;

/// <summary>
/// A section's prologue: a white flash, then on black a frame with the section's name and its opening words, which close
/// by themselves.
/// </summary>
public sealed class PopupStoryPrologue : PopupElement
{
    public const string TemplateName = "PopupStoryPrologue";

    public float delayExitSecs = 2;
    public ActionElement aeWhite = null!;
    public ActionElement aeFrame = null!;
    public ActionElement aeBgBlack = null!;
    public ActionElement aeTip = null!;
    public LangText lbTip = null!;
    public LangText lbTitle = null!;

    public Action? exitCB;

    private WidgetData? mWidgetData;
    private int _sectionId;

    public int SectionId => _sectionId;

    /// <summary>
    /// Section 3, for example, gives "k.ui_section3_prelude".
    /// </summary>
    public static string KeyOf(int sectionId) => KString.Format("k.ui_section{0}_prelude", sectionId);

    public void Init(int sectionId)
    {
        _sectionId = sectionId;
        foreach (var clips in new[] { aeWhite, aeFrame, aeBgBlack, aeTip })
            clips.Init(ActionElement.KeyEnter);
        lbTip.LangKey = KeyOf(sectionId);
        // A section without data gets an empty title key instead of failing here.
        lbTitle.LangKey = DataManager.Instance.dataSections.Get(sectionId)?.epname ?? "";
    }

    public override void OnEnter() => mWidgetData = WidgetData.Create().ExitAll().Interactable(false).Push();

    public override void OnEntered() => SceneObject.RunAfter(delayExitSecs, popup.Close);

    public override void OnExited()
    {
        // The widget layout is popped before exitCB runs, so whatever the callback opens starts
        // from the restored layout.
        mWidgetData?.Pop();
        mWidgetData = null;
        exitCB?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, complete =>
        {
            aeWhite.Play(ActionElement.KeyEnter);
            aeFrame.Play(ActionElement.KeyEnter);
            aeBgBlack.Play(ActionElement.KeyEnter);
            // Only this clip reports completion, so its end marks the popup as entered and starts
            // the delay; on exit aeWhite has that part.
            aeTip.Play(ActionElement.KeyEnter, complete);
        });
        ActionHolder.Register(BasePopup.CustomPopupExitKey, complete =>
        {
            aeFrame.Play(ActionElement.KeyExit);
            aeBgBlack.Play(ActionElement.KeyExit);
            aeTip.Play(ActionElement.KeyExit);
            aeWhite.Play(ActionElement.KeyExit, complete);
        });
    }
}
