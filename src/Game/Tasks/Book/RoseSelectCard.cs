/*
 * Shows a card in steps: Init sets the suitor, the rose count and the delay, Show fills the card
 * in and enters it, and Hide sends it out. Show and Hide each keep their callback in a field,
 * which OnEntered or OnExited calls once the clip registered in OnCreate has ended. A click marks
 * the card and reports its role id through OnSelectCB.
 */
namespace Kestal.Tasks;

/// <summary>One suitor's card in the rose selection: his picture, his name and the roses he has had.</summary>
public sealed class RoseSelectCard : BaseUI
{
    public const string TemplateName = "RoseSelectCard";

    /// <summary>The one suitor who is never offered a rose.</summary>
    public const int NeverOffered = 2006;

    private static readonly IReadOnlyDictionary<int, string> Pictures = new Dictionary<int, string>
    {
        [2001] = "task_shu_nanyou4",
        [2002] = "task_shu_nanyou5",
        [2003] = "task_shu_nanyou6",
        [2004] = "task_shu_nanyou3",
        [2005] = "task_shu_nanyou2",
        [2006] = "task_shu_nanyou1",
    };

    public ActionElement aeRoot = null!;
    public Image imgRole = null!;
    public Text lbCnt = null!;
    public LangText lbName = null!;

    public Action<int>? OnSelectCB;

    private int mRoleId;
    private int mRoseCnt;
    /// <summary>
    /// Delays the entry clip, so cards given rising values come in one after another.
    /// </summary>
    private float mDelayEnter;
    private Action? mOnShowEndCB;
    private Action? mOnHideEndCB;
    private bool mIsSelected;

    public int RoleId => mRoleId;

    public bool IsSelected => mIsSelected;

    /// <summary>
    /// An id without a picture, such as 2009, falls back to that of 2001.
    /// </summary>
    public static string GetSpriteById(int npcId) => Pictures.GetValueOrDefault(npcId, Pictures[2001]);

    public void Init(int npcId, int roses, float delay)
    {
        (mRoleId, mRoseCnt, mDelayEnter, mIsSelected) = (npcId, roses, delay, false);
    }

    public void Show(Action? shown)
    {
        mOnShowEndCB = shown;
        imgRole.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_3, GetSpriteById(mRoleId));
        lbCnt.Content = StringUtil.Count(mRoseCnt);
        // The name comes from the npc's data, not from a language key, so the key is cleared
        // before the text is set.
        lbName.LangKey = "";
        lbName.text = DataManager.Instance.dataNpcs.Get(mRoleId)?.Nick_i18n ?? "";
        Enter();
        SoundManager.Instance.PlayEffect(StorySounds.RoseCardShow);
    }

    public void Hide(Action? hidden)
    {
        mOnHideEndCB = hidden;
        SoundManager.Instance.PlayEffect(StorySounds.RoseCardOut);
        Exit();
    }

    public void OnClicked()
    {
        // Set before the callback, so a listener that reads IsSelected already sees true; Init
        // clears it again.
        mIsSelected = true;
        OnSelectCB?.Invoke(mRoleId);
    }

    public override void OnEntered()
    {
        var shown = mOnShowEndCB;
        // Cleared before the call, so the callback runs once and may itself call Show with a new
        // one without losing it.
        mOnShowEndCB = null;
        shown?.Invoke();
    }

    public override void OnExited()
    {
        var hidden = mOnHideEndCB;
        mOnHideEndCB = null;
        hidden?.Invoke();
    }

    /// <summary>An exited card stays where it is, hidden by its clip, to be shown again.</summary>
    public override void OnDespawn()
    {
    }

    protected override void OnCreate()
    {
        ActionHolder.Register(EnterKey, complete =>
        {
            aeRoot.Init(ActionElement.KeyEnter);
            aeRoot.Play(ActionElement.KeyEnter, mDelayEnter, complete);
        });
        ActionHolder.Register(ExitKey, complete => aeRoot.Play(ActionElement.KeyExit, complete));
    }
}
