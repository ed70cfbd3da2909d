/*
 * Carries a sideways page turn through the steps of FlipMachine. Flip refuses to start while the
 * book or a house is busy, sorts the current page and the target into left and right, and begins
 * the turn. StepBeforeTurn lets the current page finish its own work first, StepTurn moves both
 * pages, and OnTurnEnded makes the target current, so StepAfterTurn and OnFlipEnded already deal
 * with the new page. InitCurrScene must supply a page before the first Flip, which reads
 * CurrScene.
 */
namespace Kestal.Home;

/// <summary>Turns the book sideways from one scene page to another.</summary>
public sealed class SceneState : FlipMachine
{
    public Transform sceneRoot = null!;
    public Transform bookRoot = null!;
    public float hideUpFragPercent;

    /// <summary>
    /// Both are set by Flip and cleared by OnTurnEnded, so the steps in between can rely on them.
    /// </summary>
    private BaseBookScene? left;
    private BaseBookScene? right;

    public event Action? onBookSceneChangeListener;

    /// <summary>With the ids of the page being left and of the target.</summary>
    public event Action<int, int>? OnReadyToExit;

    /// <summary>With the target's id and the speed.</summary>
    public event Action<int, float>? OnBookStartFlip;

    public event Action<int>? OnBookFlipEnd;

    public BaseBookScene CurrScene { get; private set; } = null!;

    public void InitCurrScene(BaseBookScene page) => CurrScene = page;

    /// <exception cref="InvalidOperationException">The book is busy, a house is open, or there is no target.</exception>
    public void Flip(BookScene? target, FlipDir dir, float speed = DefaultSpeed)
    {
        // Any other direction is ignored silently, even while the book is busy; the checks after
        // this throw.
        if (dir is not (FlipDir.Left or FlipDir.Right))
            return;

        RefuseIf(FlipState != FlipState.Idle, "scene state is busy");
        RefuseIf(Manager.houseState.FlipState != FlipState.Idle, "house state is busy");
        RefuseIf(Manager.houseState.Status == HouseStatus.Open, "house status still open");
        if (target is null)
        {
            var side = dir == FlipDir.Left ? "left" : "right";
            throw new InvalidOperationException($"try to flip to {side} but {side} is null");
        }

        // Flipping Left from page A to page B gives left = B and right = A; flipping Right gives
        // left = A and right = B.
        left = dir == FlipDir.Left ? target : CurrScene;
        right = dir == FlipDir.Left ? CurrScene : target;
        target.Init(Manager);
        CurrScene.Init(Manager);
        Begin(dir, speed);
        // CurrScene is still the page being left here, because OnTurnEnded has not replaced it
        // yet.
        OnReadyToExit?.Invoke(CurrScene.id, target.id);
        OnBookStartFlip?.Invoke(target.id, flipSpeed);
        left.OnStartFlip(FlipDir.Left, dir);
        right.OnStartFlip(FlipDir.Right, dir);
    }

    protected override bool StepBeforeTurn(float deltaTime)
    {
        if (CurrScene.PreFlipUpdate(deltaTime))
            return true;

        // Reached only once PreFlipUpdate has nothing left to do, so the sound comes with the turn
        // and not with the page's preparation.
        PlayPageSound();
        return false;
    }

    protected override void StepTurn(float percent)
    {
        left!.InFlipUpdate(percent);
        right!.InFlipUpdate(percent);
    }

    protected override void OnTurnEnded(FlipDir dir)
    {
        var previous = CurrScene;
        CurrScene = dir == FlipDir.Left ? left! : right!;
        right!.OnPostFlip();
        left!.OnPostFlip();
        // A flip to the page already shown must not recycle it, and a page of type Book never goes
        // to the pool. Both pages get OnPostFlip before this.
        if (previous != CurrScene && previous.bookSceneType != BookSceneType.Book)
            Manager.scenePool.Recycle(previous);
        left = right = null;
    }

    protected override bool StepAfterTurn(float deltaTime) => CurrScene.PostFlipUpdate(deltaTime);

    protected override void OnFlipEnded()
    {
        CurrScene.OnPostFlipEnd();
        onBookSceneChangeListener?.Invoke();
        OnBookFlipEnd?.Invoke(CurrScene.id);
    }
}
