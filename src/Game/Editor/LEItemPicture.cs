namespace Kestal.LevelEditor;

/// <summary>Shows a piece as the board shows it at rest, fitted into its box; an empty picture for no piece.</summary>
public sealed class LEItemPicture : Component
{
    /// <summary>The size of a board cell in design pixels, which the figures are drawn for.</summary>
    public const float CellPixels = 76;

    private Rig? _figure;
    private Image? _patch;
    private SceneObject? _face;
    private LEPaletteDots? _dots;
    private readonly List<Rig> _behind = [];

    /// <summary>A palette shows a dot of each colour that a palette can ask for, as the board's palettes show theirs.</summary>
    private static readonly int[] PaletteColours = [1, 2, 3, 4, 5];

    public LEItemLook? Look { get; private set; }

    /// <summary>The kind shown; None when nothing is.</summary>
    public ItemType Type { get; private set; }

    public void Show(ItemType type, int subType, int hp)
    {
        Type = type;
        Look = LEUtil.GetItemSprite(type, subType, hp);
        _figure?.SceneObject.SetActive(false);
        _patch?.SceneObject.SetActive(false);
        _dots?.SceneObject.SetActive(false);
        _face?.Destroy();
        _face = null;
        foreach (var back in _behind)
            back.SceneObject.SetActive(false);

        var size = Transform.HasBox ? MathF.Min(Transform.Box.Size.X, Transform.Box.Size.Y) : CellPixels;
        if (Look is { Face: { } face })
        {
            // The face is laid out for its own size: it is scaled, not stretched, to the box.
            _face = face.Instantiate(Transform);
            _face.Transform.LocalPosition = Vector3.Zero;
            var drawn = _face.Transform.HasBox ? MathF.Max(_face.Transform.Box.Size.X, _face.Transform.Box.Size.Y) : size;
            _face.Transform.LocalScale = new Vector3(size / MathF.Max(1, drawn));
            return;
        }

        if (Look is { Picture: { } picture })
        {
            _patch ??= NewPatch();
            _patch.SceneObject.SetActive(true);
            _patch.Sprite = picture;
            if (type == ItemType.Palette)
                ShowPaletteDots(size);
            return;
        }

        if (Look is null)
            return;

        for (var i = 0; i < Look.Behind.Count; i++)
        {
            if (i == _behind.Count)
                _behind.Add(new SceneObject("Behind", Transform).AddComponent<Rig>());
            _behind[i].Transform.SiblingIndex = i;
            ShowFigure(_behind[i], Look.Behind[i].Data, Look.Behind[i].Skin, size);
        }

        _figure ??= new SceneObject("Figure", Transform).AddComponent<Rig>();
        _figure.Transform.MoveToFront();
        ShowFigure(_figure, Look.Data, Look.Skin, size);
    }

    public void Hide() => Show(ItemType.None, 0, 0);

    private static void ShowFigure(Rig figure, RigData? data, string skin, float size)
    {
        figure.SceneObject.SetActive(true);
        (figure.Data, figure.Skin) = (data, skin);
        figure.Transform.LocalScale = new Vector3(size / CellPixels);
    }

    /// <summary>The palette's picture covers two by two cells, fitted into the box: its dots stand at that scale.</summary>
    private void ShowPaletteDots(float size)
    {
        if (_dots is null)
        {
            _dots = new SceneObject("Dots", Transform).AddComponent<LEPaletteDots>();
            _dots.SceneObject.Layer = SceneObject.Layer;
        }

        _dots.SceneObject.SetActive(true);
        _dots.Transform.MoveToFront();
        _dots.cellPixels = size / 2;
        _dots.Show(PaletteColours);
    }

    private Image NewPatch()
    {
        var patch = new SceneObject("Patch", Transform).AddComponent<Image>();
        patch.Transform.Box.Fill();
        (patch.KeepAspect, patch.TakesPointer) = (true, false);
        return patch;
    }
}
