/*
 * Consumes cancel requests, which are entities of their own, and removes the matching trigger
 * entity that keeps a tool armed. The two subclasses only supply the request, the trigger and the
 * event to fire.
 */
namespace Kestal.Match;

/// <summary>Disarms a tool on request, and says so if it was armed.</summary>
public abstract class ToolCancelSystem(
    Contexts contexts, Matcher<GameEntity> request, Matcher<GameEntity> trigger, ZentiEvent canceled)
    : ReactiveSystem<GameEntity>(contexts.game.WhenAdded(request))
{
    private readonly Group<GameEntity> _triggers = contexts.game.GetGroup(trigger);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        // Requests go even when no tool is armed. Several in one frame still fire the event once,
        // because it is outside the loop.
        entities.ForEach(each => each.Destroy());
        if (_triggers.Count == 0)
            return;

        foreach (var armed in _triggers)
            armed.Destroy();
        ZentiMatch.Instance.Fire(canceled);
    }
}

/// <summary>Puts the hammer away.</summary>
public sealed class HammerCancelSystem(Contexts contexts)
    : ToolCancelSystem(contexts, GameMatcher.HammerCancel, GameMatcher.HammerTrigger, ZentiEvent.HammerCanceled);

/// <summary>Puts the glove away.</summary>
public sealed class GloveCancelSystem(Contexts contexts)
    : ToolCancelSystem(contexts, GameMatcher.GloveCancel, GameMatcher.GloveTrigger, ZentiEvent.GloveCanceled);
