using System.Diagnostics.CodeAnalysis;

namespace Kestal.UI;

/// <summary>Holds the data that a widget shows, fills it from the game's state and tells the widget of changes.</summary>
public sealed class DataOwner<T>(Action<T> provider)
    where T : BaseData, new()
{
    private T? _data;
    private Action? _onDataChange;

    public T Data
    {
        get
        {
            Init();
            return _data;
        }
    }

    /// <summary>Sets the one listener.</summary>
    public void Bind(Action onChange) => _onDataChange = onChange;

    public void UnBind() => _onDataChange = null;

    [MemberNotNull(nameof(_data))]
    public void Init()
    {
        if (_data is not null)
            return;

        _data = new T();
        Refill();
    }

    /// <summary>Does nothing until somebody has asked for the data.</summary>
    public void Refill()
    {
        if (_data is null)
            return;

        provider(_data);
        _onDataChange?.Invoke();
    }
}
