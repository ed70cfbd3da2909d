/*
 * Shows a number that trails the steps service while won moves are counted in. Add only queues
 * moves; a late frame that finds a queue and no running animation starts AddOne, whose sequence
 * pulses the text, changes the number in Tick and ends in OnAdded. Init must come first, since it
 * stores the service that the other paths read.
 */
namespace Kestal.Match;

/// <summary>The moves left, in the goal bar. Moves that are won are counted up one at a time.</summary>
public sealed class MovesCounter : Component
{
    private const int FewMoves = 4;
    private const float TickSeconds = 0.05f;
    private const float TickScale = 1.2f;
    private const float AfterglowSeconds = 1;
    private const string TickSound = "Match/all_count3";

    public Text stepsLeft = null!;
    public Animator stepsLeftAni = null!;
    public Canvas stepRootCanvas = null!;
    public ParticleEmitter numChangeBg = null!;
    public ParticleEmitter numChangeStar = null!;

    private PlayerStepsService _stepService = null!;
    private int _needAddStep;
    private bool _isAddStepAnimating;

    public int Shown { get; private set; }

    /// <summary>While the game plays itself, the moves used are shown instead.</summary>
    public bool CountsUsedMoves
    {
        get;
        set
        {
            field = value;
            // Queued moves are held back: with 12 left and 3 queued it shows 9, and the ticks then
            // bring it to 12.
            Show(value ? _stepService.StepUsed : _stepService.StepLeft - _needAddStep);
        }
    }

    public void Init(PlayerStepsService steps)
    {
        (_stepService, _needAddStep, _isAddStepAnimating) = (steps, 0, false);
        // A pulse stopped midway reaches neither OnAdded nor its last scale step, so the flag and
        // the scale are reset by hand.
        stepsLeft.StopAllActions();
        stepsLeft.Transform.LocalScale = Vector3.One;
        CountsUsedMoves = false;
    }

    public void Add(int count) => _needAddStep += count;

    public void Use()
    {
        if (CountsUsedMoves)
        {
            Show(_stepService.StepUsed);
        }
        else if (Shown == 0)
        {
            // The number stays at 0 and the used move comes off the queue instead: 5 queued become
            // 4.
            _needAddStep--;
        }
        else
        {
            if (_stepService.StepLeft <= FewMoves)
                stepsLeftAni.Play("StepsLeft");
            Show(Shown - 1);
        }
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (_needAddStep > 0 && !_isAddStepAnimating)
            AddOne();
    }

    private void Show(int moves)
    {
        Shown = moves;
        stepsLeft.Content = KString.Format("{0}", moves);
    }

    private void AddOne()
    {
        _isAddStepAnimating = true;
        _needAddStep--;
        stepRootCanvas.HasOwnOrder = true;
        numChangeBg.Play();
        numChangeStar.Stop();
        this.StopAllActions();
        stepsLeft.SceneObject.RunAction(new QXSequence(
            new QXScaleTo(TickSeconds, TickScale),
            new QXCallFunc(Tick),
            new QXScaleTo(TickSeconds, 1),
            new QXCallFunc(OnAdded)));
    }

    private void Tick()
    {
        // While used moves are shown, a won move pulses and sounds but leaves the number alone.
        Show(CountsUsedMoves ? Shown : Shown + 1);
        SoundManager.Instance.PlayEffect(TickSound);
    }

    private void OnAdded()
    {
        _isAddStepAnimating = false;
        // With more queued, the next late frame starts another tick, so the background effect and
        // the canvas order stay on until the last one.
        if (_needAddStep > 0)
            return;

        SoundManager.Instance.PlayEffect(TickSound);
        numChangeBg.Stop();
        numChangeStar.Play();
        SceneObject.RunAfter(AfterglowSeconds, () => stepRootCanvas.HasOwnOrder = false);
    }
}
