namespace Kestal.Core;

/// <summary>A value that can be read and written.</summary>
public interface IKProperty<T>
{
    T Value { get; set; }
}

/// <summary>A value that announces when it is replaced by a different one.</summary>
public sealed class KProperty<T>(T val = default!) : IKProperty<T>, INotifyValueChanged
{
    public event ValueChangedEventHandler? ValueChanged;

    public bool HasValue => val is not null;

    public T Value
    {
        get => val;
        set
        {
            if (EqualityComparer<T>.Default.Equals(val, value))
                return;

            val = value;
            ValueChanged?.Invoke(this);
        }
    }
}
