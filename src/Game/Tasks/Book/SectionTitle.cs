/*
 * Looks up a section's record, writes its name on a label and plays the label's entrance and exit
 * clips. Refresh changes only the record and the text, so the caller picks the clip and calls
 * MidIn, SlideIn or SlideOut itself. The resting position is taken once in OnCreate, which has to
 * run before SlideIn.
 */
namespace Kestal.Tasks;

/// <summary>The name of a section on the book's ribbon, which slides in and out when the section changes.</summary>
public sealed class SectionTitle : BaseUI
{
    public const string LeftIn = "left_in";
    public const string RightIn = "right_in";
    public const string LeftOut = "left_out";
    public const string RightOut = "right_out";

    public ActionElement aeTitle = null!;
    public LangText lbTitle = null!;
    public Transform rtTitle = null!;

    private Vector3 _titleOrignPos;

    public int SectionId { get; private set; }

    public DataSection? Data { get; private set; }

    public void Init(int sectionId) => Refresh(sectionId);

    public void Refresh(int sectionId)
    {
        SectionId = sectionId;
        // An id without a record leaves Data null and the label empty.
        Data = DataManager.Instance.dataSections.Get(sectionId);
        lbTitle.LangKey = "";
        lbTitle.text = Data?.Epname_i18n ?? "";
    }

    public void MidIn() => aeTitle.InitPlay(ActionElement.KeyEnter);

    public void SlideIn(string clip)
    {
        // Put back at rest first, so that an offset left by an earlier slide does not carry over
        // into this one.
        rtTitle.LocalPosition = _titleOrignPos;
        aeTitle.InitPlay(clip);
    }

    public void SlideOut(string clip) => aeTitle.InitPlay(clip);

    protected override void OnCreate() => _titleOrignPos = rtTitle.LocalPosition;
}
