namespace Kestal.Tutorial;

/// <summary>
/// Where a level lesson's step opens the shade, points, lets taps through and lays the hand, in the guide's space: round a
/// goal, the moves, a tool or the step's cells, and on the areas that a few levels open beside their cells.
/// </summary>
public sealed class GameLevelStepPlaces(TutorialGuide guide, string owner)
{
    public static readonly Vector2 CollectTargetSize = new(80, 80);
    public static readonly Vector2 MagicToolSize = new(120, 120);
    public static readonly Vector2 CollectStepSize = new(120, 50);
    public static readonly Vector2 ArrowCellSize = new(100, 100);

    public const int GatewayLevel = 51;
    public const int HatLevel = 261;

    /// <summary>The level of the gateways opens both ends of the passage; the hat's level the hat's cell.</summary>
    public static readonly IReadOnlyList<Rect> GatewayAreas = [new(-5.6f, -5, 5.2f, 1.5f), new(0.4f, 3.5f, 5.2f, 1.5f)];
    public static readonly IReadOnlyList<Rect> HatAreas = [new(-4, 2.2f, 1, 1)];

    /// <summary>The goal bar's paper, its ribbon and the moves' dial, below the bar.</summary>
    private const string GoalPaper = "Paper", GoalRibbon = "Ribbon", MovesDial = "StepRoot/Dial";

    /// <summary>The gilt frame round the goal bar's paper, in the bar's own units: the page inside it is what is lit.</summary>
    private const float GoalPaperFrame = 17;

    /// <summary>
    /// The taught swap's arrow, in cells: shorter than the board's and broad in its head, a third of a cell across so that it
    /// reads on a small screen, and stood back from the seam toward the piece to move by so much that its tip ends just past
    /// the seam, short of the partner's own marks, such as a stripe's head, and its tail short of the moving piece's middle.
    /// </summary>
    public static readonly Vector2 TaughtWaySize = new(0.4f, 1f / 3);

    /// <inheritdoc cref="TaughtWaySize"/>
    public const float TaughtWayBack = 0.09f;

    /// <summary>The areas of the board, in cells from its middle, that the lesson of a level opens besides its cells.</summary>
    public static IReadOnlyList<Rect> AreasOfLevel(int level) => level switch
    {
        GatewayLevel => GatewayAreas,
        HatLevel => HatAreas,
        _ => [],
    };

    /// <summary>The opening of a step that lights no cells: round what it lights beside the board, or none.</summary>
    public (Vector3 Pos, Vector2 Size, TutorialMaskShape Shape) Opening(GameLevelStep step) => Target(step) switch
    {
        StepTarget.Goal => GoalsOpening(),
        StepTarget.Moves => (GetStepPos(), CollectStepSize, TutorialMaskShape.Rect),
        // The tool's button stands at the screen's edge over its neighbour: a round light would be cut there and lit both.
        StepTarget.Tool => ToolOpening(step.magicTool),
        _ => (Vector3.Zero, Vector2.Zero, TutorialMaskShape.Circle),
    };

    /// <summary>Where the step's arrow points, from which side and at a target of what size; none for a step without one.</summary>
    public (Vector3 At, int Side, Vector2 Size)? Arrow(GameLevelStep step) => Target(step) switch
    {
        StepTarget.Goal => (GetCollectTargetPos(), (int)Dir.Left, GetCollectTargetSize()),
        StepTarget.Moves => (GetStepPos(), (int)Dir.Left, CollectStepSize),
        StepTarget.Tool => (GetMagicToolPos(step.magicTool), (int)Dir.Down, MagicToolSize),
        _ when step is { isArrowCell: true, cells.Length: > 0 } && step.dirArrowCell != Dir.None =>
            (GetCellPos(step.cells[0]), (int)step.dirArrowCell, ArrowCellSize),
        _ => null,
    };

    /// <summary>The hole through which the player's taps reach what the step asks for; of no size where none do.</summary>
    public (Vector3 Pos, Vector2 Size) Hole(GameLevelStep step)
    {
        switch (Target(step))
        {
            case StepTarget.Goal:
                return (GetCollectTargetPos(), CollectTargetSize);
            case StepTarget.Moves:
                return (GetStepPos(), CollectStepSize);
            // Closing words on a tool light it but leave it shut: a tap there would arm it as the lesson ends.
            case StepTarget.Tool when !step.isCompleteStep:
                return (GetMagicToolPos(step.magicTool), MagicToolSize);
            case StepTarget.Tool:
                return (Vector3.Zero, Vector2.Zero);
        }

        if (!step.isMoveTip)
            return (Vector3.Zero, Vector2.Zero);

        var (p, q) = (GetCellPos(step.from), GetCellPos(step.to));
        var center = step.cells.Length == 1 ? GetCellPos(step.cells[0]) : (p + q) / 2;
        var side = GuideSpace.CellSide(guide.uiRoot);
        var size = step.cells.Length == 1 ? new Vector2(side) : new Vector2(MathF.Abs(p.X - q.X) + side, MathF.Abs(p.Y - q.Y) + side);
        return (center with { Z = 0 }, size);
    }

    /// <summary>
    /// The pose of the step's hand on the piece it taps or moves, clear of the lit cells, the swap's arrow and the words, and
    /// the way it sweeps: to the partner in a swap, nowhere in a tap.
    /// </summary>
    public (HandPose Pose, Vector2 Sweep) Hand(GameLevelStep step)
    {
        var cell = step.matchHandType == MatchHandType.Click && step.cells.Length > 0 ? step.cells[0] : step.from;
        var at = GetCellPos(cell).XY();
        var sweep = step.matchHandType == MatchHandType.Swap ? GetCellPos(step.to).XY() - at : Vector2.Zero;
        Int2[] open = step.matchHandType == MatchHandType.Swap ? [.. step.cells, step.from, step.to] : [.. step.cells, cell];
        var pose = HandPose.Choose(at, sweep, GuideSpace.CellSide(guide.uiRoot), [.. open.Distinct().Select(c => GetCellPos(c).XY())],
            ArrowSide.Screen(guide.uiRoot), [.. OpenAreas(step), .. SwapWayArea(step), .. WordsArea()]);
        return (pose, sweep);
    }

    /// <summary>Whether the step teaches a swap that its arrow shows.</summary>
    public static bool ShowsSwapWay(GameLevelStep step) => step.isMoveTip && !step.IsClick && SwapDir(step) != Dir.None;

    /// <summary>
    /// The arrow of the taught swap in the guide's space: across the seam of the two pieces in line with the piece to move and
    /// pointing from it into its partner, at the board's arrow's turn, its tip just past the seam. The guide draws it above the
    /// shade, which would dim it where it passes outside the lit cells.
    /// </summary>
    public (Vector3 Middle, Vector2 Size, float Angle) SwapWay(GameLevelStep step)
    {
        var (move, views) = (SwapDir(step), ZentiMatch.Instance.Services.viewService);
        Int2[] ring = [.. step.cells.Append(step.from).Append(step.to).Distinct()];
        var seam = MoveTipLineView.CueSpot(ring, step.from, move, taught: true) - (TransformUtil.DirToVector(move) * TaughtWayBack);
        var spot = views.GetPos(step.from) + (seam * ViewService.cellSize).WithZ();
        return (GuideSpace.OfWorld(guide.uiRoot, views.ToWorld(spot)), TaughtWaySize * GuideSpace.CellSide(guide.uiRoot), TransformUtil.DirToAngle(move));
    }

    /// <summary>The rectangle that the arrow of a taught swap covers in the guide's space, none for a step without one.</summary>
    public IEnumerable<Rect> SwapWayArea(GameLevelStep step)
    {
        if (!ShowsSwapWay(step))
            yield break;

        var (middle, size, angle) = SwapWay(step);
        yield return Rect.Around(middle.XY(), MathF.Abs(MathF.Sin(angle * Scalar.DegreesToRadians)) > 0.5f ? new Vector2(size.Y, size.X) : size);
    }

    public static Dir SwapDir(GameLevelStep step) => (step.to - step.from) switch
    {
        { y: 1 } => Dir.Up,
        { y: not 0 } => Dir.Down,
        { x: 1 } => Dir.Right,
        { x: not 0 } => Dir.Left,
        _ => Dir.None,
    };

    /// <summary>
    /// The box of the words shown with the step, in the guide's space, which the hand keeps clear of so that it does not seem
    /// to come out of it.
    /// </summary>
    public IEnumerable<Rect> WordsArea()
    {
        if (guide.dialog.CurrentRig is not null)
            yield return GuideSpace.AreaOf(guide.uiRoot, guide.dialog.bg);
    }

    /// <summary>The areas of the board that the step opens besides its cells, in the guide's space.</summary>
    public IReadOnlyList<Rect> OpenAreas(GameLevelStep step)
    {
        var areas = step.cells.Length == 0 ? [] : AreasOfLevel(step.msgData.level);
        var (board, side) = (GuideSpace.OfBoard(guide.uiRoot).XY(), GuideSpace.CellSide(guide.uiRoot));
        return [.. areas.Select(area => new Rect(board + (area.Min * side), area.Size * side))];
    }

    public Vector3 GetCollectTargetPos() => GoalsArea() is { } goals ? goals.Center.WithZ() : ElementPos(TutorialPaths.FirstGoal);

    /// <summary>The goals' own size, pictures and counts together, which the opening is cut round.</summary>
    public Vector2 GetCollectTargetSize() => GoalsArea()?.Size ?? CollectTargetSize;

    public Vector3 GetStepPos() => ElementPos(TutorialPaths.Moves);

    public Vector3 GetMagicToolPos(MagicToolType type) => ElementPos(TutorialPaths.Tool(type));

    public Vector3 GetCellPos(Int2 cellSlot) => GuideSpace.OfCell(guide.uiRoot, cellSlot);

    /// <summary>
    /// Where the level's goals stand together in the guide's space, which a goal's words speak of: all of them, so that
    /// words on clearing the goals light each one rather than one whole and the tip of the next. A goal's box leaves room
    /// round its picture and count across already, and the panel is no wider than it with the opening's rim: the area
    /// gives up the opening's margin across, so that the light ends on the panel's frame rather than on the sky beside it.
    /// </summary>
    private Rect? GoalsArea()
    {
        var goals = World.Current.Find(TutorialPaths.FirstGoal)?.Transform.Parent?.Children
            .Where(goal => goal.SceneObject.IsActive)
            .Select(goal => GuideSpace.AreaOf(guide.uiRoot, goal))
            .ToList();
        if (goals is not { Count: > 0 })
            return null;

        var all = goals.Aggregate((one, other) => Rect.FromCorners(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        return Rect.Around(all.Center, all.Size - new Vector2(2 * TutorialShape.Margin, 0));
    }

    /// <summary>
    /// The opening on the goals: round them, rim and all, but no further than the paper they stand on, between the level's
    /// ribbon above and the moves' dial below, so that its rim lights neither the sky beside the bar nor the dial's edge.
    /// </summary>
    private (Vector3 Pos, Vector2 Size, TutorialMaskShape Shape) GoalsOpening()
    {
        var (pos, size) = (GetCollectTargetPos(), GetCollectTargetSize());
        if (World.Current.Find(TutorialPaths.GoalBar)?.Transform is not { } bar
            || bar.SceneObject.Find(GoalPaper)?.Transform is not { } paper
            || bar.SceneObject.Find(GoalRibbon)?.Transform is not { } ribbon
            || bar.SceneObject.Find(MovesDial)?.Transform is not { } dial)
            return (pos, size, TutorialMaskShape.Round);

        // It stays centred on the goals: each side gives up as much as the nearer edge asks.
        var space = guide.uiRoot;
        var (page, above, below) = (GuideSpace.AreaOf(space, paper), GuideSpace.AreaOf(space, ribbon), GuideSpace.AreaOf(space, dial));
        var frame = GoalPaperFrame * page.Width / MathF.Max(1, paper.Box.Size.X);
        var rim = new Vector2(TutorialShape.Margin + TutorialShape.RectRim);
        var middle = pos.XY();
        var room = new Vector2(
            MathF.Min(middle.X - (page.X + frame), page.XMax - frame - middle.X),
            MathF.Min(middle.Y - below.YMax, above.Y - middle.Y));
        var half = Vector2.Min((size / 2) + rim, room);
        if (half.X <= rim.X || half.Y <= rim.Y)
            return (pos, size, TutorialMaskShape.Round);

        return (pos, (2 * half) - (2 * rim), TutorialMaskShape.Round);
    }

    /// <summary>
    /// The opening round a tool's button, widened to take in the badge that it wears as the lesson unlocks it. The badge
    /// hangs down to the neighbouring button, which stays dark: the opening keeps to the button's own height. The button's
    /// rounded panel fills its box across, so the opening leaves it half the usual room there: its frame stays clear of the
    /// fading rim while the sky and the roofs beside it stay dark. Below a neighbour, whose badges hang down to this button,
    /// the opening gives up its room above the button, so that those badges lie in its fading rim at most.
    /// </summary>
    private (Vector3 Pos, Vector2 Size, TutorialMaskShape Shape) ToolOpening(MagicToolType type)
    {
        var path = TutorialPaths.Tool(type);
        var button = World.Current.Find(path)?.GetComponent<MagicToolButton>() ?? throw new InvalidOperationException($"{owner} finds no '{path}'.");
        var own = button.Transform.Box.ScreenRect();
        var badges = button.rootFree.Children.Where(badge => badge.SceneObject.IsActive).Select(badge => badge.Box.ScreenRect()).ToList();
        var (left, right) = (badges.Select(badge => badge.X).Append(own.X).Min(), badges.Select(badge => badge.XMax).Append(own.XMax).Max());
        var (a, b) = (GuideSpace.FromScreen(guide.uiRoot, new Vector2(left, own.Y)), GuideSpace.FromScreen(guide.uiRoot, new Vector2(right, own.YMax)));
        var (low, high) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        var neighbour = MagicToolBar.Current is { } bar ? (bar.hammer == button ? bar.glove : bar.hammer) : null;
        if (neighbour.IfAlive() is { } above && above.Transform.Box.ScreenRect().Center.Y > own.Center.Y
            && BadgesOf(above).Select(badge => GuideSpace.AreaOf(guide.uiRoot, badge).Y).DefaultIfEmpty(float.MaxValue).Min() is var under
            && under - TutorialShape.Margin - TutorialShape.RectRim < high)
        {
            high = MathF.Max(high - TutorialShape.Margin, under - TutorialShape.Margin - TutorialShape.RectRim);
        }

        var (pos, size) = (new Vector3((a.X + b.X) / 2, (low + high) / 2, 0), new Vector2(MathF.Abs(b.X - a.X) - TutorialShape.Margin, high - low));
        return (pos, size, TutorialMaskShape.Round);
    }

    /// <summary>The badges that a tool's button shows now: its count or its plus, and the gift that it wears as it unlocks.</summary>
    private static IEnumerable<Transform> BadgesOf(MagicToolButton button) =>
        new[] { button.cntBg, button.add }.Where(badge => badge.IsActiveInScene).Select(badge => badge.Transform)
            .Concat(button.rootFree.Children.Where(badge => badge.SceneObject.IsActive));

    private static StepTarget Target(GameLevelStep step) =>
        step.isCollect ? StepTarget.Goal
        : step.isStep ? StepTarget.Moves
        : step.magicTool != MagicToolType.None ? StepTarget.Tool
        : StepTarget.Cells;

    private Vector3 ElementPos(string path) => World.Current.Find(path) is { } found
        ? GuideSpace.OfElement(guide.uiRoot, found.Transform)
        : throw new InvalidOperationException($"{owner} finds no '{path}'.");

    private enum StepTarget
    {
        Cells,
        Goal,
        Moves,
        Tool,
    }
}
