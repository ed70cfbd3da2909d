namespace Kestal.UI;

/// <summary>Plugs an element's own animation into a key: the callback is given a continuation to call at its end.</summary>
public sealed class UICallbackAction(Action<Action> callback) : UIAction
{
    protected override float OnStart(bool immediately)
    {
        callback(FinishAction);
        return OpenDuration;
    }
}
