namespace Kestal.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control, IClickTarget
{
    [Authored] private bool _isOn;

    /// <summary>Drawn only while it is on.</summary>
    [Authored] public Graphic? Mark { get; set; }

    /// <summary>Raised for every change, by the player or by code.</summary>
    [Authored] public Signal<bool> Changed { get; private set; } = new();

    /// <summary>Raised whenever its state is set, quietly too, so that a picture of it other than its mark can follow.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            SetQuietly(value);
            Changed.Raise(value);
        }
    }

    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        Mark?.Enabled = isOn;
        Shown?.Invoke(isOn);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetQuietly(_isOn);
    }
}
