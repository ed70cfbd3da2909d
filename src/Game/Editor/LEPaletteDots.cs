namespace Kestal.LevelEditor;

/// <summary>
/// The dots of paint on a palette in the editor, one for each of its colours, where the board's palette puts them and in
/// the board's own dots, so that a palette shows its colours on the editor's board as it will in play.
/// </summary>
public sealed class LEPaletteDots : Component
{
    private const string PaletteTemplate = "Prefabs/Match/Items/i19_Palette.prefab";
    private const string DotTemplate = "Prefabs/Match/Items/i19_Palette_piece.prefab";

    /// <summary>The editor's pixels to a board cell: the palette's picture covers two by two cells.</summary>
    public float cellPixels = 74;

    private readonly List<Rig> _dots = [];

    public IReadOnlyList<Rig> Dots => _dots;

    /// <summary>Shows a dot for each colour, in order; colours past the palette's places are not shown.</summary>
    public void Show(IReadOnlyList<int> colours)
    {
        var places = Places();
        var dot = Load(DotTemplate).GetComponentInChildren<Rig>(includeInactive: true)
            ?? throw new ContentException($"{DotTemplate} has no {nameof(Rig)}.");
        var shown = Math.Min(colours.Count, places.Count);
        while (_dots.Count < shown)
            _dots.Add(new SceneObject("Dot", Transform) { Layer = SceneObject.Layer }.AddComponent<Rig>());

        for (var i = 0; i < _dots.Count; i++)
        {
            var isShown = i < shown && colours[i] > 0 && colours[i] < PalettePieceView.Skins.Length;
            _dots[i].SceneObject.SetActive(isShown);
            if (!isShown)
                continue;

            (_dots[i].Data, _dots[i].Skin) = (dot.Data, PalettePieceView.Skins[colours[i]]);
            _dots[i].Transform.LocalPosition = (places[i] * cellPixels).WithZ();
            _dots[i].Transform.LocalScale = new Vector3(cellPixels / dot.PixelsPerUnit);
        }
    }

    /// <summary>The places of the dots, in cells from the palette's middle, as the board's palette has them.</summary>
    private static List<Vector2> Places() =>
        Load(PaletteTemplate).GetComponentInChildren<PaletteView>(includeInactive: true) is { } palette
            ? [.. palette.C5Points.Select(point => point.LocalPosition.XY())]
            : throw new ContentException($"{PaletteTemplate} has no {nameof(PaletteView)}.");

    private static SceneObject Load(string path) =>
        ResManager.Instance.TryLoad<SceneObject>(path) ?? throw new ContentException($"There is no {path}.");
}
