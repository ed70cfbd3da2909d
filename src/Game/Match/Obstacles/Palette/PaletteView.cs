/*
 * Spawns a dot for each colour when linked, lights dots as PaletteController asks, and plays the
 * departure of a full palette. The list of dots drives their updates and release, while the
 * dictionary finds a dot by its colour; both are filled and cleared together. Because the view is
 * pooled, OnPoolClean must undo whatever OnEmit changed.
 */
namespace Kestal.Match;

/// <summary>A painter's palette over two by two cells, with a dot of paint for each of its colours.</summary>
public sealed class PaletteView : BaseView
{
    private const float PulseSeconds = 0.2f;
    private const float SettleSeconds = 0.1f;
    private const float PulseScale = 1.2f;
    private const float RiseSeconds = 0.2f;
    private const float SpinSeconds = 0.25f;
    private const float WaitBeforeLeaving = 0.35f;
    private const float BoardFadeSeconds = 0.15f;
    private const float ShrinkSeconds = 0.8f;
    private const float UseEffectSeconds = 4;
    private const float Shrunk = 0.01f;

    /// <summary>Where each colour's dot sits, in the order of the palette's colours.</summary>
    public List<Transform> C5Points = [];
    public Transform pointsRoot = null!;
    public SpriteRenderer board = null!;

    private readonly List<PalettePieceView> _pieces = [];
    private readonly Dictionary<int, PalettePieceView> _pieceDict = [];

    public override void Link(Entity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var palette = ((GameEntity)entity).palette;
        Transform.LocalPosition = _viewService.GetPos(palette.pos) + Footprint.ToCenter;
        // The index picks the point and the colour picks the skin, so C5Points needs at least as
        // many entries as the palette has colours.
        foreach (var (index, color) in palette.colors.Index())
        {
            var piece = _viewService.Spawn<PalettePieceView>("i19_Palette_piece", layer: null);
            piece.Transform.SetParent(C5Points[index], keepWorldPlacement: false);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Init(color);
            _pieces.Add(piece);
            _pieceDict[color] = piece;
        }
    }

    public override void DoUpdate(float deltaTime)
    {
        foreach (var piece in _pieces)
            piece.DoUpdate(deltaTime);
    }

    /// <summary>Lights the colour's dot, once; the callback comes when the light has been shown.</summary>
    public void OnSideMatch(int color, Action endCB)
    {
        // For an unknown or already lit colour the callback is not called, so the controller marks
        // each dot once.
        if (_pieceDict.TryGetValue(color, out var piece) && !piece.IsLight)
            piece.OnLight(endCB);
    }

    /// <summary>Swells, spins its dots away and fades; the callback comes after the swell.</summary>
    public void OnEmit(Action cb)
    {
        // The callback comes after 0.2 + 0.1 = 0.3 seconds, while the dots are still spinning;
        // PaletteEmitterController then adds its own delay before the wave.
        SceneObject.RunMatchAction(new QXSequence(
            new QXScaleTo(PulseSeconds, Vector3.One * PulseScale), new QXScaleTo(SettleSeconds, Vector3.One), new QXCallFunc(cb)));
        var effect = SceneObject.RunEffect(MatchEffects.Named("i19_Palette_use").Duration(UseEffectSeconds));
        Transform.Position = Transform.Position with { Z = _viewService.Layers.collectRoot.WorldZ };
        RotatePoints(SpinSeconds);
        // Hiding starts at 0.2 + 0.35 = 0.55 seconds. The board has faded by 0.7, and the dots
        // have shrunk by 1.35.
        SceneObject.RunMatchAction(new QXSequence(new QXDelayTime(RiseSeconds + WaitBeforeLeaving), new QXCallFunc(() =>
        {
            effect.Detach();
            HideBoard();
            HidePoints();
        })));
    }

    /// <summary>
    /// One full turn per period without end, until StopRotatePoints is called.
    /// </summary>
    public void RotatePoints(float secsPerRound) =>
        pointsRoot.SceneObject.RunAction(new QXRepeatForever(new QXRotateBy(secsPerRound, 0, 0, -360)));

    public void StopRotatePoints() => pointsRoot.SceneObject.StopAllActions();

    public void HideBoard() => board.SceneObject.RunMatchAction(new QXFadeTo(BoardFadeSeconds, 0));

    public void HidePoints() => pointsRoot.SceneObject.RunMatchAction(new QXScaleTo(ShrinkSeconds, Vector3.One * Shrunk));

    public override void Suicide()
    {
        ReleasePieces();
        base.Suicide();
    }

    protected override void OnPoolClean()
    {
        base.OnPoolClean();
        this.StopAllActions();
        board.Color = board.Color.WithAlpha(1);
        // The spin must stop before the angle is reset, or it would go on turning the dots of the
        // next palette that uses this view.
        StopRotatePoints();
        pointsRoot.LocalAngles = Vector3.Zero;
        pointsRoot.LocalScale = Vector3.One;
        ReleasePieces();
    }

    /// <summary>
    /// Clearing both collections lets Suicide and OnPoolClean each call this: the second call finds
    /// no dots, so none is despawned twice.
    /// </summary>
    private void ReleasePieces()
    {
        foreach (var piece in _pieces)
            piece.Release();
        _pieces.Clear();
        _pieceDict.Clear();
    }
}
