namespace Kestal.Core;

/// <summary>Receives the observable that changed.</summary>
public delegate void ValueChangedEventHandler(object sender);

/// <summary>Something that announces changes of its content.</summary>
public interface INotifyValueChanged
{
    event ValueChangedEventHandler? ValueChanged;
}
