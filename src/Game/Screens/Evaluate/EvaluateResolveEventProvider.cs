/*
 * Checks the win, level and waiting time through the manager, and resolves the home event from the
 * callback that runs once the popup has gone.
 */
namespace Kestal.Screens;

/// <summary>Opens the rating prompt at home when the player may be asked.</summary>
public sealed class EvaluateResolveEventProvider : ResolveEventProvider
{
    private const int Priority = 4;

    public override int Id => (int)ResolveEventProviderType.Evaluation;

    public override ResolveEvent? GetEvent() =>
        EvaluateManager.Instance.CanOpenEvaluate() ? new ResolveEvent("evalueation", Priority, ResolveHandler) : null;

    private static void ResolveHandler(Resolver events) => EvaluateManager.Instance.OpenEvaluate(() =>
    {
        // Without this, the same win could bring the prompt back as soon as the waiting time is
        // over.
        EvaluateManager.Instance.LastGameIsSuccess = false;
        events.Resolve(true);
    });
}
