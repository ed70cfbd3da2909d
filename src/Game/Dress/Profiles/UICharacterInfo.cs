/*
 * Fills one reusable panel for a given character and plays its figure. Show calls Init, which
 * replaces the figure and the tips and picks the layout by the character's role; it then lists the
 * playable clips and plays the entrance. Taps on the figure draw another clip. Hide raises
 * OnExitAction at once, but destroys the figure only from the exit callback of the content
 * element, after which the panel lies inactive until the next Show.
 */
namespace Kestal.Dress;

/// <summary>
/// The panel of a known character over the profile book: name, figure playing its clips, favour or level, and for main and
/// social characters the tips with the description, familiarity and clues; a plain description for the others.
/// </summary>
public sealed class UICharacterInfo : BaseUI
{
    public const string TipsPath = "Prefabs/UI/Elements/ProfilesPage/UICharacterInfoNpcTips.prefab";
    private const string ContentTag = "content";
    private const float NameMargin = 70;
    private const int FirstSuitor = 2001;
    private const int Waitress = 3001;

    /// <summary>Clips that are not for showing a character off.</summary>
    private static readonly string[] Unplayable = ["question2", "event01", "common", "taskicon"];

    public ActionElement[] actionElements = [];
    public SceneObject relationIcon = null!;
    public Transform namePanel = null!;
    public Text characterName = null!;
    public Transform rig = null!;
    public Image icon = null!;
    public Text iconText = null!;
    public Transform infoContainer = null!;
    public SceneObject infoPageNormal = null!;
    public SceneObject infoPageSimple = null!;
    public Text simpleDesc = null!;

    public readonly List<string> animNames = [];

    private DataNpc? _npcData;
    private int _currentNpcId;
    private RigUI? _rig;
    /// <summary>
    /// An index into animNames, kept from one character to the next. It starts at 0, so with
    /// several clips a first draw of 0 is moved on like a repeat.
    /// </summary>
    private int _lastAnimIndex;
    private UICharacterInfoContent? _currentContent;

    public event Action OnExitAction = () => { };

    public int CurrentNpcId => _currentNpcId;

    public UICharacterInfoContent? Content => _currentContent;

    public RigUI? Figure => _rig;

    public void Show(int npcid)
    {
        SceneObject.SetActive(true);
        SoundManager.Instance?.PlayEffect(UISounds.Enter);
        Init(npcid);
        // Needs Init first: the list is read from the new figure and filtered by the new id.
        RefreshAnimList();
        // Only the first element gets the callback, so one clip is started for a showing rather
        // than one for each element.
        for (var i = 0; i < actionElements.Length; i++)
            actionElements[i].Play(ActionElement.KeyEnter, i == 0 ? RandomRigAnim : null);
    }

    public void Hide()
    {
        // Raised before the exit clips, so the profile page brings back its buttons and characters
        // while the panel is still leaving.
        OnExitAction();
        SoundManager.Instance?.PlayEffect(UISounds.Exit);
        foreach (var element in actionElements)
        {
            // One element must carry the content tag, or the figure stays and the panel is not
            // switched off.
            element.Play(ActionElement.KeyExit, element.eTag != ContentTag ? null : () =>
            {
                _rig?.SceneObject.Destroy();
                _rig = null;
                SceneObject.SetActive(false);
            });
        }
    }

    public void OnBackBtnClicked() => Hide();

    public void OnRigClicked()
    {
        SoundManager.Instance?.PlayEffect(UISounds.Click);
        RandomRigAnim();
    }

    /// <summary>Never the same clip twice in a row, when there are several.</summary>
    public void RandomRigAnim()
    {
        if (animNames.Count == 0)
            return;

        var i = Utils.GetRandom(animNames.Count);
        // A repeat moves on to the next clip and wraps at the end: with 4 clips, a repeated 1
        // becomes 2 and a repeated 3 becomes 0.
        if (i == _lastAnimIndex && animNames.Count > 1)
            i = i + 1 < animNames.Count ? i + 1 : 0;
        _rig?.Play(animNames[i], isloop: false);
        _lastAnimIndex = i;
    }

    private void Init(int npcId)
    {
        _npcData = DataManager.Instance.dataNpcs.Get(npcId);
        characterName.Content = _npcData?.Name_i18n ?? "";
        // Measured after the text is set: a name 130 wide gives a panel 200 wide, with its height
        // unchanged.
        namePanel.Box.ExtraSize = new Vector2(characterName.PreferredWidth + NameMargin, namePanel.Box.ExtraSize.Y);

        _currentNpcId = npcId;
        // Show may come for another character while a figure still stands, so the earlier one goes
        // first.
        _rig?.SceneObject.Destroy();
        _rig = AssetsUtil.GetNpcUI(npcId, rig);
        _rig.Transform.LocalScale = Vector3.One;
        _rig.Transform.LocalPosition = Vector3.Zero;

        _currentContent?.SceneObject.Destroy();
        _currentContent = null;
        // Without a data row the type falls to 0. A type that has no case below leaves the icon
        // and both pages as the last character set them.
        var type = (NPCRoleType)(_npcData?.type ?? 0);
        var relation = UserDataReader.relation_get(npcId);
        switch (type)
        {
            case NPCRoleType.Social:
                relationIcon.SetActive(false);
                infoPageSimple.SetActive(false);
                infoPageNormal.SetActive(true);
                iconText.Content = KString.Format("Lv. {0}", _npcData?.level ?? 0);
                AddTips(npcId);
                break;
            case NPCRoleType.Main:
                relationIcon.SetActive(true);
                infoPageSimple.SetActive(false);
                infoPageNormal.SetActive(true);
                icon.Sprite = SpritePackManager.Instance.GetAttrIcon(UserAttr.Favor);
                iconText.Content = KString.Format("{0}", relation?.favor ?? 0);
                AddTips(npcId);
                break;
            case NPCRoleType.NoSocial:
                relationIcon.SetActive(false);
                infoPageSimple.SetActive(true);
                infoPageNormal.SetActive(false);
                simpleDesc.Content = _npcData?.Desc_i18n ?? "";
                break;
        }

        foreach (var element in actionElements)
            element.Init(ActionElement.KeyEnter);
    }

    private void AddTips(int npcId)
    {
        _currentContent = AssetsUtil.Get<UICharacterInfoNpcTips>(TipsPath, infoContainer);
        _currentContent.Init(npcId);
    }

    /// <summary>The figure's clips in their order, but those that are not for showing off.</summary>
    private void RefreshAnimList()
    {
        animNames.Clear();
        // A figure without data gives an empty list, and RandomRigAnim then plays nothing.
        foreach (var clip in _rig?.graphic.Data?.Clips ?? [])
        {
            var name = clip.Name;
            // A name with "event" anywhere in it is dropped, but the listed names only on an exact
            // match, so "question1" would stay. The last two tests each drop one clip for one
            // character and keep it for the others.
            if (name.Contains("event", StringComparison.Ordinal) || Unplayable.Contains(name)
                || (name == "5000" && _currentNpcId == FirstSuitor) || (name == "panic" && _currentNpcId == Waitress))
                continue;
            animNames.Add(name);
        }
    }
}
