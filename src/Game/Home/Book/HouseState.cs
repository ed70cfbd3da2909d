namespace Kestal.Home;

/// <summary>Whether a house covers the scene page.</summary>
public enum HouseStatus
{
    Close,
    Open,
}

/// <summary>Flips a house page over the current scene, or over another house, and away again.</summary>
public sealed class HouseState : FlipMachine
{
    public Transform houseRoot = null!;

    private EmptyHouse _emptyHouse = null!;

    public event Action? onBookHouseChangeListener;

    /// <summary>With the ids of the page being left and of the target.</summary>
    public event Action<int, int>? OnHouseReadyToExit;

    /// <summary>With the target's id and the speed.</summary>
    public event Action<int, float>? OnHouseStartFlip;

    /// <summary>Raised at the end of the turn, before the house stands up; with 0 after a close.</summary>
    public event Action<int>? OnHouseFlipEnd;

    /// <summary>The open house, or an empty page.</summary>
    public BaseBookScene CurrHouse { get; private set; } = null!;

    /// <summary>During a flip, the page that is covered or uncovered.</summary>
    public BaseBookScene? HouseUp { get; private set; }

    /// <summary>During a flip, the house that moves.</summary>
    public BaseBookScene? HouseDown { get; private set; }

    public HouseStatus Status => CurrHouse is BookHouse ? HouseStatus.Open : HouseStatus.Close;

    public override void Init(BookManager manager)
    {
        base.Init(manager);
        CurrHouse = _emptyHouse = new SceneObject(nameof(EmptyHouse), Transform).AddComponent<EmptyHouse>();
    }

    /// <exception cref="InvalidOperationException">A house is moving, or there is none to open.</exception>
    public void Open(BookHouse? house, float speed = DefaultSpeed)
    {
        RefuseIf(FlipState != FlipState.Idle, "house state is busy");
        RefuseIf(house is null, "Flip to Up is null");
        Start(Status == HouseStatus.Open ? CurrHouse : Manager.sceneState.CurrScene, house!, FlipDir.Up, speed);
    }

    /// <exception cref="InvalidOperationException">A house is moving, or none is open.</exception>
    public void Close(float speed = DefaultSpeed)
    {
        RefuseIf(FlipState != FlipState.Idle, "house state is busy");
        RefuseIf(Status == HouseStatus.Close, "house is already close");
        Start(Manager.sceneState.CurrScene, CurrHouse, FlipDir.Down, speed);
    }

    protected override bool StepBeforeTurn(float deltaTime) => CurrHouse.PreFlipUpdateHouse(deltaTime);

    protected override void StepTurn(float percent)
    {
        HouseDown!.InFlipUpdateHouse(percent);
        HouseUp!.InFlipUpdateHouse(percent);
    }

    protected override void OnTurnEnded(FlipDir dir)
    {
        KLog.D("[HouseState] FlipEnd");
        var previous = CurrHouse;
        CurrHouse = dir == FlipDir.Up ? HouseDown! : _emptyHouse;
        HouseUp!.OnPostFlipHouse();
        HouseDown!.OnPostFlipHouse();
        if (previous is BookHouse && previous != CurrHouse)
            Manager.scenePool.Recycle(previous);
        HouseUp = HouseDown = null;
        OnHouseFlipEnd?.Invoke(CurrHouse.id);
    }

    protected override bool StepAfterTurn(float deltaTime) => CurrHouse.PostFlipUpdateHouse(deltaTime);

    protected override void OnFlipEnded() => onBookHouseChangeListener?.Invoke();

    private void Start(BaseBookScene up, BaseBookScene down, FlipDir dir, float speed)
    {
        (HouseUp, HouseDown) = (up, down);
        up.Init(Manager);
        down.Init(Manager);
        PlayPageSound();
        Begin(dir, speed);

        var (leaving, target) = dir == FlipDir.Up ? (up, down) : (down, up);
        OnHouseReadyToExit?.Invoke(leaving.id, target.id);
        OnHouseStartFlip?.Invoke(target.id, flipSpeed);
        up.OnStartFlipHouse(FlipDir.Up, dir);
        down.OnStartFlipHouse(FlipDir.Down, dir);
    }
}
