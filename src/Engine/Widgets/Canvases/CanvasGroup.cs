namespace Kestal.Engine;

/// <summary>Fades, disables or makes untouchable everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>False disables the controls, which still stop the pointer.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through to what lies behind.</summary>
    [Authored] public bool TakesPointer { get; set; } = true;

    /// <summary>What the groups on an object and above it come to.</summary>
    internal static (float Alpha, bool Interactable, bool TakesPointer) Combined(SceneObject? member)
    {
        var (alpha, interactable, takesPointer) = (1f, true, true);
        for (; member is not null; member = member.Parent)
        {
            if (member.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;

            alpha *= group.Alpha;
            interactable &= group.Interactable;
            takesPointer &= group.TakesPointer;
        }

        return (alpha, interactable, takesPointer);
    }
}
