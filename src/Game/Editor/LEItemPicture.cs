namespace Kestal.LevelEditor;

/// <summary>Shows a piece as the board shows it at rest, fitted into its box; an empty picture for no piece.</summary>
public sealed class LEItemPicture : Component
{
    /// <summary>The size of a board cell in design pixels, which the figures are drawn for.</summary>
    public const float CellPixels = 76;

    private Rig? _figure;
    private Image? _patch;

    public LEItemLook? Look { get; private set; }

    /// <summary>The kind shown; None when nothing is.</summary>
    public ItemType Type { get; private set; }

    public void Show(ItemType type, int subType, int hp)
    {
        Type = type;
        Look = LEUtil.GetItemSprite(type, subType, hp);
        _figure?.SceneObject.SetActive(false);
        _patch?.SceneObject.SetActive(false);
        if (Look is { Picture: { } picture })
        {
            _patch ??= NewPatch();
            _patch.SceneObject.SetActive(true);
            _patch.Sprite = picture;
            return;
        }

        if (Look is null)
            return;

        _figure ??= new SceneObject("Figure", Transform).AddComponent<Rig>();
        _figure.SceneObject.SetActive(true);
        _figure.Data = Look.Data;
        _figure.Skin = Look.Skin;
        var size = Transform.HasBox ? MathF.Min(Transform.Box.Size.X, Transform.Box.Size.Y) : CellPixels;
        _figure.Transform.LocalScale = new Vector3(size / CellPixels);
    }

    public void Hide() => Show(ItemType.None, 0, 0);

    private Image NewPatch()
    {
        var patch = new SceneObject("Patch", Transform).AddComponent<Image>();
        patch.Transform.Box.Fill();
        (patch.KeepAspect, patch.TakesPointer) = (true, false);
        return patch;
    }
}
