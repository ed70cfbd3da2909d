namespace Kestal.UI;

/// <summary>Tells when an element's animation has ended. A routine can yield it.</summary>
public sealed class UiActionState : IWaitable
{
    public bool IsDone { get; set; }
}
