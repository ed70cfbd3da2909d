namespace Kestal.Match;

/// <summary>
/// A palette over two by two cells. A match of one of its colours beside it lights that dot; once every dot is lit, it
/// counts as a goal and clears the board from its place, one ring at a time.
/// </summary>
public sealed class PaletteController(Contexts contexts, PaletteView view) : LayerController(contexts, view)
{
    private readonly PaletteView _view = view;
    private readonly Dictionary<int, bool> _colorDict = [];
    private bool _isEmitable;

    private Palette Palette => Owner.palette;

    public override void Bind(Entity entity)
    {
        base.Bind(entity);
        _colorDict.Clear();
        foreach (var color in Palette.colors)
            _colorDict[color] = false;
    }

    public override void OnSideMatch(MatchEliminated match) => OnSideMatch((int)match.matchColor);

    public void OnSideMatch(int color)
    {
        if (IsNeedFillColor(color))
            _view.OnSideMatch(color, () => OnSideMatchEnd(color));
    }

    public bool IsNeedFillColor(int color) => _colorDict.TryGetValue(color, out var isLit) && !isLit;

    /// <summary>The palette waits while another palette clears the board.</summary>
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!_isEmitable || _services.paletteService.IsAnyEmitterOn)
            return;

        _isEmitable = false;
        if (_collectService.IsCollectable(ItemType.Palette, 1))
            _collectService.CollectFrom(_view.Transform.Position, ItemType.Palette);
        _entityService.CreatePaletteEmitter(Palette.pos);
    }

    public void OnEmit(Action endCB)
    {
        SoundManager.Instance.PlayEffect("Match/n19_Palette_allclean");
        _view.OnEmit(endCB);
    }

    public Vector3 GetCenterPos() => _view.Transform.Position;

    public void OnDead()
    {
        _services.paletteService.ReleasePalette(Palette.pos);
        Destroy();
    }

    private void OnSideMatchEnd(int color)
    {
        _colorDict[color] = true;
        _isEmitable = _colorDict.Values.All(isLit => isLit);
    }
}
