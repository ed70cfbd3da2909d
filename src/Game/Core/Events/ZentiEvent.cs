/*
 * Pairs an event with its type code, which is fixed at construction and passed on unchanged to the
 * handlers by ZentiEventHolder.Notify. Events with values derive from it as one of the ValEvent
 * classes, so a handler must cast to the matching one to reach them.
 */
namespace Kestal.Core;

/// <summary>An application or match event. Those that carry no values have a shared instance.</summary>
public class ZentiEvent(ZentiEventType type = ZentiEventType.None)
{
    /// <summary>
    /// Handlers of each occurrence receive this same object, so a reference cannot tell two
    /// occurrences apart.
    /// </summary>
    public static readonly ZentiEvent OneStepUsed = new(ZentiEventType.StepUse);
    public static readonly ZentiEvent Shuffle = new(ZentiEventType.Shuffle);
    public static readonly ZentiEvent ShuffleFailed = new(ZentiEventType.ShuffleFailed);
    public static readonly ZentiEvent ShuffleEnd = new(ZentiEventType.ShuffleEnd);
    public static readonly ZentiEvent Stable = new(ZentiEventType.Stabled);
    public static readonly ZentiEvent TipRemoved = new(ZentiEventType.TipRemoved);
    public static readonly ZentiEvent AIOpen = new(ZentiEventType.AIOpen);
    public static readonly ZentiEvent AIClose = new(ZentiEventType.AIClose);
    public static readonly ZentiEvent HammerCanceled = new(ZentiEventType.HammerCanceled);
    public static readonly ZentiEvent GloveCanceled = new(ZentiEventType.GloveCanceled);
    public static readonly ZentiEvent PropFromActTriggered = new(ZentiEventType.PropFromActTriggered);

    public ZentiEventType Type => type;

    public override string ToString() => type.ToString();
}
