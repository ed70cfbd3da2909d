/*
 * Sizes and centres its graphic on the canvas root at the first open or close, then only switches
 * whether it takes the pointer.
 */
namespace Kestal.UI;

/// <summary>A transparent layer over the whole screen that swallows every tap while it is open.</summary>
public sealed class UIOcclusion : Component, IClickTarget
{
    private Graphic? _graphic;

    public event Action<PointerEvent>? OnClick;

    /// <summary>
    /// The covering runs once; later calls reuse the cached graphic.
    /// </summary>
    private Graphic Layer => _graphic ??= CoverScreen(SceneObject.RequireComponent<Graphic>());

    public void OpenOcclusion() => Layer.TakesPointer = true;

    public void CloseOcclusion() => Layer.TakesPointer = false;

    void IClickTarget.OnClick(PointerEvent pointer) => OnClick?.Invoke(pointer);

    private Graphic CoverScreen(Graphic graphic)
    {
        var screen = graphic.Canvas?.Root ?? throw new InvalidOperationException($"{this} is on no canvas.");
        graphic.Box.Size = screen.Transform.Box.Size;
        // On a 1920 by 1080 screen the point is (960, 540), converted to the parent's space
        // because LocalPosition is relative to it.
        if (Transform.Parent?.Box.ScreenToLocal(Display.Size / 2, screen.ViewCamera) is { } center)
            Transform.LocalPosition = center.WithZ();
        return graphic;
    }
}
