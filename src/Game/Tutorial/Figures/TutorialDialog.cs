using System.Text.RegularExpressions;
using Kestal.Tasks;

namespace Kestal.Tutorial;

/// <summary>
/// A character of the lesson speaking one text in a speech box, with a face that the text's mark chooses and, when the
/// lesson names one, the picture of a piece or tool beside the words.
/// </summary>
public sealed partial class TutorialDialog : Component
{
    public const float HEIGHT_2_LINES = 137;
    public const float HEIGHT_3_LINES = 168;
    public const string OpenSound = "UI/ui_page_open";
    public const string CloseSound = "UI/ui_page_close";
    public const string PropAtlas = "tutorial/tutorial";

    /// <summary>The most lines that the tallest box holds.</summary>
    private const int MaxLines = 3;

    /// <summary>The room that the box keeps round its text.</summary>
    private const float TextPadding = 36;

    /// <summary>How far below her stand the character's shoes reach, with a strip of floor under them.</summary>
    private const float FeetReach = 20;

    public ActionElement aeHuman = null!;
    public ActionElement aeBg = null!;
    public ActionElement aeBomb = null!;
    public Transform rootHuman = null!;
    public Transform bg = null!;
    public LangText content = null!;
    public LangText contentBomb = null!;
    public Image imgBomb = null!;

    private readonly Dictionary<TutoRigType, TutoRig> _tutoRigs = [];
    private Vector2 _bgSize;
    private Vector2 _bgPosition;
    private string _say = "";
    private bool _isPreShow;
    private bool _isCurShow;
    private bool _isBombPreShow;
    private bool _isBombCurShow;
    private TutoRig? _curTutoRig;

    public TutoRig? CurrentRig => _curTutoRig;

    /// <summary>The picture of a prop, as the lessons name it.</summary>
    public static string PropSprite(TutoProp prop) => KString.Format("{0}@yindao_icon_{1}", PropAtlas, prop);

    /// <summary>The template of a character's figure.</summary>
    public static string RigPath(TutoRigType type) => KString.Format("Prefabs/UI/Tutorial/Rig{0}.prefab", type);

    /// <summary>Splits a text into the face that its mark names and the words to show, with the player's name in place.</summary>
    public static string ParseContent(string say, out string realSay)
    {
        var face = FaceOf(say, out var unmarked);
        realSay = KString.Format(unmarked, TaskManager.PlayerName);
        return face;
    }

    /// <summary>The clip of the face that a text's mark names, empty for none, and the text without its mark.</summary>
    public static string FaceOf(string say, out string unmarked)
    {
        var mark = FaceMark().Match(say);
        unmarked = mark.Success ? say.Replace(mark.Value, "", StringComparison.Ordinal) : say;
        return mark.Success ? KString.Format("guide_{0}", mark.Groups[1].Value.ToLowerInvariant()) : "";
    }

    public void Show(TutoRigType rigType, Vector3 pos, string sayKey, TutoProp bType, Action? completed)
    {
        _isCurShow = true;
        _isBombCurShow = bType != TutoProp.None;
        Transform.LocalPosition = pos;
        KeepFeetOnScreen();
        OnShowAni(completed);
        OnBombAni();
        TryShowRig(rigType);
        TryShowSay(sayKey, bType);
        SoundManager.Instance.PlayEffect(OpenSound);
        (_isPreShow, _isBombPreShow) = (_isCurShow, _isBombCurShow);
    }

    public void Hide()
    {
        (_isBombPreShow, _isPreShow) = (false, false);
        content.LangKey = "";
        contentBomb.LangKey = "";
        (content.text, contentBomb.text) = ("", "");
        imgBomb.SceneObject.SetActive(false);
        _curTutoRig?.SceneObject.SetActive(false);
        _curTutoRig = null;
        OnHideAni();
        SoundManager.Instance.PlayEffect(CloseSound);
    }

    public TutoRig GetRigByType(TutoRigType type)
    {
        if (_tutoRigs.TryGetValue(type, out var rig) && rig.IsAlive)
            return rig;

        return _tutoRigs[type] = AssetsUtil.Get<TutoRig>(RigPath(type), rootHuman);
    }

    /// <summary>After the window changed shape, the character shown stands again where her shoes stay on the screen.</summary>
    public void FollowScreen()
    {
        if (_isCurShow)
            KeepFeetOnScreen();
    }

    /// <summary>Lifts the character where the box stands so low that her shoes would run off the bottom of the screen.</summary>
    private void KeepFeetOnScreen()
    {
        var space = aeHuman.Transform;
        var bottom = Math.Min(GuideSpace.FromScreen(space, Vector2.Zero).Y, GuideSpace.FromScreen(space, Display.Size).Y);
        rootHuman.LocalPosition = rootHuman.LocalPosition with { Y = Math.Max(0, bottom + FeetReach) };
    }

    protected override void OnCreate()
    {
        (_bgSize, _bgPosition) = (bg.Box.Size, bg.Box.AnchoredPosition);
        aeHuman.Init(ActionElement.KeyEnter);
        aeBg.Init(ActionElement.KeyEnter);
        aeBomb.Init(ActionElement.KeyEnter);
    }

    [GeneratedRegex(@"\[:(.+):\]")]
    private static partial Regex FaceMark();

    private void OnShowAni(Action? completed)
    {
        if (_isPreShow)
        {
            completed?.Invoke();
            return;
        }

        aeHuman.InitPlay(ActionElement.KeyEnter);
        aeBg.InitPlay(ActionElement.KeyEnter, completed);
    }

    private void OnBombAni()
    {
        if (_isBombCurShow == _isBombPreShow)
            return;

        if (_isBombCurShow)
        {
            aeBomb.SceneObject.SetActive(true);
            aeBomb.InitPlay(ActionElement.KeyEnter);
        }
        else
            aeBomb.Play(ActionElement.KeyExit);
    }

    private void OnHideAni()
    {
        aeHuman.StopAllActions();
        aeBg.StopAllActions();
        aeBomb.StopAllActions();
        aeHuman.Play(ActionElement.KeyExit);
        aeBg.Play(ActionElement.KeyExit);
        aeBomb.Play(ActionElement.KeyExit);
    }

    private void TryShowRig(TutoRigType type)
    {
        if (_curTutoRig is { } current && current.rigType == type)
            return;

        _curTutoRig?.SceneObject.SetActive(false);
        _curTutoRig = GetRigByType(type);
        _curTutoRig.SceneObject.SetActive(true);
    }

    private void TryShowSay(string sayKey, TutoProp bType)
    {
        var face = ParseContent(LangUtil.Get(sayKey), out var say);
        _curTutoRig?.RefreshCloth();
        if (face.Length > 0)
        {
            KLog.D("表情 {0}", face);
            _curTutoRig?.Play(face, isloop: false);
        }

        var (shown, other) = _isBombCurShow ? (contentBomb, content) : (content, contentBomb);
        (shown.LangKey, other.LangKey) = ("", "");
        other.text = "";
        (_say, bg.Box.AnchoredPosition) = (say, _bgPosition);
        Fit(_bgSize.X);

        aeBomb.SceneObject.SetActive(_isBombCurShow);
        imgBomb.SceneObject.SetActive(_isBombCurShow);
        if (_isBombCurShow)
            imgBomb.Sprite = SpritePackManager.Instance.GetFrom(PropSprite(bType));
    }

    /// <summary>Makes the box of the words now shown narrower, its left edge where it was, for a line said where room is short.</summary>
    public void Narrow(float width)
    {
        bg.Box.AnchoredPosition = _bgPosition - new Vector2((_bgSize.X - width) / 2, 0);
        Fit(width);
    }

    /// <summary>Sets the words in a box of this width and makes the box as tall as they need.</summary>
    private void Fit(float width)
    {
        var shown = (_isBombCurShow ? contentBomb : content).Label;
        bg.Box.Size = bg.Box.Size with { X = width };
        shown.Content = _say;
        PhraseBreaks.Apply(shown, MaxLines);
        bg.Box.Size = new Vector2(width, HeightFor(shown.PreferredHeight));
    }

    /// <summary>The speech box's height for a text of this height.</summary>
    public static float HeightFor(float textHeight) =>
        textHeight + TextPadding <= HEIGHT_2_LINES ? HEIGHT_2_LINES : HEIGHT_3_LINES;
}
