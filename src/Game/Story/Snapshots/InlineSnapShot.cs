namespace Kestal.Story;

/// <summary>A snapshot that does one thing at once.</summary>
public sealed class InlineSnapShot(Action? action) : SnapShot
{
    private readonly Action? _action = action;

    public override void StartRecover() => _action?.Invoke();
}
