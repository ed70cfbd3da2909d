/*
 * Leads the player through a choice that can be taken back until it is confirmed. Init lays out
 * the cards, and the enter action shows them. OnCardSelect hides them and brings in the figure
 * with the buttons; OnClickNo reverses that, while OnClickOK records the rose and goes on to
 * Speak, after which the continue button closes the popup. The selected id, _isAsking and
 * _isConfirmed together decide which taps count, so they must change in step with the clips. The
 * exit action clears away the figure and the prompt before OnExited goes to the main page.
 */
using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>
/// At the end of a section the player gives one rose to one suitor: the cards of the suitors, a pick, his figure with
/// confirm and back, and after the confirmation his line.
/// </summary>
public sealed class PopupRoseSelect : PopupElement
{
    public const string TemplateName = "PopupRoseSelect";
    public const string LineKey = "k.ui_PopupRoseSelect_RoleSay_";
    public const string ClipRight = "right";
    public const string ClipLeft = "left";
    public const string ClipFocus = "focus";

    private const float HintFadeSeconds = 0.25f;

    public ActionElement aeRose = null!;
    public ActionElement aeRole = null!;
    public ActionElement aeRootBtn = null!;
    public ActionElement aeRoleSayRoot = null!;
    public ActionElement aeRoleSay = null!;
    public ActionElement aeRoleLight = null!;
    public float cardDelayBase = 0.1f;
    public float cardDelayAdd = 0.08f;
    public Transform rootCards = null!;
    public Transform rootRole = null!;
    public LangText lbRoleSay = null!;
    public Image imgSayBg = null!;
    public SceneObject continueBtn = null!;

    /// <summary>The line under the title that asks for a choice; it goes once the rose is given.</summary>
    public SceneObject? hint;

    public Action<int>? OnRoleSelectCB;

    private readonly List<Transform> mCardPoints = [];
    private readonly List<RoseSelectCard> mCards = [];
    private List<int> mRoleIds = [];
    /// <summary>
    /// Nought means that no card is picked, so nought cannot serve as the id of a suitor.
    /// </summary>
    private int mRoleIdSelected;
    private RigUI? mRoleRig;
    private UIContinue? _uiContinue;
    private WidgetData? _widgetData;
    private Vector2 mInitBgSaySize;
    private Vector2 mInitLbSaySize;
    private bool mIsSizeInited;
    private bool _isConfirmed;

    /// <summary>
    /// Whether the picked suitor stands with Give and Back. Before that they take no tap: a rose given while the cards still
    /// went would lose his line, and the way on after it, to the suitor coming in.
    /// </summary>
    private bool _isAsking;

    public IReadOnlyList<RoseSelectCard> Cards => mCards;

    public IReadOnlyList<Transform> CardPoints => mCardPoints;

    public int Selected => mRoleIdSelected;

    public RigUI? RoleRig => mRoleRig.IfAlive();

    public void Init(List<int> ids)
    {
        // Copied first, so that taking out the id that is never offered does not alter the
        // caller's list.
        mRoleIds = [.. ids];
        mRoleIds.Remove(RoseSelectCard.NeverOffered);
        foreach (var clips in new[] { aeRose, aeRole, aeRootBtn, aeRoleSay, aeRoleSayRoot, aeRoleLight })
            clips.Init(ActionElement.KeyEnter);
        mCardPoints.Clear();
        // The template holds one layout for each supported number of cards: four ids look for
        // Cards_4 and in it p1 to p4. Without a matching group there are no points, and so no
        // cards.
        var group = rootCards.SceneObject.Find("Cards_" + mRoleIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 1; group is not null && i <= mRoleIds.Count; i++)
        {
            if (group.Find("p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } point)
                mCardPoints.Add(point.Transform);
        }

        // Cut to the points found, so a layout with fewer points than ids drops the last ids
        // instead of failing.
        foreach (var (i, id) in mRoleIds.Index().Take(mCardPoints.Count))
        {
            var card = AssetsUtil.GetUiElement<RoseSelectCard>(RoseSelectCard.TemplateName, mCardPoints[i]);
            mCards.Add(card);
            // The delays grow from card to card, with the default values 0.1, 0.18, 0.26 and so
            // on. A suitor without a relation record counts as having no roses.
            card.Init(id, UserDataReader.relation_get(id)?.rose ?? 0, cardDelayBase + i * cardDelayAdd);
            card.OnSelectCB = OnCardSelect;
        }
    }

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Push();
        continueBtn.SetActive(false);
    }

    public override void OnExited()
    {
        Widgets.Instance.SetDefault();
        Pages.Instance.Go(Pages.Main);
    }

    public void OnCardSelect(int npcId)
    {
        // Only the first pick counts; the id stays set until Back clears it, which blocks the
        // other cards while they are leaving.
        if (mRoleIdSelected != 0 || _isConfirmed)
            return;

        KLog.D("[PopupRoseSelect] picked [{0}]", npcId);
        mRoleIdSelected = npcId;
        // The buttons come in only after the last card has gone, and _isAsking is set in the same
        // callback, so Give and Back start to work together with their entrance.
        HideCards(() =>
        {
            _isAsking = true;
            aeRose.Play(ClipRight);
            ShowRole();
            aeRootBtn.InitPlay(ActionElement.KeyEnter);
        });
    }

    public void OnClickNo()
    {
        if (!_isAsking || _isConfirmed || mRoleIdSelected == 0)
            return;

        // Cleared before the clips start, so a second tap on Back or a tap on Give during the way
        // back does nothing.
        _isAsking = false;
        aeRose.Play(ClipLeft);
        HideRole(null);
        aeRootBtn.Play(ActionElement.KeyExit);
        mCards.ForEach(card => card.Show(null));
        // Clearing the pick lets the cards be chosen again. HideRole keeps its own hold on the
        // figure and does not need the id.
        mRoleIdSelected = 0;
    }

    /// <summary>Gives the rose, once per popup.</summary>
    public void OnClickOK()
    {
        if (!_isAsking || _isConfirmed || mRoleIdSelected == 0)
            return;

        (_isConfirmed, _isAsking) = (true, false);
        SoundManager.Instance.PlayEffect(StorySounds.RoseChoose);
        // Copied because Speak runs later, when the focus clip has ended.
        var id = mRoleIdSelected;
        // Without a relation record nothing is sent, saved or reported and the callback stays
        // silent, yet the scene still plays to its end.
        if (UserDataReader.relation_get(id) is not null)
        {
            UserDataService.SendRoseTo(id, 1);
            // Comes after the rose is sent and before the save, so a listener already finds the
            // rose given.
            OnRoleSelectCB?.Invoke(id);
            UserDataService.Save();
            KLog.D("[PopupRoseSelect] a rose for [{0}] at story [{1}]", id, UserDataReader.Info.taskInfo.storyId);
            BiMgr.Report(new RoseFlowInfo(id));
        }

        aeRootBtn.Play(ActionElement.KeyExit);
        hint?.RunAction(new QXFadeTo(HintFadeSeconds, 0));
        aeRose.Play(ClipFocus, () => Speak(id));
    }

    public void OnClickContinue()
    {
        continueBtn.SetActive(false);
        popup.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, complete =>
        {
            aeRose.Play(ActionElement.KeyEnter);
            // The full count is set before any card starts, so complete runs once, after the last
            // card, even if a card reports back at once. With no cards it is called directly, as
            // no card would ever do it and the entrance would not end.
            var left = mCards.Count;
            if (left == 0)
                complete();
            mCards.ForEach(card => card.Show(() =>
            {
                if (--left == 0)
                    complete();
            }));
        });
        ActionHolder.Register(BasePopup.CustomPopupExitKey, complete =>
        {
            _uiContinue?.Hide();
            _uiContinue = null;
            aeRoleSayRoot.Play(ActionElement.KeyExit);
            aeRoleSay.Play(ActionElement.KeyExit);
            aeRoleLight.Play(ActionElement.KeyExit);
            _widgetData?.Pop();
            _widgetData = null;
            // The exit counts as complete only when the figure's own exit clip has ended and the
            // figure is destroyed.
            HideRole(complete);
        });
    }

    private void HideCards(Action hidden)
    {
        // Same countdown as on entering: with three cards the third report brings left to 0 and
        // calls hidden.
        var left = mCards.Count;
        if (left == 0)
            hidden();
        mCards.ForEach(card => card.Hide(() =>
        {
            if (--left == 0)
                hidden();
        }));
    }

    private void ShowRole()
    {
        SoundManager.Instance.PlayEffect(StorySounds.RoseSuitorShow);
        mRoleRig = AssetsUtil.GetNpcUI(mRoleIdSelected, rootRole);
        mRoleRig.Play(Face(FaceType.Common), isloop: false);
        aeRole.InitPlay(ActionElement.KeyEnter, () =>
        {
            // The figure may have been destroyed while the entrance clip ran, hence the check
            // before playing on it.
            mRoleRig.IfAlive()?.Play(Face(FaceType.Blink), isloop: false);
            aeRoleLight.InitPlay(ActionElement.KeyEnter);
        });
    }

    private void HideRole(Action? hidden)
    {
        SoundManager.Instance.PlayEffect(StorySounds.RoseSuitorOut);
        // The leaving figure is held in a local, since a new pick can put another into mRoleRig
        // before this clip ends. Only the old one is destroyed, and the field is cleared only if
        // it still points to it.
        var rig = mRoleRig;
        aeRole.Play(ActionElement.KeyExit, () =>
        {
            rig.IfAlive()?.SceneObject.Destroy();
            if (mRoleRig == rig)
                mRoleRig = null;
            hidden?.Invoke();
        });
        aeRoleLight.Play(ActionElement.KeyExit);
    }

    private void Speak(int id)
    {
        // The line is set before the clips start, so the bubble already has its final size when it
        // comes in.
        SetLine(id);
        aeRoleSayRoot.InitPlay(ActionElement.KeyEnter);
        aeRoleSay.InitPlay(ActionElement.KeyEnter, () =>
        {
            _uiContinue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
            if (_uiContinue is { } prompt)
            {
                // Under his words, clear of the gentleman, who stands on the foot of the screen; behind him all the same.
                prompt.Show(Transform, aeRoleSayRoot.Transform.Box.AnchoredPosition.X);
                prompt.Transform.SiblingIndex = aeRole.Transform.SiblingIndex;
            }

            continueBtn.SetActive(true);
        });
        aeRoleLight.Play(ClipFocus);
        mRoleRig.IfAlive()?.Play(Face(FaceType.Shy), isloop: false);
    }

    /// <summary>Grows the bubble by as much as the line is taller than the template's label.</summary>
    private void SetLine(int id)
    {
        var label = lbRoleSay.Label;
        // The template's sizes are taken once, before anything grows; measuring again later would
        // add new growth to a bubble already enlarged.
        if (!mIsSizeInited)
        {
            (mInitBgSaySize, mInitLbSaySize, mIsSizeInited) = (imgSayBg.Box.Size, label.Box.Size, true);
        }

        lbRoleSay.LangKey = LineKey + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Read after the key is set, since the height depends on the new text.
        var height = label.PreferredHeight;
        if (height > mInitLbSaySize.Y)
            imgSayBg.Box.Size = new Vector2(mInitBgSaySize.X, height + mInitBgSaySize.Y - mInitLbSaySize.Y);
    }

    private static string Face(FaceType face) => face.ToString().ToLowerInvariant();
}
