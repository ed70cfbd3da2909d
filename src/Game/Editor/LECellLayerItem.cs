/*
 * Binds one layer to its picture: Refresh stores the layer, swaps the watches and draws, and a
 * change of type or sub type draws again.
 */
namespace Kestal.LevelEditor;

/// <summary>One layer's picture on a board cell; it follows its layer's kind and sub type.</summary>
public sealed class LECellLayerItem : Component
{
    public LEItemPicture img = null!;

    private ItemConfig? _itemCfg;

    public ItemConfig? itemCfg => _itemCfg;

    public void Refresh(ItemConfig layer)
    {
        _itemCfg = layer;
        _AddWatches();
        _RefreshUI();
    }

    public void _AddWatches()
    {
        // The view is reused for other layers, so watches on the former one are dropped first.
        Observer.UnWatchAll(this);
        if (_itemCfg is not { } layer)
            return;

        Observer.Watch(this, layer.type, _ => _RefreshUI());
        Observer.Watch(this, layer.subType, _ => _RefreshUI());
    }

    public void _RefreshUI()
    {
        // The strength comes from the properties derived from the layer; type None or no layer
        // hides the picture.
        if (_itemCfg is { type.Value: not ItemType.None } layer)
            img.Show(layer.type.Value, layer.subType.Value, LEShownProperties.Of(layer).hp);
        else
            img.Hide();
    }

    protected override void OnDestroy() => Observer.UnWatchAll(this);
}
