/*
 * Keeps a slot's face, frame and selected state in step. RefreshNpcIcon fills the slot, OnClick
 * selects it and reports to OnItemClickedCB, and UnSelect takes the mark off. Selection is local
 * to the slot, so a listener that wants a single chosen face must call UnSelect on the others.
 */
namespace Kestal.Screens;

/// <summary>A slot of the map's resident bar: a known character's face, or an empty place for one not met yet.</summary>
public sealed class UIMapNpcItem : Component
{
    public const int Unknown = -1;
    public const int Unused = -2;
    public const string ChosenBack = "map_touxiang_ren_xuanzhong";
    public const string FaceBack = "map_touxiang_ren";
    public const string EmptyBack = "map_touxiang_wu";

    public Image bg = null!;
    public Image icon = null!;
    public UIAnimationAware aware = null!;
    public ActionElement act = null!;

    private bool _isSelected;
    private bool _isNpc;

    public int npcId { get; private set; } = Unused;

    public Action<UIMapNpcItem>? OnItemClickedCB { get; set; }

    public bool IsSelected => _isSelected;

    public void Init()
    {
        (_isSelected, _isNpc) = (false, false);
        // Clearing first keeps a repeated Init from leaving two handlers that would play each
        // animation twice.
        aware.RemoveAllListeners();
        aware.AddListener(OnAwareEvent);
    }

    public void RefreshNpcIcon(int id)
    {
        npcId = id;
        _isSelected = false;
        // Only positive ids are characters: 0, Unknown (-1) and Unused (-2) all give an empty
        // slot.
        _isNpc = id > 0;
        icon.SceneObject.SetActive(_isNpc);
        if (_isNpc)
            icon.Sprite = AssetsUtil.GetNpcIcon(id);
        RefreshBack();
    }

    public void OnClick()
    {
        SoundManager.Instance.PlayEffect("UI/ui_btn_click");
        // An empty or already selected slot still clicks audibly but raises no callback.
        if (!_isNpc || _isSelected)
            return;

        _isSelected = true;
        RefreshBack();
        // Raised last, so the listener already sees IsSelected as true.
        OnItemClickedCB?.Invoke(this);
    }

    public void UnSelect()
    {
        _isSelected = false;
        RefreshBack();
    }

    private void RefreshBack()
    {
        var name = !_isNpc ? EmptyBack : _isSelected ? ChosenBack : FaceBack;
        bg.Sprite = SpritePackManager.Instance.GetFrom(UIMapItem.Atlas, name);
    }

    private void OnAwareEvent(int type, float delay, Action callback)
    {
        if (type == UIAnimationAware.CommonExit)
            act.Play(ActionElement.KeyExit, callback);
        else if (type == UIAnimationAware.CommonEnter)
            act.InitPlay(ActionElement.KeyEnter, delay, callback);
    }
}
