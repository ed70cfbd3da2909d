namespace Kestal.LevelEditor;

/// <summary>A row of the layer list: its eye shows or hides one layer's pictures on the board.</summary>
public sealed class LELayer : Component
{
    public static readonly Color SelectedColor = LECellPanelItem.FocusColor;

    /// <summary>The cell layer whose pictures the eye shows: 0 ground, 1 piece, 2 cover.</summary>
    public int layerIdx;

    public Text title = null!;
    public Image visible = null!;
    public Image? rowImage;
    public Sprite visibleSprite = null!;
    public Sprite unvisibleSprite = null!;

    [NonSerialized] public bool isVisible = true;

    public void OnVisibleChanged()
    {
        isVisible = !isVisible;
        visible.Sprite = isVisible ? visibleSprite : unvisibleSprite;
        SceneObject.GetComponentInParents<LELayerPanel>()?.ApplyAll();
    }

    public void Select(bool isSelect) => rowImage?.Color = isSelect ? SelectedColor : Color.White;

    protected override void OnCreate()
    {
        title.Content = LECellPanelItem.NameOf(layerIdx);
        visible.Sprite = visibleSprite;
    }
}
