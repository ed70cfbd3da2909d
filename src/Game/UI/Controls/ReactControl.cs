/*
 * Switches what a tap does by swapping the signal that the button or graphic raises, so handlers
 * need not be removed and added again. OnCreate finds the control and puts the feedback on both
 * signals. Setting Mode then applies the choice before telling the feedback listeners.
 */
namespace Kestal.UI;

/// <summary>Decides what a tap on the button or <see cref="EmptyGraphic"/> of its object does.</summary>
public sealed class ReactControl : Component
{
    private readonly Signal _feedbackOnly = new();
    private IClick[] _clickListener = [];
    private Button? _btn;
    private EmptyGraphic? _graphic;
    private Signal _ownSignal = new();

    public ReactMode Mode
    {
        get;
        set
        {
            // Mode starts as Enable, which matches the signal the control already has.
            if (field == value)
                return;

            field = value;
            Apply();
            foreach (var listener in _clickListener)
                listener.OnModeChanged(value);
        }
    }

    protected override void OnCreate()
    {
        _clickListener = [.. SceneObject.Components.OfType<IClick>()];
        _btn = GetComponent<Button>();
        // A button takes precedence; the graphic is looked for only without one.
        _graphic = _btn is null ? GetComponent<EmptyGraphic>() : null;
        _ownSignal = _btn?.Click ?? _graphic?.trigger ?? _ownSignal;
        _ownSignal.Add(GiveFeedback);
        _feedbackOnly.Add(GiveFeedback);
        _feedbackOnly.Add(() => KLog.W("noop"));
    }

    private void Apply()
    {
        var takesTaps = Mode != ReactMode.Disable;
        _btn?.Interactable = takesTaps;
        _graphic?.TakesPointer = takesTaps;
        // Disable leaves the signal in place, and the next other mode assigns it anew.
        if (!takesTaps)
            return;

        var signal = Mode == ReactMode.Enable ? _ownSignal : _feedbackOnly;
        _btn?.Click = signal;
        _graphic?.trigger = signal;
    }

    private void GiveFeedback()
    {
        foreach (var listener in _clickListener)
            listener.OnClick();
    }
}
