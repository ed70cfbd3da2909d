/*
 * Paints the card of one dress from its package entry and data row, and keeps its selection ring
 * and new mark in step with the player. Refresh fills the card and may run again for another
 * dress, since cards are pooled. OnLateFrame watches for the card coming on screen, which clears
 * the mark in the record but leaves it on the card; a click clears both. OnClicked selects the
 * card first and then hands it to clickCB, and taking the ring off the card selected before is
 * left to the receiver.
 */
using Kestal.Tutorial;

namespace Kestal.Dress;

/// <summary>
/// The card of one dress: its icon, colour badge, name, level stars and count, a selection ring and a new mark. Seeing or
/// clicking a new card in the wardrobe or the story dress-up clears its mark in the record.
/// </summary>
public sealed class ClothItem : Component
{
    public const string ClickedTag = "ClothItem_Clicked";
    private const string HideClip = "hide";
    private const int Stars = 5;

    public UIAnimationAware aniAware = null!;
    public ActionElement[] actionElems = [];
    public ActionElement? aeNew;
    public Image imgBg = null!;
    public Image imgSelected = null!;
    public Image imgIcon = null!;
    public Image imgAttr = null!;
    public Image? imgNew;
    public Image[] imgStars = [];
    public Text lbName = null!;
    public Text lbNameSpecial = null!;
    public Text lbCnt = null!;
    public Transform starsRoot = null!;
    public Transform numRoot = null!;

    [NonSerialized] public Action<ClothItem>? clickCB;

    private DataDressRC1? _data;
    private bool _isSelected;
    private bool _isNew;
    /// <summary>
    /// The visibility found by the last OnLateFrame; Refresh leaves it alone, because a refilled
    /// card may not have moved.
    /// </summary>
    private bool _isVisiable;
    private PackageItem _dressData = new();
    private ClothShowStage _stage;

    public float Width { get; private set; }

    public float Height { get; private set; }

    public bool IsSpecial { get; private set; }

    public bool IsNew => _isNew;

    public ClothShowStage Stage => _stage;

    public int Count => _dressData.cnt;

    public bool IsSelected
    {
        get => _isSelected;
        // Goes through OnSelected so that flag and ring agree; unlike OnClicked it neither calls
        // clickCB nor touches the new mark.
        set => OnSelected(value);
    }

    public int GetCid() => _dressData.id;

    public int GetLevel() => _data?.level ?? 0;

    public void OnSelected(bool isSelected)
    {
        _isSelected = isSelected;
        imgSelected.SceneObject.SetActive(isSelected);
    }

    public void Refresh(PackageItem data, ClothShowStage stage)
    {
        (_dressData, _stage) = (data, stage);
        // Read before TryClearNewData below can clear the record, so a card seen for the first
        // time still shows its mark.
        _isNew = UserDataReader.IsNewCloth(data.id);
        _isSelected = false;
        _data = DataManager.Instance.dataDressesRC1.Get(data.id);
        // A dress without a data row does not match the pattern, so it is drawn as a plain one
        // with an empty name, colour 0 and level 0.
        IsSpecial = _data is { attr: > (int)DressStyle.Sex };

        imgIcon.Sprite = AssetsUtil.GetClothSmallIcon(data.id);
        imgAttr.SceneObject.SetActive(!IsSpecial);
        lbName.SceneObject.SetActive(!IsSpecial);
        starsRoot.SceneObject.SetActive(!IsSpecial);
        lbNameSpecial.SceneObject.SetActive(IsSpecial);
        var name = _data is null ? "" : LangUtil.Get(_data.name);
        if (IsSpecial)
        {
            lbNameSpecial.Content = name;
        }
        else
        {
            imgAttr.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, KString.Format("kapai_color_{0}", _data?.color ?? 0));
            lbName.Content = name;
            LevelStars.Paint(imgStars.Take(Stars), GetLevel());
        }

        numRoot.SceneObject.SetActive(stage != ClothShowStage.TaskDress);
        lbCnt.Content = StringUtil.Count(data.cnt);
        imgSelected.SceneObject.SetActive(false);
        imgNew?.SceneObject.SetActive(_isNew);
        foreach (var element in actionElems)
            element.Init(ActionElement.KeyEnter);
        // OnLateFrame acts only when visibility changes, so a card refilled while it stays on
        // screen has its new dress marked as seen here.
        TryClearNewData();
    }

    public void OnClicked()
    {
        // A second click on the selected card does nothing: no callback, no tutorial message.
        if (_isSelected)
            return;

        OnSelected(true);
        RefreshSignNewOnClicked();
        clickCB?.Invoke(this);
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: ClickedTag));
    }

    public void SetPos(Vector2 pos, Transform root)
    {
        Transform.SetParent(root, keepWorldPlacement: false);
        Transform.Box.AnchoredPosition = pos;
    }

    public void OnSave() => imgIcon.Sprite = imgIcon.OverrideSprite = null;

    public void OnLoad()
    {
    }

    protected override void OnCreate()
    {
        (Width, Height) = (Transform.Box.Size.X, Transform.Box.Size.Y);
        aniAware.AddListener((_, delay, completed) => PlayEnter(delay, completed));
    }

    protected override void OnLateFrame(float deltaTime)
    {
        var visible = IsOnScreen();
        if (visible == _isVisiable)
            return;

        _isVisiable = visible;
        TryClearNewData();
    }

    private void PlayEnter(float delay, Action completed)
    {
        if (actionElems.Length == 0)
        {
            completed();
            return;
        }

        // Only the last element reports completion, so completed runs once however many elements
        // there are.
        for (var i = 0; i < actionElems.Length; i++)
            actionElems[i].Play(ActionElement.KeyEnter, delay, i == actionElems.Length - 1 ? completed : null);
    }

    /// <summary>
    /// Cards of the compose table leave the record alone; there ClothersPage clears the mark itself
    /// when a dress is composed.
    /// </summary>
    private bool ClearsInRecord => _stage is ClothShowStage.Dress or ClothShowStage.TaskDress;

    private void TryClearNewData()
    {
        // _isNew stays true, so the mark remains on the card after it was seen and a later click
        // can still play its hiding clip.
        if (_dressData.id >= 1 && _isNew && _isVisiable && ClearsInRecord)
            UserDataReader.Info.dressInfo.OnClearDressNewSign(_dressData.id);
    }

    private void RefreshSignNewOnClicked()
    {
        if (!_isNew || !ClearsInRecord)
            return;

        // Dropped first, so that from now on neither clicks nor sightings touch the record for
        // this dress.
        _isNew = false;
        UserDataReader.Info.dressInfo.OnClearDressNewSign(_dressData.id);
        if (aeNew is not null)
            aeNew.Play(HideClip, () => imgNew?.SceneObject.SetActive(false));
        else
            imgNew?.SceneObject.SetActive(false);
    }

    /// <summary>Shown, and with its middle inside the area that the nearest clipping parent lets through.</summary>
    private bool IsOnScreen()
    {
        if (!SceneObject.IsActiveInScene)
            return false;

        var clipper = SceneObject.GetComponentInParents<Clipper>();
        // Without a clipping parent nothing cuts the card off, so being active is enough.
        if (clipper is null)
            return true;

        // The clipper's rectangle is in its own local space, so the card's middle goes through
        // world space into it. A card scrolled more than half out therefore counts as unseen.
        var middle = Transform.ToWorld(new Vector3(Transform.Box.Rect.Center, 0));
        var local = clipper.Transform.ToLocal(middle);
        return clipper.Transform.Box.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
