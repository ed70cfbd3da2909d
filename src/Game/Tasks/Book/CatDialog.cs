/*
 * Runs a monologue that advances by taps. Init hooks the rig's completion listener and has to come
 * before Show, because the end of the show clip is what fades the box in and starts the first
 * sentence. From then on OnClicked leads to NextSentence, held back by three flags and a reading
 * delay, until the list is used up and Hide plays everything out. Hide undoes what Show did to the
 * widgets, the book's close button, the points, the black bars and the picture's fit, so a change
 * to one needs its counterpart in the other.
 */
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The narrator's closing words: the figure comes in and speaks sentence by sentence, a tap after each.</summary>
public sealed class CatDialog : BaseUI
{
    public const string ShowClip = "show";
    public const string LeaveClip = "leave";

    private const float BoxFadeSeconds = 0.25f;
    private const float BobSeconds = 0.25f;
    private const float BobHeight = 8;

    public RigItem catRig = null!;
    public Image dialogBg = null!;
    public Image nextIndicator = null!;
    public LangText lbSentence = null!;
    public DialogName dialogName = null!;
    public float fadeInTime = 0.3f;
    public float readTime = 0.3f;

    /// <summary>
    /// Static, so the parameters are shared by all instances; they are read afresh whenever a
    /// figure has come in and when the nick changes.
    /// </summary>
    private static Dictionary<string, string> _stringParseParams = [];

    private Action? _onDialogShowEnd;
    private Vector3 _nextIndicatorOrginPos;
    private QXAction? _nextIndicatorAction;
    private List<string> _sentences = [];
    /// <summary>
    /// Time at which the current sentence finished fading in; the reading delay is measured from
    /// here.
    /// </summary>
    private float _sentenceRefreshTime;
    private int _curSentenceIdx;
    private bool _isShowed;
    private bool _isSentenceShowing;
    private bool _isAllSentencesShowed;
    private WidgetData? _widgetData;

    /// <summary>Called with the index of each sentence that has finished showing.</summary>
    public Action<int>? ShowSentenceEnd { get; set; }

    public bool IsShowed => _isShowed;

    public bool IsAllSentencesShowed => _isAllSentencesShowed;

    /// <summary>Whether a line is still fading in, during which taps are ignored.</summary>
    public bool IsSentenceShowing => _isSentenceShowing;

    public int CurSentenceIdx => _curSentenceIdx;

    public void Init()
    {
        (_isShowed, _isSentenceShowing, _isAllSentencesShowed) = (false, false, false);
        // Listeners are cleared first so that a second Init does not leave OnCatShown hooked
        // twice, which would start two sentences at once.
        catRig.RemoveAllListeners();
        catRig.CompleteListener += OnCatShown;
        dialogBg.SceneObject.SetActive(false);
        dialogName.Init();
    }

    public void Show(int sectionId, Action? completed) =>
        Show([.. NarratorLines.Of(sectionId).Select(line => line.Content_i18n)], completed);

    public void Show(List<string> sentences, Action? completed)
    {
        (_sentenceRefreshTime, _curSentenceIdx) = (0, 0);
        (_isShowed, _isSentenceShowing, _isAllSentencesShowed) = (false, false, false);
        SceneObject.SetActive(true);
        (_sentences, _onDialogShowEnd) = (sentences, completed);
        // Kept so that Hide can pop the same entry and bring back the widgets that were there
        // before.
        _widgetData = WidgetData.Create().ExitAll().Push();
        var book = SceneObject.GetComponentInParents<PopupStory>();
        book?.ShowClose(false);
        SceneObject.GetComponentInParents<StoryCat>()?.ShowPoints(false);
        var bars = ShowBlackEdge();
        // The bars must be up first, since the book fits its picture to the edge object that
        // ShowBlackEdge returns.
        book?.FitBetweenBars(bars);
        SoundManager.Instance.PlayEffect(StorySounds.DialogPeopleIn);
        catRig.SceneObject.SetActive(true);
        catRig.Play(ShowClip, isLoop: false);
    }

    public void OnClicked()
    {
        SoundManager.Instance.PlayEffect(StorySounds.DialogTextChange);
        // With the default times a sentence takes 0.3 s to fade in and 0.3 s more before a tap
        // counts, so the next one can start about 0.6 s after it began. The sound above plays even
        // for a tap that is dropped here.
        if (!_isShowed || _isSentenceShowing || _isAllSentencesShowed || Now - _sentenceRefreshTime < readTime)
            return;

        NextSentence();
    }

    /// <summary>
    /// Takes effect from the next sentence rendered; the one on screen keeps its text.
    /// </summary>
    public void OnUserNickChanged() => _stringParseParams = NarratorLines.Params();

    /// <summary>Fades the box and its line away while a popup stands over them, or brings them back as they were.</summary>
    public void PutBoxAside(bool isAside)
    {
        if (!dialogBg.SceneObject.IsActive)
            return;

        // A fade still running is stopped first, so that two fades do not pull the opacity in
        // different directions when a popup opens and closes quickly.
        dialogBg.SceneObject.StopAllActions();
        dialogBg.SceneObject.RunAction(new QXFadeTo(BoxFadeSeconds, isAside ? 0 : 1));
    }

    protected override void OnCreate()
    {
        // The resting place is recorded before any bobbing, as HideIndicator returns the arrow to
        // it.
        _nextIndicatorOrginPos = nextIndicator.Transform.LocalPosition;
        nextIndicator.SceneObject.SetActive(false);
    }

    private static float Now => (float)Clock.Time;

    private void OnCatShown(string clip)
    {
        // The same listener also hears the face clips and the leave clip end; only the entrance
        // may open the box.
        if (clip != ShowClip)
            return;

        SoundManager.Instance.PlayEffect(StorySounds.DialogBoxChange);
        _stringParseParams = NarratorLines.Params();
        dialogBg.SceneObject.SetActive(true);
        dialogBg.SceneObject.SetOpacity(0);
        dialogName.SetName(NPCType.Diz);
        dialogBg.SceneObject.RunAction(new QXSequence(new QXFadeIn(BoxFadeSeconds), new QXCallFunc(() =>
        {
            // Set only after the box has faded in, so taps during the entrance are ignored.
            _isShowed = true;
            NextSentence();
        })));
    }

    private void NextSentence()
    {
        // The index moves on when a sentence has faded in, so with two sentences the tap after the
        // second finds index 2 and closes. An empty list closes as soon as the box is in.
        if (_curSentenceIdx >= _sentences.Count)
        {
            _isAllSentencesShowed = true;
            Hide();
            return;
        }

        _isSentenceShowing = true;
        HideIndicator();
        var (text, face) = NarratorLines.Render(_sentences[_curSentenceIdx], _stringParseParams);
        if (face is not null)
            catRig.Play(face, isLoop: false);
        var label = lbSentence.Label;
        label.SceneObject.SetOpacity(0);
        lbSentence.LangKey = "";
        lbSentence.text = text;
        // Copied so that the callback reports this sentence, whatever the field holds by then.
        var index = _curSentenceIdx;
        label.SceneObject.RunAction(new QXSequence(new QXFadeIn(fadeInTime), new QXCallFunc(() =>
        {
            ShowSentenceEnd?.Invoke(index);
            _isSentenceShowing = false;
            _sentenceRefreshTime = Now;
            _curSentenceIdx++;
            ShowIndicator();
        })));
    }

    private void ShowIndicator()
    {
        nextIndicator.SceneObject.SetActive(true);
        // Built once and reused. The arrow goes down 8 and up 8, a net move of nought, so it does
        // not drift over many rounds.
        _nextIndicatorAction ??= new QXRepeatForever(new QXSequence(
            new QXEaseOut(new QXMoveBy(BobSeconds, new Vector3(0, -BobHeight, 0)), 1),
            new QXMoveBy(BobSeconds, new Vector3(0, BobHeight, 0))));
        nextIndicator.SceneObject.RunAction(_nextIndicatorAction);
    }

    private void HideIndicator()
    {
        nextIndicator.SceneObject.StopAllActions();
        // The moves are relative, so an arrow stopped in mid-bob would otherwise start its next
        // round from a shifted place.
        nextIndicator.Transform.LocalPosition = _nextIndicatorOrginPos;
        nextIndicator.SceneObject.SetActive(false);
    }

    private void Hide()
    {
        HideBlackEdge();
        var book = SceneObject.GetComponentInParents<PopupStory>();
        book?.FitBetweenBars(null);
        SoundManager.Instance.PlayEffect(StorySounds.DialogPeopleOut);
        catRig.Play(LeaveClip, isLoop: false);
        dialogName.Hide();
        lbSentence.text = "";
        HideIndicator();
        _widgetData?.Pop();
        _widgetData = null;
        book?.ShowClose(true);
        SceneObject.GetComponentInParents<StoryCat>()?.ShowPoints(true);
        dialogBg.SceneObject.RunAction(new QXSequence(new QXFadeOut(BoxFadeSeconds), new QXCallFunc(() =>
        {
            // Taken out and cleared before the call, so that a callback which opens the dialog
            // again can set a new one without losing it. The object is switched off first for the
            // same reason: a new Show switches it back on.
            var done = _onDialogShowEnd;
            _onDialogShowEnd = null;
            SceneObject.SetActive(false);
            done?.Invoke();
        })));
    }

    private static UIEdge ShowBlackEdge()
    {
        var layer = UIManager.Instance.Group[UILayerNames.Top];
        var edge = layer.Lookup<UIEdge>(UIEdge.NameKey);
        if (edge is null)
        {
            edge = AssetsUtil.GetUiNormal<UIEdge>("Edge.prefab", layer.Transform);
            edge.Init();
            layer.Add(edge);
        }

        edge.ShowBlackEdge(null);
        return edge;
    }

    private static void HideBlackEdge() =>
        UIManager.Instance.Group[UILayerNames.Top].Lookup<UIEdge>(UIEdge.NameKey)?.HideBlackEdge(null);
}
