namespace Kestal.Tutorial;

/// <summary>
/// The guide's shade: a plum dark over the screen with one round or square opening, or over the board with some cells or
/// areas left open. Only one of the two shows at a time.
/// </summary>
public sealed class TutorialShape : Component
{
    public ActionElement aeShape = null!;

    /// <summary>The dark layer with one opening, which lies at <see cref="shapeRect"/>.</summary>
    public SceneObject blackMask = null!;
    public Image shapeRect = null!;
    public CellMask cellMask = null!;

    /// <summary>The node that the board mask is laid out from: it is put at the board's middle.</summary>
    public Transform cellRoot = null!;
    public Sprite texCircle = null!;
    public Sprite texRect = null!;
    public Sprite texRound = null!;

    [NonSerialized] public TutorialMaskShape curMaskShape = TutorialMaskShape.Circle;

    /// <summary>How much of the round opening's picture is wholly clear: its rim fades out beyond that.</summary>
    public const float CircleClear = 0.72f;

    /// <summary>The soft rim of the square and the round-cornered openings, which lies outside their clear middle.</summary>
    public const float RectRim = 14;

    /// <summary>The radius of the round-cornered opening's corners at the edge of its clear middle.</summary>
    public const float RoundCorner = 40;

    /// <summary>The room left clear round a target, so that its edges are not in the fading rim.</summary>
    public const float Margin = 12;

    public void ShowNormalMask(Vector3 pos, Vector2 size, Action? completed, TutorialMaskShape maskShape)
    {
        SceneObject.SetActive(true);
        HideCellMask();
        OnShowAni(completed);
        if (maskShape != curMaskShape)
        {
            curMaskShape = maskShape;
            shapeRect.Sprite = maskShape switch
            {
                TutorialMaskShape.Circle => texCircle,
                TutorialMaskShape.Round => texRound,
                _ => texRect,
            };
        }

        shapeRect.Transform.LocalPosition = pos;
        shapeRect.Transform.Box.Size = OpeningAround(size, maskShape);
        blackMask.SetActive(true);
        KLog.D("[TutorialShape][ShowNormalMask] at {0} with size {1}", pos, size);
    }

    /// <summary>
    /// The opening laid round a target's rectangle: its clear middle takes the whole target with some room to spare, and only
    /// its soft rim lies outside. A target of no size leaves no opening.
    /// </summary>
    public static Vector2 OpeningAround(Vector2 target, TutorialMaskShape shape)
    {
        if (target.X <= 0 || target.Y <= 0)
            return Vector2.Zero;

        var clear = target + new Vector2(2 * Margin);
        return shape == TutorialMaskShape.Circle ? clear / CircleClear : clear + new Vector2(2 * RectRim);
    }

    public void HideNormalMask() => blackMask.SetActive(false);

    public void ShowCellMask(IReadOnlyList<Int2> cells, Action? completed)
    {
        var grid = ZentiMatch.Instance.Config.seed.gridConfig;
        PrepareCellMask(completed);
        cellMask.MaskCells(grid.col.Value, grid.row.Value, cells);
        KLog.D("[TutorialShape][ShowCellMask] {0}", string.Join(", ", cells));
    }

    /// <summary>Opens areas of the board, and with them the cells that the player is to use there, when given.</summary>
    public void ShowCellAreaMask(IReadOnlyList<Rect> areas, Action? completed, IReadOnlyList<Int2>? cells = null)
    {
        PrepareCellMask(completed);
        if (cells is { Count: > 0 })
        {
            var grid = ZentiMatch.Instance.Config.seed.gridConfig;
            cellMask.MaskCellsAndAreas(grid.col.Value, grid.row.Value, cells, areas);
        }
        else
        {
            cellMask.MaskArea(areas);
        }

        KLog.D("[TutorialShape][ShowCellAreaMask] {0}", string.Join(", ", areas));
    }

    public void HideCellMask() => cellRoot.SceneObject.SetActive(false);

    public void Hide()
    {
        HideNormalMask();
        HideCellMask();
        OnHideAni(() => SceneObject.SetActive(false));
    }

    /// <summary>
    /// Fades the shade in, unless it is in or coming in already: the next step of a lesson only moves its opening, and the
    /// board stays dim from one step to the next instead of showing bright for a moment. A shade on its way out stops
    /// going, so that its end does not put away the shade just shown.
    /// </summary>
    public void OnShowAni(Action? completed)
    {
        if (aeShape.IsAt(ActionElement.KeyEnter))
        {
            // On the next frame, as a fade's end would come: the step that asked may still be setting up, such as a tool
            // being armed, which clears the board's hints, and the hint its step shows must come after that.
            if (completed is not null)
                SceneObject.RunAfter(0, completed);
            return;
        }

        SceneObject.StopAllActions();
        aeShape.InitPlay(ActionElement.KeyEnter, completed);
    }

    public void OnHideAni(Action? completed)
    {
        SceneObject.StopAllActions();
        aeShape.Play(ActionElement.KeyExit, completed);
    }

    protected override void OnCreate() => aeShape.Init(ActionElement.KeyEnter);

    private void PrepareCellMask(Action? completed)
    {
        SceneObject.SetActive(true);
        HideNormalMask();
        OnShowAni(completed);
        cellRoot.SceneObject.SetActive(true);
        cellRoot.LocalPosition = GuideSpace.OfBoard(cellRoot.Parent!);
        cellMask.matchCellUnit = GuideSpace.CellSide(cellRoot.Parent!) / CameraManager.Instance.ScaleToMatchUI;
        cellMask.ResetCellSize();
    }
}
