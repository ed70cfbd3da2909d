namespace Kestal.Tests.Match;

/// <summary>A level run with its real views and worked with the pointer. Cells are (column, row from the bottom).</summary>
public sealed class PlayedLevel : IDisposable, IMatchEventListener
{
    private PlayedLevel(ZentiMatch match)
    {
        Match = match;
        match.RegisterEventListener(this);
        Until(() => match.state != MatchState.Empty && Contexts.game.isStable);
    }

    public ZentiMatch Match { get; }

    public Contexts Contexts => Match.Contexts;

    public Services Services => Match.Services;

    public PlayMatchInfo Record => Match.PlayMatchInfo;

    /// <summary>Every match event so far, oldest first.</summary>
    public List<ZentiEventType> Events { get; } = [];

    public int MovesUsed => Services.stepsService.StepUsed;

    public PointerDriver Pointer { get; } = new(() => TestGame.Tick());

    public IEnumerable<ItemEntity> Pieces => Contexts.Slots.Cells.Select(slot => slot.Piece).OfType<ItemEntity>();

    /// <summary>The special pieces that stand in a cell.</summary>
    public IEnumerable<(BombType Kind, Int2 Pos)> Specials =>
        Pieces.Where(Services.itemService.IsProp).Select(piece => ((BombType)piece.item.subType, piece.slotPosition.pos));

    /// <summary>The pieces as <see cref="LevelSketch"/> writes them.</summary>
    public string Board => string.Join('\n', Enumerable.Range(0, Contexts.Slots.Row).Reverse()
        .Select(y => string.Join(' ', Enumerable.Range(0, Contexts.Slots.Col).Select(x => WordAt((x, y))))));

    /// <summary>Whether the board is at rest and no shuffle is due.</summary>
    public bool IsReady => Contexts.game is { isStable: true, shuffleState.type: ShuffleStateType.Idle };

    public SlotEntity this[int x, int y] => Contexts.Slots[x, y] ?? throw new ArgumentException($"({x},{y}) is no cell.");

    /// <summary>Plays a drawn board up to its first rest. Without refill, the outcome can be drawn too.</summary>
    public static PlayedLevel Play(string board, int moves = 99, bool refill = false) =>
        Play(LevelSketch.Parse(board, moves, refill));

    public static PlayedLevel Play(LevelData level, int seed = 1)
    {
        Reseed(seed);
        return new PlayedLevel(MatchDebugController.Open(level).ZentiMatch);
    }

    /// <summary>Plays a level, and looks at it in the frame in which its board has been built and takes input.</summary>
    public static PlayedLevel Play(LevelData level, Action onceBuilt)
    {
        Reseed(1);
        var match = MatchDebugController.Open(level).ZentiMatch;
        TestGame.RunUntil(() => match.HasBoard && match.Contexts.Slots.Cells.Any() && !match.View.inputController.isLocked);
        onceBuilt();
        return new PlayedLevel(match);
    }

    /// <summary>Plays a level, and looks at it in the frame in which the first of its cells are laid out.</summary>
    public static PlayedLevel PlayFromFirstCells(LevelData level, Action onFirstCells)
    {
        Reseed(1);
        var match = MatchDebugController.Open(level).ZentiMatch;
        TestGame.RunUntil(() => match.HasBoard && match.Contexts.Slots.Cells.Any());
        onFirstCells();
        return new PlayedLevel(match);
    }

    /// <summary>Plays in the scene of normal play, where an ending has consequences.</summary>
    /// <param name="beforeStart">What the player does on the match screen before its level starts.</param>
    /// <param name="seed">Chooses the deal, as another start of the game would.</param>
    public static PlayedLevel PlayForReal(LevelData level, MatchSceneParam? param = null, Action? beforeStart = null, int seed = 1)
    {
        Reseed(seed);
        TestGame.Boot().Scenes.Load(SceneNames.Match);
        beforeStart?.Invoke();
        MatchGameController.Instance!.StartGame(level, param ?? new MatchSceneParam());
        return new PlayedLevel(ZentiMatch.Instance);
    }

    public string WordAt(Int2 pos) => Contexts.Slots[pos] switch
    {
        null => ".",
        { Piece: { } piece } => LevelSketch.WordFor(piece.Kind, piece.item.subType),
        _ => "_",
    };

    public int Left(ItemType type, int subType = 1) => Services.collectService.GetTarget(type, subType)!.Left;

    public Vector2 ScreenPointOf(Int2 pos) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(Services.viewService.ToWorld(Services.viewService.GetPos(pos)))
            .AsVector2();

    public PlayedLevel Swap(Int2 from, Int2 to)
    {
        Pointer.Drag(ScreenPointOf(from), ScreenPointOf(to), frames: 1);
        return this;
    }

    public PlayedLevel Click(Int2 pos)
    {
        Pointer.Click(ScreenPointOf(pos));
        TestGame.Tick();
        return this;
    }

    public PlayedLevel DoubleClick(Int2 pos) => Click(pos).Click(pos);

    /// <summary>Hits a cell as a blast would.</summary>
    public PlayedLevel Hit(Int2 pos, EliminateType type = EliminateType.Prop)
    {
        this[pos.x, pos.y].ReplaceEliminate(type, EliminateAction.Prop, Events.Count);
        TestGame.Tick();
        return this;
    }

    public PlayedLevel Until(Func<bool> condition)
    {
        TestGame.RunUntil(condition);
        return this;
    }

    public PlayedLevel Until(ZentiEventType happens)
    {
        var before = Events.Count;
        return Until(() => Events.IndexOf(happens, before) >= 0);
    }

    public PlayedLevel UntilSpecialAppears() => Until(Specials.Any);

    /// <summary>Runs up to the next rest, which comes before any shuffle, and checks that the board is sound.</summary>
    public PlayedLevel UntilStable()
    {
        TestGame.Tick();
        Until(() => Contexts.game.isStable);
        BoardInvariants.Check(this);
        return this;
    }

    public void OnEvent(ZentiEvent evt) => Events.Add(evt.Type);

    public void Dispose()
    {
        if (Match.IsAlive)
            Match.DestroyMatch();

        // A level that has ended may be on its way home, where the next test must not find itself.
        Zenti.Instance.SceneObject.StopAllFXActions();
        Zenti.Instance.StopRoutines();
        World.Current.Scenes.Load("Bare");
        foreach (var root in World.Current.Roots.Where(root => !root.IsKeptAcrossScenes).ToArray())
            root.DestroyNow();
    }

    private static void Reseed(int seed)
    {
        TestGame.Host.Reseed(seed);
        ThreadSafeRandom.Reseed();
    }
}
