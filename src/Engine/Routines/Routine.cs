/*
 * Runs an enumerator piece by piece over the frames, with a stack for the enumerators that it
 * yields in turn. RoutineRunner calls Step at the start and later Resume and ResumeAtEndOfFrame,
 * which divide the waits between them by what was yielded last. Step goes on only when the awaited
 * thing is done, and then runs to the next yield that is not an enumerator.
 */
using System.Collections;

namespace Kestal.Engine;

/// <summary>A running series of steps. It ends with its last step, on <see cref="Stop"/>, or when its object is deactivated.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _nesting = new();
    private readonly int _activeSpell;
    private object? _awaited;
    private long _yieldedInFrame = -1;
    private bool _hasEnded;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _activeSpell = owner.SceneObject.ActiveSpell;
        _hasEnded = !owner.SceneObject.IsActiveInScene;
        _nesting.Push(steps);
    }

    /// <summary>
    /// The spell is compared with the one at the start, so a routine does not come back to life
    /// when its object enters a new one.
    /// </summary>
    public bool IsDone => _hasEnded || !Owner.IsAlive || Owner.SceneObject.ActiveSpell != _activeSpell;

    internal Component Owner { get; }

    public void Stop() => _hasEnded = true;

    internal void Resume()
    {
        // A routine that yielded in frame 7 goes on in frame 8 at the earliest, even if what it
        // awaits is done at once.
        if (_yieldedInFrame != Clock.Frame && _awaited != Wait.EndOfFrame)
            Step();
    }

    internal void ResumeAtEndOfFrame()
    {
        if (_awaited == Wait.EndOfFrame)
            Step();
    }

    internal void Step()
    {
        if (IsDone)
            return;

        try
        {
            // Null and other objects that are not IWaitable hold nothing up here.
            if (_awaited is not IWaitable { IsDone: false })
                RunToNextWait();
        }
        catch
        {
            _hasEnded = true;
            throw;
        }
    }

    private void RunToNextWait()
    {
        // Checked on each round, since a step may stop its own routine. Entering or leaving an
        // inner enumerator takes no frame.
        while (!IsDone)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop();
                _hasEnded |= _nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                _nesting.Push(inner);
            }
            else
            {
                (_awaited, _yieldedInFrame) = (steps.Current, Clock.Frame);
                return;
            }
        }
    }
}
