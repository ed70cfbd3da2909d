namespace Kestal.DevTools;

/// <summary>Opens the rating prompt at once, whatever its schedule says.</summary>
public sealed class DebugEvaluate : DebugMenuBaseItem
{
    public override void OnClick() => EvaluateManager.Instance.OpenEvaluate(null);
}
