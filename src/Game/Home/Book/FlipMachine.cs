namespace Kestal.Home;

/// <summary>Takes a flip through its phases, one step a frame. It is on the update list only while a flip runs.</summary>
public abstract class FlipMachine : Component, IUpdate
{
    /// <summary>Asks for <see cref="defaultFlipSpeed"/>, as any negative speed does.</summary>
    public const float DefaultSpeed = -1;

    /// <summary>Turns per second.</summary>
    public float defaultFlipSpeed = 1;

    /// <summary>How fast pages fold and stand up around a turn.</summary>
    public float defaultAfterFlipSpeed = 1;

    public float hideFragPercent;

    public float flipSpeed { get; private set; }

    public FlipState FlipState { get; private set; }

    public float Percent { get; private set; }

    protected BookManager Manager { get; private set; } = null!;

    protected FlipDir Direction { get; private set; } = FlipDir.None;

    public virtual void Init(BookManager manager) => (Manager, FlipState) = (manager, FlipState.Idle);

    public void DoUpdate(float deltaTime)
    {
        switch (FlipState)
        {
            case FlipState.PreFliping when !StepBeforeTurn(deltaTime):
                FlipState = FlipState.InFliping;
                break;
            case FlipState.InFliping:
                Turn(deltaTime);
                break;
            case FlipState.PostFliping when !StepAfterTurn(deltaTime):
                // It leaves the list first, so that a listener can start the next flip.
                FlipState = FlipState.Idle;
                Zenti.Instance.UnRegisterUpdate(this);
                OnFlipEnded();
                break;
        }
    }

    protected static void PlayPageSound() => SoundManager.Instance.PlayEffect("UI/change_scence");

    protected static void RefuseIf(bool isRefused, string reason)
    {
        if (isRefused)
            throw new InvalidOperationException(reason);
    }

    protected void Begin(FlipDir dir, float speed)
    {
        (Direction, FlipState, Percent) = (dir, FlipState.PreFliping, 0);
        flipSpeed = speed < 0 ? defaultFlipSpeed : speed;
        Zenti.Instance.RegisterUpdate(this);
    }

    /// <returns>Whether there is more to play.</returns>
    protected abstract bool StepBeforeTurn(float deltaTime);

    protected abstract void StepTurn(float percent);

    protected abstract void OnTurnEnded(FlipDir dir);

    /// <returns>Whether there is more to play.</returns>
    protected abstract bool StepAfterTurn(float deltaTime);

    protected abstract void OnFlipEnded();

    protected override void OnDestroy() => Zenti.Instance.UnRegisterUpdate(this);

    private void Turn(float deltaTime)
    {
        Percent = Scalar.Clamp01(Percent + flipSpeed * deltaTime);
        StepTurn(Percent);
        if (Percent < 1)
            return;

        var dir = Direction;
        (Direction, FlipState, Percent) = (FlipDir.None, FlipState.PostFliping, 0);
        OnTurnEnded(dir);
    }
}
