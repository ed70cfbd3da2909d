/*
 * Lays out one style's dresses as a grid of pooled cards and works out the panel's height, so that
 * its owner can stack panels. Refresh reuses the cards it has, makes those it lacks, hides the
 * spare ones and lists the shown cards' animations in aniHolder; GetHeight means something only
 * after it. When the panel's own aniAware is told to enter, OnAware plays the frame's elements and
 * fires the holder, so the cards come in with their panel. A click on a card is passed on through
 * ItemSelectedCB.
 */
namespace Kestal.Dress;

/// <summary>A panel of the dresses of one style under its title, three cards to a row, that come in one after another.</summary>
public sealed class ClothCategory : Component
{
    public const string ItemTemplate = "ClothItem";
    private const string LightFrame = "kuang_yigui";
    private const string DarkFrame = "kuang_yigui_hecheng";

    /// <summary>Cards to a row of the grid.</summary>
    private const int Columns = 3;

    /// <summary>The look of the panel's frame.</summary>
    public enum BGType
    {
        None = 0,
        Light = 1,
        Dark = 2,
    }

    public UIAnimationHolder aniHolder = null!;
    public UIAnimationAware aniAware = null!;
    public ActionElement[] actionElems = [];
    public float delayItemAdd = 0.1f;
    public Image imgBg = null!;
    public Text lbCategory = null!;
    public Transform rootClothers = null!;
    public GridLayout gridLayout = null!;

    [NonSerialized] public Action<ClothItem>? ItemSelectedCB;

    /// <summary>
    /// A pool that only grows: the first _showedCount cards are in use, the others are inactive
    /// until a longer list needs them.
    /// </summary>
    private readonly List<ClothItem> _clothItems = [];
    private List<PackageItem> _clothers = [];
    private ClothShowStage _showStage;
    private BGType _bgType = BGType.Light;
    private string _title = "";
    private int _showedCount;
    private float _height;

    public IReadOnlyList<ClothItem> ClothItems => _clothItems;

    /// <summary>The cards that the present list uses.</summary>
    public IEnumerable<ClothItem> ShownItems => _clothItems.Take(_showedCount);

    public string Title => _title;

    public BGType Background => _bgType;

    public float GetHeight() => _height;

    /// <summary>The tag, the style, is not kept.</summary>
    public void Refresh(ClothShowStage stage, int tag, string title, List<PackageItem> clothers)
    {
        (_showStage, _title, _clothers) = (stage, title, clothers);
        _bgType = stage == ClothShowStage.Compose ? BGType.Dark : BGType.Light;
        _showedCount = 0;
        // The holder still lists the cards of the last fill; kept, a reused card would be listed
        // twice and a hidden one would still be told to enter.
        aniHolder.ClearAware();

        imgBg.OverrideSprite = SpritePackManager.Instance.GetFrom(Atlas.Main_2, _bgType == BGType.Dark ? DarkFrame : LightFrame);
        lbCategory.Content = title;
        imgBg.SceneObject.SetActive(clothers.Count > 0);

        foreach (var cloth in clothers)
        {
            var item = _showedCount < _clothItems.Count ? _clothItems[_showedCount] : CreateItem();
            item.SceneObject.SetActive(true);
            item.Refresh(cloth, stage);
            item.Transform.SetParent(rootClothers, keepWorldPlacement: false);
            _showedCount++;
            aniHolder.AddAware(item.aniAware);
        }

        foreach (var spare in _clothItems.Skip(_showedCount))
            spare.SceneObject.SetActive(false);

        // Rounds up to whole rows: 7 dresses give (7 + 2) / 3 = 3 rows with 2 gaps between them,
        // and no dresses give 0 rows, leaving the padding alone as the height.
        var rows = (clothers.Count + Columns - 1) / Columns;
        var padding = gridLayout.Padding;
        _height = padding.Top + padding.Bottom + rows * gridLayout.CellSize.Y + Math.Max(0, rows - 1) * gridLayout.Spacing.Y;
        var box = Transform.Box;
        box.ExtraSize = new Vector2(box.ExtraSize.X, _height);
    }

    protected override void OnCreate() => aniAware.AddListener(OnAware);

    private ClothItem CreateItem()
    {
        var item = AssetsUtil.GetUiElement<ClothItem>(ItemTemplate, rootClothers);
        item.clickCB = OnClotherClicked;
        item.SceneObject.Name = KString.Format("ClothItem_{0}", _clothItems.Count);
        _clothItems.Add(item);
        return item;
    }

    private void OnClotherClicked(ClothItem item) => ItemSelectedCB?.Invoke(item);

    private void OnAware(int type, float delay, Action completed)
    {
        if (type != UIAnimationAware.CommonEnter)
            return;

        // Only the last element carries completed, so it is reported once; with no elements it is
        // called directly below, or the caller would wait for ever.
        for (var i = 0; i < actionElems.Length; i++)
            actionElems[i].Play(ActionElement.KeyEnter, delay, i == actionElems.Length - 1 ? completed : null);
        if (actionElems.Length == 0)
            completed();
        aniHolder.Fire(UIAnimationType.Enter, delayItemAdd, delay);
    }
}
